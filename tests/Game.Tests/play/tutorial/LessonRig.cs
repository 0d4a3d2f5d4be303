using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Game.Tests.Play.Scene;

namespace Sugarfall.Game.Tests.Play.Tutorial;

/// <summary>A shipped lesson level in the real "Game" scene, played by pointer as a player would.</summary>
internal sealed class LessonRig
{
    public GameSceneFixture F { get; }
    public GameBoard Board => F.Board;
    public GameHelpInfo Help => (GameHelpInfo)F.Board.gameHelpInfo;

    /// <param name="level">The shipped level to play.</param>
    /// <param name="nextLevel">The stored next level to play (0 for a brand-new player).</param>
    /// <param name="boosters">Stored booster counts, as (name, count).</param>
    /// <param name="levelText">A level text in place of the shipped file.</param>
    public LessonRig(int level, int nextLevel, (string name, int count)[]? boosters = null, string? levelText = null)
    {
        F = new GameSceneFixture(level: level, levelText: levelText ?? ShippedText(level));
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NextLevel, nextLevel);
        foreach (var (name, count) in boosters ?? []) GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.NumberBoosterPrefix + name, count);
    }

    public static string ShippedText(int level) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Levels", level + ".json"));

    /// <summary>Steps past the set-up delay; true when the lesson started.</summary>
    public bool WaitForLesson() => F.Host.StepUntil(() => Help.helpMode, 2.5f);

    public Vector2 Screen(int cell) => F.Game.ScreenOf(cell);

    /// <summary>Drags the piece of one cell onto another.</summary>
    public void Swap(int from, int to) => F.Game.Swap(from, to);

    /// <summary>One press on a cell, held for a frame.</summary>
    public void Tap(int cell) => F.Game.Tap(cell);

    /// <summary>Two quick presses on a cell, the second right after the first tap.</summary>
    public void DoubleTap(int cell) => F.Game.DoubleTap(cell, gap: 0);

    /// <summary>
    /// Plays a few ordinary moves once the lesson is over, each one a suggested swap anywhere on the
    /// board, and checks that every one is taken with no lesson left in the way.
    /// </summary>
    public void PlayOn(int moves)
    {
        for (var i = 0; i < moves && !F.Scene.gameFinished; i++)
        {
            Settle();
            Assert.False(Help.helpMode);
            Assert.False(Help.helpMask.ActiveSelf);
            Assert.True(Board.CanUserTouch(), $"locked={Board.inputLocked} swapping={Board.currentlySwapping} awarding={Board.currentlyAwarding} exploding={Board.specialCandyExploding}");
            var swap = Board.DetectPossibleSwaps().FirstOrDefault(s =>
                !Board.IsUnmovableTile(Board.GridIndexOf(s.tileA)) && !Board.IsUnmovableTile(Board.GridIndexOf(s.tileB)));
            Assert.NotNull(swap);
            var left = Board.currentLimit;
            Swap(Board.GridIndexOf(swap.tileA), Board.GridIndexOf(swap.tileB));
            Assert.Equal(left - 1, Board.currentLimit);
        }
        Settle();
        Assert.Equal(-1, Help.levelHelpStep);
        Assert.False(Help.helpMask.ActiveSelf);
    }

    /// <summary>Steps until the turn has settled.</summary>
    public void Settle() => Assert.True(F.Game.Settle());

    /// <summary>The cells without a mask piece, in index order.</summary>
    public int[] OpenCells()
    {
        var open = new List<int>();
        for (var i = 0; i < Board.width * Board.height; i++)
        {
            var p = Board.tilePositions[i];
            if (!Help.maskTiles.Any(m => !m.IsDestroyed && Vector3.Distance(m.Transform.Position, p) < 0.1f)) open.Add(i);
        }
        return open.ToArray();
    }

    public string? PictureName => F.Ui.HelpPicture?.Name;

    public bool PictureShown => F.Ui.HelpPicture?.ActiveSelf == true;

    /// <summary>The hand's animation state once its delay has passed.</summary>
    public string HandState() =>
        Help.helpFinger?.Transform.Find(GameHelpInfo.FingerIconName)?.Owner.GetComponent<Sugarfall.Engine.Animation.Animator>()?.CurrentStateName() ?? "";
}
