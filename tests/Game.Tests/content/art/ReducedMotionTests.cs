/*
 * Checks that reduced motion changes what the player sees but not how the game plays. Play runs
 * one scripted game, from a fixed seed and level, with the setting on or off and returns a text
 * trace and two measures of motion, which the first test compares between two runs. The second
 * test follows the setting itself into the player store and out again in another host, with Copy
 * carrying the entries across.
 */
using System.Text;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Rendering;
using Sugarfall.Headless;

namespace Sugarfall.Game.Tests.Content.Art;

public class ReducedMotionTests
{
    /// <summary>
    /// A 6 × 6 board of 36 plain cells in four colours, with no blockers, so the seed decides the
    /// candies.
    /// </summary>
    private const string Level = """
        {"id":12,"width":6,"height":6,"limitType":"Moves","limit":20,"availableColors":["Blue","Green","Orange","Red"],
         "tiles":[{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{},{}],
         "goals":[{"$type":"CollectCandyGoal","candyType":"Red","amount":30}],"score1":100,"score2":200,"score3":400}
        """;

    /// <summary>
    /// Plays the same level from the same seed and makes the same first possible move; the trace holds,
    /// frame by frame, whether pieces move, the score and the moves left, then the board's colours.
    /// </summary>
    private static (string Trace, int BurstCount, int Breathing) Play(bool reduced)
    {
        var game = HeadlessGame.Open(12, Level, seed: 99, install: ctx =>
        {
            // The setting is written inside the entered context and before the content is
            // installed, so it already holds when the level opens.
            using (ctx.Enter()) ReducedMotion.Set(reduced);
            PlayContent.Install(ctx);
            AlertDialogContent.Install(ctx);
        });
        var host = game.Host;
        var ctx = game.Context;
        using var _ = host.Enter();
        var scene = game.Scene;
        Assert.True(game.StartPlay(3));
        var board = scene.gameBoard;
        host.StepSeconds(1f);

        var swaps = board.DetectPossibleSwaps();
        Assert.NotEmpty(swaps);
        // Both runs take the first swap found; with the same seed it must be the same pair, or the
        // traces could not match.
        board.PerfomSwap(swaps[0].tileA, swaps[0].tileB);
        var trace = new StringBuilder();
        for (var frame = 0; frame < 360; frame++)
        {
            host.Step();
            // One entry a frame, such as "m0,20;" for moving pieces, score 0 and 20 moves left, so
            // a board settling one frame later already changes the text.
            trace.Append(board.HasTileMoving() ? 'm' : '.').Append(board.gameState.score).Append(',').Append(board.currentLimit).Append(';');
        }
        // At rest the candies take a breath now and then, in their pictures only: where the board
        // holds them stays put (their scale is the hint's, which reduced motion tones down).
        var breathing = 0;
        // Runs one second past BreathGap at 60 frames a second. The count goes up once for each
        // candy in each frame, so it measures candy-frames, not candies.
        for (var frame = 0; frame < (BoardIdle.BreathGap + 1f) * 60f; frame++)
        {
            host.Step();
            foreach (var tile in board.tiles)
                if (tile is Candy c && c.GetComponent<SpriteRenderer>()!.DrawScale != System.Numerics.Vector2.One) breathing++;
        }
        for (var y = 0; y < board.height; y++)
        for (var x = 0; x < board.width; x++)
        {
            if (board.GetTile(x, y) is not Candy c) { trace.Append('_'); continue; }
            // The position goes in beside the colour's first letter, so a breath that shifted a
            // candy's transform would break the comparison.
            trace.Append(c.color.ToString()[0]).Append(c.Transform.Position);
        }

        // The particle count is read from a freshly made burst, so it does not depend on which
        // effects the move set off.
        var burst = ctx.Resources.Instantiate(EffectTemplates.CandyBurst(0))!.GetComponent<ParticleBurst>()!;
        return (trace.ToString(), burst.Settings.Count, breathing);
    }

    [Fact]
    public void ReducedMotionThinsTheEffectsAndStillsTheBreathButTheSameMoveSettlesOnTheSameFrameWithTheSameBoard()
    {
        var full = Play(reduced: false);
        var reduced = Play(reduced: true);
        Assert.True(reduced.BurstCount < full.BurstCount, "reduced motion should throw fewer particles");
        Assert.True(full.Breathing > 0, "candies at rest should breathe");
        Assert.Equal(0, reduced.Breathing);
        // Guards the comparison below: two traces in which nothing moved would be equal too.
        Assert.Contains('m', full.Trace);
        Assert.Equal(full.Trace, reduced.Trace);
    }

    [Fact]
    public void TheSettingIsKeptInThePlayerStoreAndReadBackByTheNextGameOnIt()
    {
        var host = new HeadlessHost();
        using (host.Enter())
        {
            Assert.False(ReducedMotion.On);
            ReducedMotion.Set(true);
            Assert.Equal(1, Brackwen.Utils.GamePlayerPrefs.GetInt(Brackwen.Utils.GamePlayerPrefsKeys.ReducedMotion, 0));
            // With the setting on, an amplitude shrinks to 0.3 of itself: 10 becomes 3.
            Assert.Equal(0.3f * 10f, ReducedMotion.Amplitude(10f), 3);
        }
        // A second game over a copy of that store reads the stored value.
        var next = new HeadlessHost();
        // The entries are copied before the next host is entered and asked, so the value it
        // reports can come only from its store.
        foreach (var entry in ((Sugarfall.Engine.Storage.MemoryKeyValueStore)host.Context.Store).Entries())
            Copy(next.Context.Store, entry.Key, entry.Value);
        using (next.Enter()) Assert.True(ReducedMotion.On);
    }

    private static void Copy(Sugarfall.Engine.Storage.IKeyValueStore store, string key, object value)
    {
        // The store has one setter for each type, so the boxed value's type picks it; anything but
        // an int or a float is stored as text.
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, value.ToString()!); break;
        }
    }
}
