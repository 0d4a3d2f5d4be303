using System.Collections;
using Sugarfall.Engine.Routines;

/// <summary>
/// A striped candy with a square bomb: three lines along the stripe and three across it, centred on
/// the cell moved into (lines off the board are skipped).
/// </summary>
public class StripedWithSquareBombCombo : Combo
{
    public const int Score = GameplayConstants.ScoreStripedWithSquareBomb;
    /// <summary>Points for every candy the lines take.</summary>
    public const int PieceScore = GameplayConstants.ScoreStripedWithSquareBombPiece;
    public const float Delay = GameplayConstants.TimeStripedWithSquareBombDelay;
    public const float Hold = GameplayConstants.TimeComboHold;
    /// <summary>The lesson level this combination finishes at its first step.</summary>
    public const int LessonLevel = 6;

    public override void Resolve(GameBoard board, List<Tile> tiles, FxPool fxPool)
    {
        var striped = Has<SquareBomb>(tileA) ? tileB : tileA;
        var vertical = striped is StripedBomb s && s.direction == StripeDirection.Vertical;
        board.UpdateScore(Score);
        board.specialCandyExploding++;
        ShowAnimation(board, board.stripedWithSquareBombAnimationPrefab, Cell(board, tileB), vertical ? 0f : 90f, 1f);
        PlaySound(SoundKeys.SquareWithStripedBomb);
        var lesson = board.Lesson;
        if (board.level != null && board.level.id == LessonLevel && lesson.helpMode && lesson.levelHelpStep == 0)
        {
            lesson.levelHelpStep = -1;
            lesson.helpMode = false;
            lesson.HideHelp();
        }
        board.StartRoutine(Lines(board, vertical));
    }

    private IEnumerator Lines(GameBoard board, bool vertical)
    {
        yield return Wait.Seconds(Delay);
        int x = tileB.x, y = tileB.y;
        RemoveBoth(board);
        Explode(board, Lines(board, x, y, vertical));
        Explode(board, Lines(board, x, y, !vertical));
        yield return Wait.Seconds(Hold);
        EndEffect(board);
    }

    /// <summary>Columns x − 1 … x + 1 (<paramref name="columns"/>) or rows y − 1 … y + 1, each with its waves and sound.</summary>
    public static List<Tile> Lines(GameBoard board, int x, int y, bool columns)
    {
        var lines = new List<Tile>();
        for (var d = -1; d <= 1; d++)
        {
            if (columns) board.ExplodeColumn(lines, x + d, y, false);
            else board.ExplodeRow(lines, x, y + d, false);
        }
        return lines;
    }

    private static void Explode(GameBoard board, List<Tile> lines)
    {
        var score = 0;
        foreach (var tile in lines)
        {
            if (Has<Candy>(tile)) score += PieceScore;
            ExplodeAsCombo(board, tile);
        }
        board.UpdateScore(score);
    }
}
