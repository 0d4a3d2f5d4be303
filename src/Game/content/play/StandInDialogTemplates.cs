using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;
using static DialogCards;

/// <summary>
/// The template of the plain stand-in for the pre-level dialog a level opens, under the resource path
/// the real one will take.
/// </summary>
public static class StandInDialogTemplates
{
    public static void Install(GameContext ctx)
    {
        var r = ctx.Resources;
        Register(r, nameof(StartGameDialog), BuildStartGame);
    }

    // A real dialog registered by its own feature wins over the stand-in.
    private static void Register(Sugarfall.Engine.Resources.ResourceStore r, string dialog, System.Func<SceneObject> build)
    {
        var path = PlayDialogTemplates.Path(dialog);
        if (!r.HasTemplate(path)) r.RegisterTemplate(path, build);
    }

    private static SceneObject BuildStartGame()
    {
        var root = Card<StartGameDialog>("StartGameDialog", new Vector2(560, 460), "Ready?", out var dialog, out var card);
        dialog.sceneTransition = PlayDialogTemplates.ToMap(root);
        dialog.levelText = LevelHeading(card, 90, 44);
        Icon(card, "Life", ArtNames.Life, new Vector2(0, -10), 90);
        Button(card, "PlayButton", "Play", Tint.Green, new Vector2(0, -135), dialog.StartGame, 300);
        CloseCorner(card, dialog.OnCloseButtonPressed);
        return root;
    }
}
