/*
 * Runs the whole refill over stepped time instead of a single gravity pass: pieces spawn, fall,
 * land and the routine ends. Most tests start it with StartGame; the watchdog test calls
 * ResetGameStatues by hand until that starts one. The end is recognised either by the end check
 * counted in RecordingScene or by inputLocked being released. Spawn colours are scripted through
 * Make where the final grid matters.
 */
using System.Numerics;
using static Sugarfall.Game.Tests.Board.Gravity.GravityBoard;

namespace Sugarfall.Game.Tests.Board.Gravity;

public class RefillRoutineTests
{
    [Fact]
    public void PiecesSpawnedIntoOneColumnQueueAboveEachOtherAndLandInWaves()
    {
        // The colours are used in order and the first piece falls deepest, so R, G, B read from
        // the top as B/G/R.
        var f = Make(["_", "_", "_"], "RGB");
        var scene = new RecordingScene();
        f.Board.gameScene = scene;
        f.Board.StartGame();
        Assert.True(f.Host.StepUntil(() => f.At(0, 0) != null, 1f));

        Tile[] pieces = [f.At(0, 2), f.At(0, 1), f.At(0, 0)]; // in the order they were spawned
        Assert.Equal("B/G/R", f.Grid());
        for (var i = 0; i < 3; i++)
        {
            var move = OnlyMove(pieces[i]);
            // The pieces start 1.28, 2.56 and 3.84 above the top cell, so they do not overlap
            // while waiting to fall.
            Near(Cell(f, 0, 0) + new Vector3(0, 1.28f * (i + 1), 0), move.StartValue);
            Assert.Equal(0.03f * i, move.Parent!.Delay, 4); // each wave starts 0.03 s after the one before
        }

        // Holds the frame in which each piece was first seen with no move queued; 0 means it is
        // still falling.
        var landed = new long[3];
        Assert.True(f.Host.StepUntil(() =>
        {
            for (var i = 0; i < 3; i++)
                if (landed[i] == 0 && Moves(pieces[i]).Count == 0) landed[i] = f.Host.Context.Clock.FrameCount;
            return landed.All(l => l > 0);
        }, 2f));
        Assert.True(landed[0] < landed[1] && landed[1] < landed[2], string.Join(",", landed));
        Assert.Equal("Collision", pieces[0].GetComponent<Sugarfall.Engine.Animation.Animator>()!.CurrentStateName());

        Assert.True(f.Host.StepUntil(() => scene.endChecks > 0, 2f));
        Assert.False(f.Board.inputLocked);
        for (var y = 0; y < 3; y++)
        {
            Near(Cell(f, 0, y), f.At(0, y).Transform.Position);
            Assert.Equal((0, y), (f.At(0, y).x, f.At(0, y).y));
        }
        // Another second of stepping would show a second end check if the routine were still
        // going.
        f.Host.StepSeconds(1f);
        Assert.Equal(1, scene.endChecks); // the routine ended with its end check
    }

    [Fact]
    public void ASlideAndADoorwayTransferSettleIntoAFullBoard()
    {
        var cells = new Dictionary<(int x, int y), string>
        {
            [(2, 0)] = "\"doorway\":{\"direction\":\"Out\",\"doorNumber\":1}",
            [(0, 1)] = "\"doorway\":{\"direction\":\"In\",\"doorNumber\":1}",
        };
        // The red piece at (0,1) goes through the doorway to (2,0), green drops from (0,0) into
        // its place, and the one scripted purple fills (0,0). The right column has the exit on top
        // and so spawns nothing itself.
        var f = Make(["GB_", "ROP"], "P", cells);
        var scene = new RecordingScene();
        f.Board.gameScene = scene;
        f.Board.StartGame();
        Assert.True(f.Host.StepUntil(() => scene.endChecks > 0, 3f));
        Assert.Equal("PBR/GOP", f.Grid());
        Near(Cell(f, 2, 0), f.At(2, 0).Transform.Position);
        Assert.True(f.Board.IsCompleteFill());
    }

    [Fact]
    public void ACellNothingCanReachEndsTheRefillAfterThirtyStuckCycles()
    {
        // The middle column starts with an entrance, so it never spawns, and no exit feeds the cell below it.
        var cells = new Dictionary<(int x, int y), string> { [(1, 0)] = "\"doorway\":{\"direction\":\"In\",\"doorNumber\":1}" };
        var f = Make(["R_G", "K_K"], cells: cells);
        f.Board.StartGame();
        Assert.True(f.Board.inputLocked);
        // No scene is set here, so the released input lock is the sign that the routine has ended.
        Assert.True(f.Host.StepUntil(() => !f.Board.inputLocked, 5f));
        // 31 is the first count past the thirty allowed cycles.
        Assert.Equal(31, f.Board.checkTimes);
        Assert.True(f.Host.Context.Log.Contains("checkTimes========>One 31"));
        // Still false, so the refill ended by its count: the board is not full, and
        // forceCompleteFill, which would make this true, was not set.
        Assert.False(f.Board.IsCompleteFill());
    }

    [Fact]
    public void TheWatchdogForcesAStuckBoardToCountAsFullAfterTwoSeconds()
    {
        var cells = new Dictionary<(int x, int y), string> { [(1, 0)] = "\"doorway\":{\"direction\":\"In\",\"doorNumber\":1}" };
        var f = Make(["R_G", "K_K"], cells: cells);
        f.Host.Step();
        Assert.True(f.Board.ResetGameStatues()); // idle but not full: no input this frame, timing starts
        f.Host.StepSeconds(1f);
        Assert.True(f.Board.ResetGameStatues());
        Assert.False(f.Board.forceCompleteFill);
        // Brings the time since the first call to 2.1 s, just over the limit; the call at 1 s was
        // still under it.
        f.Host.StepSeconds(1.1f);
        Assert.True(f.Board.ResetGameStatues());
        // From here IsCompleteFill answers true although the middle cells cannot all be filled,
        // which lets the new refill finish.
        Assert.True(f.Board.forceCompleteFill);
        Assert.True(f.Board.inputLocked); // a refill has started
    }

    [Fact]
    public void ACollectableShowsItsPlainSpriteWhileFallingAndPlaysShowWhenItLands()
    {
        var f = Make(["_"]);
        f.Board.eligibleCollectables.Add(CollectableType.Raccoon);
        // With a chance of 100 and the raccoon added as an eligible type, the single new piece is
        // a collectable, as the type check below needs.
        f.Board.level.collectableChance = 100;
        f.Board.StartGame();
        Assert.True(f.Host.StepUntil(() => f.At(0, 0) != null, 1f));
        var raccoon = Assert.IsType<Collectable>(f.At(0, 0)); // it enters from above like any new piece
        var sprite = raccoon.GetComponent<Sugarfall.Engine.Rendering.SpriteRenderer>()!;
        Assert.True(sprite.Enabled);
        Assert.False(raccoon.skeletonAnimation.Enabled);

        // An empty move queue marks the landing, where the plain sprite gives way to the skeleton
        // animation.
        Assert.True(f.Host.StepUntil(() => Moves(raccoon).Count == 0, 1f));
        Assert.False(sprite.Enabled);
        Assert.True(raccoon.skeletonAnimation.Enabled);
        Assert.Equal("show", raccoon.skeletonAnimation.AnimationName);
    }
}
