/*
 * Checks that the board can be played from the keyboard with the same result as with the mouse.
 * Start opens level 30 on a headless game with a fixed seed and waits until the board is at rest;
 * Press then sends single or held keys through the input queue. Most tests look at the cursor, the
 * pick and the moves left, while Frame and Frames write the board out as text so that two runs can
 * be compared frame by frame. A cell's number is x + y × 5 on this five by five board.
 */
using System.Globalization;
using System.Text;
using Brackwen.Utils;
using Sugarfall.Engine.Input;
using Sugarfall.Headless;

namespace Sugarfall.Game.Tests.Play.Keyboard;

public class BoardCursorTests
{
    // Swapping the middle candy with its right neighbour lines up three reds in the middle row.
    private static readonly string Level = new LevelBuilder("GBOPB", "BOPBO", "RRGRP", "OPBOG", "PGOBO")
    {
        Limit = 30,
        Goals = "[" + LevelBuilder.CollectCandies("Red", 100) + "]",
    }.Build();

    private static HeadlessGame Start(string? level = null)
    {
        // The fixed seed gives each game the same pieces, without which the frames of two runs
        // could not be compared.
        var game = HeadlessGame.Open(30, level ?? Level, seed: 7, prepare: _ => GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, 31));
        Assert.True(game.StartPlay(), game.NotStartedReason);
        Assert.True(game.Settle());
        return game;
    }

    /// <summary>
    /// Holds the key down for the given number of frames. The release is only queued, so it is seen
    /// on the next frame the caller steps.
    /// </summary>
    private static void Press(HeadlessGame game, InputKey key, int holdFrames = 1)
    {
        game.Context.Input.QueueKey(key, true);
        game.Host.Step(holdFrames);
        game.Context.Input.QueueKey(key, false);
    }

    // What the board shows on a frame: every piece, where it is and how big, and the score.
    private static string Frame(HeadlessGame game)
    {
        var b = game.Board;
        var s = new StringBuilder().Append(b.gameState.score).Append(';');
        for (var i = 0; i < b.width * b.height; i++)
        {
            // Walks the board row by row: on a board five wide, i = 13 is x = 3, y = 2.
            var t = b.GetTile(i % b.width, i / b.width);
            if (t == null) { s.Append("-;"); continue; }
            var p = t.Transform.Position;
            // Colour is written for plain candies only. Four decimals in the invariant culture
            // keep the text the same on every machine.
            s.Append(t.GetType().Name).Append(t is Candy c ? c.color.ToString() : "").Append('@')
                .Append(p.X.ToString("0.####", CultureInfo.InvariantCulture)).Append(',').Append(p.Y.ToString("0.####", CultureInfo.InvariantCulture))
                .Append('x').Append(t.Transform.LocalScale.X.ToString("0.####", CultureInfo.InvariantCulture)).Append(';');
        }
        return s.ToString();
    }

    private static List<string> Frames(HeadlessGame game, int count)
    {
        var frames = new List<string>(count);
        for (var i = 0; i < count; i++)
        {
            // Steps before it records, so the first entry is the board one frame after the call.
            game.Host.Step();
            frames.Add(Frame(game));
        }
        return frames;
    }

    [Fact]
    public void KeyboardSwapGivesTheFramesOfAMouseSwap()
    {
        var keys = Start();
        Press(keys, InputKey.Confirm);  // shows the cursor on the middle cell and picks it
        keys.Host.Step(2);
        Press(keys, InputKey.Right);    // taps the right neighbour: the swap
        var byKeys = Frames(keys, 150);

        var mouse = Start();
        mouse.Host.Step();
        // The middle cell is 2 + 2 × 5 = 12, and its right neighbour is 13.
        mouse.Tap(2 + 2 * 5);
        mouse.Host.Step();
        mouse.Tap(3 + 2 * 5);
        var byMouse = Frames(mouse, 148);

        Assert.Equal(29, keys.Board.currentLimit);
        // The last mouse tap ends two frames further into the swap than Press does. Leaving out
        // the first two of the 150 keyboard frames lines them up with the 148 mouse frames.
        Assert.Equal(byMouse, byKeys.Skip(2));
        Assert.True(keys.Board.gameState.score > 0);
    }

    [Fact]
    public void EscapeLetsThePickGoBeforeItPauses()
    {
        var game = Start();
        Press(game, InputKey.Confirm);
        game.Host.Step(3);
        Assert.True(game.Board.selectTileBox.ActiveSelf);

        // The first back lets the pick go and must open nothing; only with no pick left does the
        // same key pause.
        game.Host.Back();
        game.Host.Step(2);
        Assert.False(game.Board.selectTileBox.ActiveSelf);
        Assert.Empty(game.Scene.currentDialogs);

        game.Host.Back();
        game.Host.Step(2);
        Assert.NotEmpty(game.Scene.currentDialogs); // now it is the pause key
    }

    [Fact]
    public void HeldArrowMovesTheCursorOnButNeverSwaps()
    {
        var game = Start();
        Press(game, InputKey.Left); // shows the cursor
        game.Host.Step();
        var start = game.Scene.boardCursor.Cell;
        Press(game, InputKey.Confirm);
        game.Host.Step(3);
        // Held for a second: one swap from the press, no more from the repeats.
        Press(game, InputKey.Right, 60);
        Assert.True(game.Settle());
        Assert.Equal(29, game.Board.currentLimit);
        // The cursor goes along with the swapped candy instead of staying on the cell it picked.
        Assert.NotEqual(start, game.Scene.boardCursor.Cell);

        // Without a pick a held arrow repeats: from the left edge to the right edge in under a second.
        Press(game, InputKey.Left, 60);
        // Whole division gives the row, so row × 5 is its left edge and row × 5 + 4 its right
        // edge.
        var row = game.Scene.boardCursor.Cell / 5;
        Assert.Equal(row * 5, game.Scene.boardCursor.Cell);
        Press(game, InputKey.Right, 60);
        Assert.Equal(row * 5 + 4, game.Scene.boardCursor.Cell);
        Assert.True(game.Settle());
        // Still 29: moving the cursor without a pick costs no move.
        Assert.Equal(29, game.Board.currentLimit);
    }

    [Fact]
    public void EnterOnAPickedSpecialCandySetsItOff()
    {
        var game = Start(new LevelBuilder("GBOPB", "BOPBO", "RRHRP", "OPBOG", "PGOBO") { Limit = 30, Goals = "[" + LevelBuilder.CollectCandies("Red", 100) + "]" }.Build());
        Press(game, InputKey.Confirm);
        game.Host.Step(3);
        // The H in the middle of the level's rows is a striped bomb, and the first Confirm only
        // picks it.
        Assert.IsType<StripedBomb>(game.Board.selectedTile);
        Press(game, InputKey.Confirm);
        Assert.True(game.Settle());
        Assert.Equal(29, game.Board.currentLimit);
        Assert.False(game.Board.GetTile(2, 2) is StripedBomb);
    }

    [Fact]
    public void NumberKeyArmsABoosterAndEnterFiresItWhereTheCursorIs()
    {
        // Opens the game itself instead of through Start, because the two hammers have to be
        // stored before the game opens.
        var game = HeadlessGame.Open(30, Level, seed: 7, prepare: _ =>
        {
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, 31);
            GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NumberBoosterPrefix + BoosterType.Hammer, 2);
        });
        Assert.True(game.StartPlay(), game.NotStartedReason);
        Assert.True(game.Settle());
        Press(game, InputKey.Left); // shows the cursor on the middle cell
        game.Host.Step();
        Press(game, InputKey.Booster1);
        game.Host.StepSeconds(0.3f);
        Assert.True(game.Scene.boosterMode);
        Assert.Same(game.Scene.gameUi.boosterButton1, game.Scene.currentBoosterButton);

        Press(game, InputKey.Confirm);
        Assert.True(game.Settle());
        Assert.False(game.Scene.boosterMode);
        Assert.Equal(1, GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.NumberBoosterPrefix + BoosterType.Hammer));
        Assert.Equal(30, game.Board.currentLimit); // a booster is not a move
    }
}
