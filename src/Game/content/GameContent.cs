using Sugarfall.Engine.Core;

/// <summary>
/// Installs everything the game is made of into a running game: sprites, templates, clips and
/// scenes. Hosts call it once, before loading the first scene.
/// </summary>
public static class GameContent
{
    /// <summary>The scene a program starts in when none is asked for.</summary>
    public const string FirstScene = "Home";

    public static void Install(GameContext ctx)
    {
        var resourceDir = Path.Combine(AppContext.BaseDirectory, "assets", "Resources");
        if (Directory.Exists(resourceDir)) ctx.Resources.ResourceDirectory = resourceDir;
        GameManagerContent.Install(ctx);
        RenderCheckContent.Install(ctx);
        SoundContent.Install(ctx);
        ArtCatalogue.Install(ctx);
        GalleryContent.Install(ctx);
        DemoContent.Install(ctx);
        PlayContent.Install(ctx);
        AlertDialogContent.Install(ctx);
        ServicesTestContent.Install(ctx);
        ShellContent.Install(ctx);
    }
}
