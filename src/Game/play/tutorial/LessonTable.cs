using System.Collections.Immutable;
/// <summary>
/// Every lesson step of the game, and the levels that run a lesson. The cells fit the lesson levels'
/// files: a changed level file needs a changed row here.
/// </summary>
public static class LessonTable
{
    public const string SwipeLeftToRight = "SwipeLeftToRight";
    public const string SwipeUpToBelow = "SwipeUpToBelow";
    public const string DoubleClicked = "DoubleClicked";

    /// <summary>The step of the first lesson that has a special candy set off by a double tap.</summary>
    public const int DoubleTapStep = 2;

    /// <summary>The picture the last step of the first lesson shows.</summary>
    public const string DoubleTapPicture = "Prefabs/UserGuide/HelpLevel1Step2";

    /// <summary>Levels that run a lesson.</summary>
    public static readonly ImmutableArray<int> Levels = [1, 2, 3, 4, 5, 6, 7, 8, 10, 15, 19, 20, 21, 42, 61, 81];

    /// <summary>Lesson levels that teach an in-game booster.</summary>
    public static readonly ImmutableArray<int> BoosterLevels = [8, 19, 20];

    private static readonly LessonStep[] steps =
    [
        Swipe(1, 0, "HelpLevel1", [8, 9, 10, 16, 17], [8, 9], 8),
        Swipe(1, 1, null, [16, 17], [16, 17], 16),
        new(1, 2, null, [32], [32], LessonAnchor.Cell, 32, 0.5f, -0.5f, 1.5f, DoubleClicked),
        Swipe(2, 0, "HelpLevel2", [10, 17, 18, 24, 31], [17, 18], 17),
        Drop(3, "HelpLevel3", [17, 23, 24, 25, 31, 38], [17, 24], 17),
        Drop(4, "HelpLevel4", [4, 11, 12, 13, 14, 15], [4, 13], 4),
        Swipe(5, 0, "HelpLevel5", [27, 28], [27, 28], 27),
        Swipe(6, 0, "HelpLevel6", [35, 36], [35, 36], 35),
        Drop(7, "HelpLevel7", [11, 18, 19, 20], [11, 19], 11),
        Booster(8, LessonAnchor.BoosterButton1),
        Tap(8, 48),
        Drop(10, "HelpLevel10", [40, 48, 49, 50], [40, 49], 40),
        Swipe(15, 0, "HelpLevel15", [15, 16, 17, 18], [15, 16], 15),
        Booster(19, LessonAnchor.BoosterButton2),
        Tap(19, 77),
        Booster(20, LessonAnchor.BoosterButton3),
        Tap(20, 71),
        Drop(21, "HelpLevel21", [18, 25, 32, 39], [18, 25], 18),
        Swipe(42, 0, "HelpLevel42", [45, 46, 52, 59], [45, 46], 45),
        Swipe(61, 0, "HelpLevel61", [30, 31, 32, 33], [30, 31], 30),
        Drop(81, "HelpLevel81", [22, 31, 40, 49], [22, 31], 22),
    ];

    /// <summary>The row of a level's step, or null when the lesson has none.</summary>
    public static LessonStep Find(int level, int step)
    {
        foreach (var s in steps)
            if (s.Level == level && s.Step == step) return s;
        return null;
    }

    /// <summary>Whether the level runs a lesson.</summary>
    public static bool HasLesson(int level) => Levels.Contains(level);

    /// <summary>Whether the level's lesson teaches a booster.</summary>
    public static bool TeachesBooster(int level) => BoosterLevels.Contains(level);

    // A sideways swap: the hand sits half a cell low on the left cell and swipes right.
    private static LessonStep Swipe(int level, int step, string picture, int[] open, int[] touch, int cell) =>
        new(level, step, picture, open, touch, LessonAnchor.Cell, cell, 0f, -0.5f, 0.2f, SwipeLeftToRight);

    // A swap down: the hand sits half a cell to the right of the upper cell and swipes down.
    private static LessonStep Drop(int level, string picture, int[] open, int[] touch, int cell) =>
        new(level, 0, picture, open, touch, LessonAnchor.Cell, cell, 0.5f, 0f, 0.2f, SwipeUpToBelow);

    // The first step of a booster lesson: the whole board covered, the hand taps the booster's button.
    private static LessonStep Booster(int level, LessonAnchor button) =>
        new(level, 0, "HelpLevel" + level, LessonStep.None, LessonStep.None, button, -1, 0.5f, -0.25f, 1.5f, DoubleClicked);

    // The second step of a booster lesson: one cell open for the armed booster.
    private static LessonStep Tap(int level, int cell) =>
        new(level, 1, null, [cell], [cell], LessonAnchor.Cell, cell, 0.5f, -0.5f, 0.5f, DoubleClicked);
}
