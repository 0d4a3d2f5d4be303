using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Input;
using Sugarfall.Engine.Tweening;
using Sugarfall.Engine.UI;

// The in-game boosters: once a button has armed one, the next touch of the board aims it. The hammer
// smashes one piece, the rocket clears a row, the anvil a column. Using one is not a move.
public partial class GameBoard
{
    /// <summary>Points of every in-game booster use.</summary>
    public const int BoosterScore = GameplayConstants.ScoreBoosterUse;
    /// <summary>How far left of a row the rocket sets off, and above a column the anvil falls from.</summary>
    public const float BoosterAnchorMargin = 1.3f;

    // Reused for every use: the pieces a booster takes with it.
    private readonly List<Tile> boosterTargets = new List<Tile>();

    /// <summary>
    /// A booster was armed: the move suggestion stops and is taken off the board. On the level that
    /// teaches the booster, arming it moves the lesson on to aiming it.
    /// </summary>
    public void OnBoosterModeEnabled()
    {
        gameSuggestedMatch.StopSuggestions();
        var lesson = Lesson;
        if (lesson.helpMode && lesson.levelHelpStep == 0 && IsBoosterLessonLevel())
        {
            lesson.levelHelpStep = 1;
            lesson.helpMode = false;
            lesson.UpdateTilesMask();
        }
    }

    /// <summary>The armed booster was put down: the move suggestion starts again.</summary>
    public void OnBoosterModeDisabled() => gameSuggestedMatch.RestartSuggestions();

    /// <summary>
    /// This frame's touch while <paramref name="button"/>'s booster is armed; only the frame a touch goes
    /// down counts. A touch on a piece uses the booster there; unbreakable blocks, collectables and, in a
    /// lesson, cells it does not show are ignored; any other touch puts the booster down (not in a lesson).
    /// </summary>
    public void HandleBoosterInput(InGameBoosterButton button)
    {
        if (!Pointer.Down || level == null || button == null) return;
        var lesson = Lesson;
        var hit = ObjectUnderPointer();
        var piece = hit != null ? hit.GetComponent<Tile>() : null;
        var idx = GridIndexOf(piece);
        if (idx >= 0)
        {
            if (piece is Unbreakable or Collectable) return;
            if (lesson.helpMode && !lesson.CanTouchTile(level.id, idx)) return;
            var anchor = tilePositions[idx];
            var type = button.boosterType;
            CollectBoosterTargets(type, piece, idx, ref anchor);
            APIU.Event(StatisticsKeys.InGameBoosterPrefix + type, LastSelectedLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (boosterTargets.Count > 0)
            {
                UseBooster(button, anchor);
                return;
            }
        }
        if (!lesson.helpMode) PutBoosterDown(button);
    }

    /// <summary>The x of the leftmost cell of row <paramref name="y"/> that is not a hole (0 when all are).</summary>
    public float GetLeftEdge(int y)
    {
        for (var x = 0; x < width; x++)
        {
            var idx = x + y * width;
            if (GetLevelTile(idx) is not HoleTile && idx < tilePositions.Count) return tilePositions[idx].X;
        }
        return 0f;
    }

    private void CollectBoosterTargets(BoosterType type, Tile piece, int idx, ref Vector3 anchor)
    {
        boosterTargets.Clear();
        var x = idx % width;
        var y = idx / width;
        switch (type)
        {
            case BoosterType.Anvil:
                ExplodeColumn(boosterTargets, x, y, true);
                var top = GetTopGenerateY(x);
                if (IsValidIndex(x, top)) anchor.Y = tilePositions[x + top * width].Y + BoosterAnchorMargin;
                break;
            case BoosterType.Rocket:
                ExplodeRow(boosterTargets, x, y, true);
                anchor.X = GetLeftEdge(y) - BoosterAnchorMargin;
                break;
            case BoosterType.Hammer:
                boosterTargets.Add(piece);
                anchor.Y += 0.3f;
                break;
        }
    }

    private void UseBooster(InGameBoosterButton button, Vector3 anchor)
    {
        var type = button.boosterType;
        var lesson = Lesson;
        if (lesson.helpMode && lesson.levelHelpStep == 1 && IsBoosterLessonLevel())
        {
            FinishLesson();
            LowerTaughtButton();
        }

        var d = gameUi != null ? gameUi.ShowInGamgeBooster(type, anchor) : 0f;
        if (type == BoosterType.Anvil) Tween.DelayedCall(d + 0.1f, ShakeAnvilGameBoard);
        else if (type == BoosterType.Hammer) Tween.DelayedCall(System.Math.Max(0f, d - 0.15f), ShakeHammerGameBoard);
        UpdateScore(BoosterScore);
        if (button.isFree) button.isFree = false;
        else PlayerInfoManager.UpdateBoosterNumber(-1, type.ToString());

        var targets = boosterTargets.ToArray();
        Tween.DelayedCall(d, () =>
        {
            foreach (var t in targets) ExplodeTile(t, false);
            ApplyGravity(GameplayConstants.TimeRefillDelayAfterSpecial, true);
        });
        PutBoosterDown(button);
    }

    private void PutBoosterDown(InGameBoosterButton button)
    {
        (gameScene as GameScene)?.DisableBoosterMode();
        button.UpdateButtonInfo(false, level.id);
    }

    // Levels 8, 19 and 20 teach the hammer, the anvil and the rocket.
    private bool IsBoosterLessonLevel()
    {
        if (level == null) return false;
        var c = Config;
        return level.id == c.unlockBooster1InGame || level.id == c.unlockBooster2InGame || level.id == c.unlockBooster3InGame;
    }

    // The taught button was lifted above the lesson's mask; with the lesson over it goes back under.
    private void LowerTaughtButton()
    {
        if (gameUi == null) return;
        var c = Config;
        var button = level.id == c.unlockBooster1InGame ? gameUi.boosterButton1
            : level.id == c.unlockBooster2InGame ? gameUi.boosterButton2 : gameUi.boosterButton3;
        var bg = button != null ? button.Transform.Find("Bg")?.Owner.GetComponent<Canvas>() : null;
        if (bg != null) bg.SortingOrder = 0;
        else Log.Write("no Bg canvas on the taught booster button===>" + button);
    }

    private static int LastSelectedLevel => GameManager.instance != null ? GameManager.instance.lastSelectedLevel : 1;
}
