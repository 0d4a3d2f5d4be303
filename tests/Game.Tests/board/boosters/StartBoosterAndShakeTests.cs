/*
 * Covers two separate board features: placing a booster bought before the level, and shaking the
 * camera when a blow lands. The first test leaves one candy that may be replaced, so the outcome
 * is certain, and then checks the board, the stock and the reported event. The second measures the
 * camera's offset a few frames into a shake and makes sure that an overlapping request changes
 * nothing.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Tweening;

namespace Sugarfall.Game.Tests.Board.Boosters;

public class StartBoosterAndShakeTests
{
    [Theory]
    [InlineData(BoosterType.StripedBomb)]
    [InlineData(BoosterType.SquareBomb)]
    [InlineData(BoosterType.ColorBomb)]
    public void APreLevelBoosterReplacesTheOnlyMovablePlainCandyAndItsCandyStillCounts(BoosterType booster)
    {
        // Ropes on every candy but the one at (1, 1); a cake and a striped candy are never picked.
        var rope = "\"coverElement\":\"CoverRope1\"";
        var cells = new Dictionary<(int x, int y), string>();
        string[] rows = ["RGBO", "KRHG", "GBOR"];
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 4; x++)
            if (rows[y][x] is not ('K' or 'H') && (x, y) != (1, 1)) cells[(x, y)] = rope;
        // Of the twelve cells nine are roped. The cake, the striped candy and the red candy at (1,
        // 1) stay bare, and only the last qualifies.
        var f = new BoardFixture(rows, cells: cells);
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NumberBoosterPrefix + booster, 2);

        var events = new ServiceEventRecorder();
        PlatformServices.Install(f.Host.Context, NoServices.Instance, null, events);
        ZanduGame.EnsureInstance();

        f.Board.AwardBoosterAtBegin(booster);

        var placed = f.Board.GetTile(1, 1);
        Assert.True(booster switch
        {
            BoosterType.StripedBomb => placed is StripedBomb,
            BoosterType.SquareBomb => placed is SquareBomb,
            _ => placed is ColorBomb,
        });
        // The striped candy from the rows plus the newly placed one.
        Assert.Equal(2, f.Board.tiles.Count(t => t != null && f.Board.IsSpecialCandy(t)));
        // The replaced candy was red, and it is credited as collected although it never exploded.
        Assert.Equal(1, f.Board.gameState.collectedCandies.GetValueOrDefault(CandyColor.Red));
        Assert.Equal(1, GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NumberBoosterPrefix + booster));
        Assert.Equal([("StarGameBooster_" + booster, "99")], events.events); // the fixture's level
    }

    [Theory]
    [InlineData("anvil", 0, -1)]
    [InlineData("hammer", 1, 1)]
    [InlineData("plain", 1, 1)]
    public void AShakeRequestedWhileOneRunsIsIgnored(string kind, int signX, int signY)
    {
        var f = new BoardFixture(["RGB"]);
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        var rest = camera.Transform.LocalPosition;
        Action shake = kind switch
        {
            "anvil" => f.Board.ShakeAnvilGameBoard,
            "hammer" => f.Board.ShakeHammerGameBoard,
            _ => f.Board.ShakeGameBoard,
        };

        shake();
        f.Host.Step();
        f.Host.Step();
        var offset = camera.Transform.LocalPosition - rest;
        // Rounding to four decimals keeps float noise from giving a sign to an axis that should
        // not move, as X for the anvil.
        Assert.Equal(signX, Math.Sign(MathF.Round(offset.X, 4)));
        Assert.Equal(signY, Math.Sign(MathF.Round(offset.Y, 4)));
        Assert.True(f.Board.isShakeGameBoard);

        // A second blow mid-shake does not start another: the first ends on time, back at rest.
        f.Board.ShakeAnvilGameBoard();
        // The two frames already stepped count towards the duration, so this reaches its end. Had
        // the second request restarted the shake, it would still be running here.
        f.Host.StepSeconds(GameBoard.ShakeDuration - 1 / 60f);
        Assert.False(f.Board.isShakeGameBoard);
        Assert.Equal(rest, camera.Transform.LocalPosition);
        Assert.False(camera.Transform.IsTweening());
    }
}
