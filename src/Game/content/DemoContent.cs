using Sugarfall.Engine.Core;

/// <summary>Installs the shell's toast template and the demo scenes with their pictures, dialogs (their sounds come with the game's own sound set).</summary>
public static class DemoContent
{
    public static void Install(GameContext ctx)
    {
        ToastContent.Install(ctx);
        DemoSprites.Install(ctx);
        DemoDialogTemplates.Install(ctx);
        DemoScenes.Install(ctx);
    }
}
