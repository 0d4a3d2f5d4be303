using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Rendering;
using Sugarfall.Game.Tests.Play.Scene;

namespace Sugarfall.Game.Tests.Board.Boosters;

/// <summary>
/// The whole "Game" scene playing a board given as rows of cell letters (see <see cref="BoardFixture"/>),
/// with presses on cells and on the booster buttons the way a player makes them.
/// </summary>
internal sealed class BoosterScene
{
    public GameSceneFixture F { get; }
    public GameBoard Board => F.Board;
    public GameUi Ui => F.Ui;

    public BoosterScene(string[] rows, Dictionary<(int x, int y), string>? cells = null, int level = 30, int limit = 20,
        string goals = GameSceneFixture.RedGoal, string colors = "\"Blue\",\"Green\",\"Orange\",\"Purple\",\"Red\"")
    {
        var text = BoardFixture.Json(rows, colors, cells, goals)
            .Replace("\"id\":99", "\"id\":" + level)
            .Replace("\"limit\":20", "\"limit\":" + limit);
        F = new GameSceneFixture(level: level, levelText: text);
        F.StartPlay();
        Settle();
    }

    /// <summary>Steps until nothing on the board moves, explodes or is being made.</summary>
    public void Settle() => Assert.True(F.Host.StepUntil(() => !Busy(), 10));

    public bool Busy() => Board.HasTileMoving() || Board.specialCandyExploding > 0 || Board.creatingSpecailCandy > 0
        || Board.explodingAllTiles || Board.waitingForExplodeTiles.Count > 0 || !Board.IsCompleteFill();

    public static void SetStock(BoosterType booster, int count) =>
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NumberBoosterPrefix + booster, count);

    public static int Stock(BoosterType booster) => GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NumberBoosterPrefix + booster, 0);

    public InGameBoosterButton Button(BoosterType booster) => Ui.ButtonFor(booster);

    /// <summary>Presses a booster button (as its click does) after refreshing it for the stored count.</summary>
    public void Arm(BoosterType booster)
    {
        var button = Button(booster);
        button.UpdateButtonInfo(false, Board.level.id);
        button.OnButtonPressed();
    }

    /// <summary>Down on a screen point for a frame, then up.</summary>
    public void TouchScreen(Vector2 screen)
    {
        F.Host.PointerDown(screen);
        F.Host.Step();
        F.Host.PointerUp();
        F.Host.Step();
    }

    public void Touch(int x, int y) => TouchScreen(Camera.Main!.WorldToScreen(Board.tilePositions[x + y * Board.width]));

    /// <summary>Steps until the booster's blow lands: the cells it explodes, in cell order.</summary>
    public int[] BookedCells()
    {
        Assert.True(F.Host.StepUntil(() => Board.explodeTileIdxs.Count > 0, 3));
        return Board.explodeTileIdxs.Order().ToArray();
    }
}
