/*
 * Joins a BoardFixture to a GameSuggestedMatch component so that tests can drive the hint and
 * reshuffle routine by stepping the fixture's host. The constructor links board and suggestions in
 * both directions and puts a counting notice in place of the display. Tests then start the routine
 * themselves and read the hint, the pieces and the counters.
 */
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Game.Tests.Board;

/// <summary>A fixture board with the move suggestions attached, a display that counts shuffling notices, and an optional tutorial.</summary>
internal sealed class SuggestionRig
{
    public BoardFixture F { get; }
    public GameBoard Board => F.Board;
    public GameSuggestedMatch Suggestions { get; }
    public RecordingNotice Notice { get; } = new RecordingNotice();

    public SuggestionRig(string[] rows, Dictionary<(int x, int y), string>? cells = null, bool tutorialMode = false,
        string colors = "\"Blue\",\"Green\",\"Orange\",\"Purple\",\"Red\"")
    {
        F = new BoardFixture(rows, colors, cells);
        // Set before any test can start the routine, which is not stored at all in tutorial mode.
        if (tutorialMode) Board.gameHelpInfo = new LessonOn();
        Suggestions = new SceneObject("Suggestions").AddComponent<GameSuggestedMatch>();
        Suggestions.board = Board;
        Suggestions.notice = Notice;
        Board.gameSuggestedMatch = Suggestions;
    }

    public Tile At(int x, int y) => F.At(x, y);

    /// <summary>The hint's pieces as "x,y" texts, in order.</summary>
    public string Hint() => string.Join(" ", Suggestions.suggestedMatch.Select(t => $"{t.x},{t.y}"));

    /// <summary>The pieces of the grid, cell by cell.</summary>
    public Tile[] Pieces() => Board.tiles.ToArray();

    /// <summary>
    /// The piece must carry an Animator; without one this throws instead of returning false.
    /// </summary>
    public static bool Pulsing(Tile t) => t.GetComponent<Animator>()!.IsInState("SuggestedMatch");

    internal sealed class RecordingNotice : IShufflingNotice
    {
        public int Shuffles { get; private set; }
        public int Prompts { get; private set; }
        public void ShowShufflingText() => Shuffles++;
        public void ShowPromptAnimation() => Prompts++;
    }

    private sealed class LessonOn : IBoardTutorial, IGravityTutorial
    {
        public bool IsTutorialMode => true;
        public int TutorialStep => 0;
        public void LeaveTutorialMode() { }
        public void ResetTutorial() { }
        public void UpdateHelpLevelInfo(int levelId) { }
        /// <summary>
        /// Returning false with None scripts no colour, so tutorial mode is the only thing this
        /// lesson changes.
        /// </summary>
        public bool TryTakeScriptedColor(out CandyColor color)
        {
            color = CandyColor.None;
            return false;
        }
    }
}
