using Sugarfall.Engine.Core;

/// <summary>Installs what a level is played with: the display's templates, the in-level dialogs and the scene "Game".</summary>
public static class PlayContent
{
    public static void Install(GameContext ctx)
    {
        if (!ctx.Resources.HasTemplate(GameManager.TemplatePath)) GameManagerContent.Install(ctx);
        if (ctx.Resources.FindSprite(ArtNames.StarOn) == null) ArtCatalogue.Install(ctx);
        HudTemplates.Install(ctx);
        PlayDialogTemplates.Install(ctx);
        // The pre-level dialog also opens over a lost level.
        ShellDialogTemplates.Install(ctx);
        TutorialTemplates.Install(ctx);
        ctx.Scenes.Register(GameScene.SceneName, 2, GameSceneBuilder.Build);
    }
}
