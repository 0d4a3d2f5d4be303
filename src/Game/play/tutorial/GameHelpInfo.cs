using System.Collections.Immutable;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.Routines;

/// <summary>
/// The lesson a tutorial level runs the first time it is played: a dark mask over all but a few
/// cells, a hand that shows the gesture, a picture that explains it, and the cells that accept
/// touches meanwhile. The board, its input and the booster buttons consult it; the board moves the
/// lesson on when the player does what it teaches. Split by concern: this file holds the state and
/// what the board asks of it, the others the mask and hand and the booster buttons.
/// </summary>
public partial class GameHelpInfo : Component, IBoardTutorial, IBoardLesson, IGravityTutorial
{
    /// <summary>One cell-sized piece of the dark mask.</summary>
    public Template helpMaskTilePrefab;
    /// <summary>The hand; its child "HelpFingerIcon" animates the gesture.</summary>
    public Template helpFingerPrefab;
    /// <summary>Parent of every mask piece and of the hand; shown while a lesson step is active.</summary>
    public SceneObject helpMask;
    /// <summary>The current hand.</summary>
    public SceneObject helpFinger;
    /// <summary>Mask pieces over board cells (rebuilt at every step).</summary>
    public List<SceneObject> maskTiles = new List<SceneObject>();
    /// <summary>Cells left uncovered in the current step, by level.</summary>
    public Dictionary<int, List<int>> helpNoMaskTiles = new Dictionary<int, List<int>>();
    /// <summary>Cells that accept touches in the current step, by level.</summary>
    public Dictionary<int, List<int>> helpCanTouchTiles = new Dictionary<int, List<int>>();
    /// <summary>Colours the next new candies take, in order, before the board draws random ones.</summary>
    public List<CandyColor> helpNewCandyColor = new List<CandyColor>();
    /// <summary>A lesson step is active: mask shown, touches restricted.</summary>
    public bool helpMode { get; set; }
    /// <summary>Lesson step: 0, 1, 2 while running; −1 once over.</summary>
    public int levelHelpStep { get; set; }
    /// <summary>The board.</summary>
    public GameBoard board;

    /// <summary>The level whose lesson was started last (0 before any).</summary>
    public int lessonLevel;

    /// <summary>The colours the first lesson scripts for its new candies.</summary>
    public static readonly ImmutableArray<CandyColor> FirstLessonColors =
    [
        CandyColor.Orange, CandyColor.Red, CandyColor.Blue, CandyColor.Green, CandyColor.Red, CandyColor.Green,
        CandyColor.Red, CandyColor.Orange, CandyColor.Red, CandyColor.Green, CandyColor.Orange, CandyColor.Red,
    ];

    private Routine fingerRoutine;
    private Routine pictureRoutine;

    bool IGravityTutorial.IsTutorialMode => helpMode;
    int IGravityTutorial.TutorialStep => levelHelpStep;

    /// <summary>The level being played, or the lesson's level when the board has none.</summary>
    public int CurrentLevel => board?.level?.id ?? lessonLevel;

    /// <summary>A new attempt: no lesson step active, back to the first step, nothing scripted or shown.</summary>
    public void ResetTutorial()
    {
        helpMode = false;
        levelHelpStep = 0;
        helpNewCandyColor.Clear();
        helpNoMaskTiles.Clear();
        helpCanTouchTiles.Clear();
        StopRoutine(fingerRoutine);
        StopRoutine(pictureRoutine);
        RestoreBoosterButton(CurrentLevel);
        HideHelp();
    }

    /// <summary>Whether a cell accepts touches in the current step; true when the level lists none.</summary>
    public bool CanTouchTile(int levelId, int idx) =>
        !helpCanTouchTiles.TryGetValue(levelId, out var cells) || cells.Contains(idx);

    /// <summary>
    /// Hides the mask and the picture. Once the lesson is over (step −1) a taught booster button goes
    /// back under the mask's layer as well.
    /// </summary>
    public void HideHelp()
    {
        StopRoutine(pictureRoutine);
        helpMask?.SetActive(false);
        board?.gameUi?.ShowHelpUi(false);
        if (levelHelpStep == -1) RestoreBoosterButton(CurrentLevel);
    }

    /// <summary>The next scripted colour, taken off the front of <see cref="helpNewCandyColor"/>.</summary>
    public bool TryTakeScriptedColor(out CandyColor color)
    {
        if (helpNewCandyColor.Count == 0)
        {
            color = CandyColor.None;
            return false;
        }
        color = helpNewCandyColor[0];
        helpNewCandyColor.RemoveAt(0);
        return true;
    }

    /// <summary>The turn after a taught move has settled: the step shows again with fresh positions.</summary>
    public void LeaveTutorialMode()
    {
        helpMode = false;
        UpdateTilesMask();
    }

    /// <summary>Ends the lesson: step −1, no lesson step active, mask and picture hidden.</summary>
    public void FinishLesson()
    {
        levelHelpStep = -1;
        helpMode = false;
        HideHelp();
    }

    protected override void OnDestroy()
    {
        StopRoutine(fingerRoutine);
        StopRoutine(pictureRoutine);
    }
}
