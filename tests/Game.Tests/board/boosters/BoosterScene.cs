using System.Numerics;
using Brackwen.Utils;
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
        var text = BoardFixture.Json(rows, colors, cells, goals, level, limit);
        F = new GameSceneFixture(level: level, levelText: text);
        F.StartPlay();
        Settle();
    }

    /// <summary>Steps until the board has settled.</summary>
    public void Settle() => Assert.True(F.Game.Settle());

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
    public void TouchScreen(Vector2 screen) => F.Host.Tap(screen);

    public void Touch(int x, int y) => F.Game.Tap(x + y * Board.width);

    /// <summary>Steps until the booster's blow lands: the cells it explodes, in cell order.</summary>
    public int[] BookedCells()
    {
        Assert.True(F.Host.StepUntil(() => Board.explodeTileIdxs.Count > 0, 3));
        return Board.explodeTileIdxs.Order().ToArray();
    }
}
