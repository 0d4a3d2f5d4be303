using System.Globalization;
using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>
/// Builds the scene "Game": camera, backdrop, the board and its anchor, the display on the scene's
/// canvas and the scene controller. Layout in canvas units of the 720×1280 reference.
/// </summary>
public static class GameSceneBuilder
{
    /// <summary>Height of the board's anchor: centred between the top and bottom bars.</summary>
    public const float BoardCenterY = -0.35f;

    public static void Build()
    {
        var ctx = GameContext.Current;
        var manager = EnsureGameManager(ctx);
        SoundsManager.EnsureInstance();
        // Each attempt starts from a seed of its own, so a replay can start it again exactly.
        ReplayRecorder.BeginAttempt(ctx, manager != null ? manager.lastSelectedLevel : 1);

        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 6.4f;
        camera.Background = Color.FromHex("#E9B3D6");
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);

        // Behind the board: the backdrop and the play-area frame, sorted with the world's sprites.
        var stageCanvasObject = new SceneObject("StageCanvas", null, ui: true);
        var stageCanvas = stageCanvasObject.AddComponent<Canvas>();
        stageCanvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        stageCanvas.SortingOrder = -100;
        PlayUi.Fill("Backdrop", stageCanvasObject).AddComponent<Image>().SpriteName = HudSprites.Background;
        var stage = PlayUi.Picture("GameStage", stageCanvasObject, HudSprites.GameStage, PlayUi.Middle, new Vector2(0, -20), new Vector2(690, 690));
        stage.Type = ImageType.Sliced;

        var boardCenter = new SceneObject("BoardCenter");
        boardCenter.Transform.LocalPosition = new Vector3(0, BoardCenterY, 0);
        var board = BoardSceneBuilder.Build(boardCenter.Transform);

        var canvasObject = new SceneObject("Canvas", null, ui: true);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var home = PlayUi.Fill("Home", canvasObject);

        var scene = new SceneObject("GameScene").AddComponent<GameScene>();
        scene.canvas = canvas;
        scene.contentPanel = home.RectTransform;

        var ui = GameUiBuilder.Build(home, scene);
        ui.boardCenter = boardCenter.Transform;
        ui.gameStage = stage.RectTransform;

        board.gameScene = scene;
        board.gameUi = ui;
        board.hud = ui;
        board.explosionDisplay = ui;
        BoosterTemplates.Wire(ui, board);
        BoardCollection.Install(board);
        scene.gameBoard = board;
        scene.gameUi = ui;

        var suggestions = scene.Owner.AddComponent<GameSuggestedMatch>();
        suggestions.board = board;
        suggestions.notice = ui;
        board.gameSuggestedMatch = suggestions;
        board.gameHelpInfo = TutorialTemplates.AddHelpInfo(scene.Owner, board);
    }

    /// <summary>
    /// The game manager the level needs (made here while the start-up scene does not exist yet); a
    /// level asked for on the command line ("level" setting) becomes the level to play.
    /// </summary>
    private static GameManager EnsureGameManager(GameContext ctx)
    {
        var manager = GameManager.EnsureInstance();
        if (manager != null && ctx.Settings.TryGetValue(GameSettingKeys.Level, out var text)
            && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level) && level > 0)
        {
            manager.lastSelectedLevel = level;
            // Only the first scene takes the command line's level; later ones play what the game chose.
            ctx.Settings.Remove(GameSettingKeys.Level);
        }
        // Started straight into the game scene with no level chosen: the first one.
        if (manager != null && manager.lastSelectedLevel <= 0) manager.lastSelectedLevel = 1;
        return manager;
    }
}
