using Sugarfall.Engine.Core;

/// <summary>Installs the shell a player walks through: the title, loading and map scenes, their art and their dialogs.</summary>
public static class ShellContent
{
    public static void Install(GameContext ctx)
    {
        if (!ctx.Resources.HasTemplate(GameManager.TemplatePath)) GameManagerContent.Install(ctx);
        MapArtNames.Install(ctx);
        FocusRing.Install(ctx);
        HomeSceneBuilder.Install(ctx);
        LoadingSceneBuilder.Install(ctx);
        LevelMapBuilder.Install(ctx);
        ShellDialogTemplates.Install(ctx);
    }
}
