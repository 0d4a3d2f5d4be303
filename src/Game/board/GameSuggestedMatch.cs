using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;

/// <summary>
/// The move suggestions of a level. Once the board has settled and the player does nothing, it checks
/// that a move is left and reshuffles the ordinary candies when none is; 3 s later it points at one
/// possible move by playing a hint animation on the pieces involved. The running routine is kept in
/// the board's <see cref="GameBoard.suggestedMatchCoroutine"/>; a finished one stays there until it is
/// stopped, so one hint is shown per settled board.
/// </summary>
public class GameSuggestedMatch : Component, IBoardSuggestions
{
    /// <summary>Seconds between the no-moves check and the hint.</summary>
    public const float TimeBetweenRandomMatchSuggestions = GameplayConstants.TimeBetweenRandomMatchSuggestions;
    /// <summary>Seconds after the start before the no-moves check.</summary>
    public const float FirstCheckDelay = GameplayConstants.TimeFirstNoMovesCheck;
    /// <summary>Seconds between two looks at a busy board.</summary>
    public const float BusyPollSeconds = GameplayConstants.TimeBetweenBusyBoardChecks;
    /// <summary>Seconds between the shuffling notice and the new candies.</summary>
    public const float RegenerateDelay = GameplayConstants.TimeShuffleNotice;

    /// <summary>The board (set in the scene).</summary>
    public GameBoard board;
    /// <summary>The pieces currently showing the hint.</summary>
    public List<Tile> suggestedMatch = new List<Tile>();
    /// <summary>Where the shuffling notice and the character's prompt are shown; nothing is shown without one.</summary>
    public IShufflingNotice notice;

    /// <summary>
    /// Starts the suggestion routine and stores it on the board, unless the tutorial is in tutorial mode,
    /// a routine is already stored or the level has ended.
    /// </summary>
    public void StartSuggestedMatchCoroutine()
    {
        if (board == null) return;
        if (InTutorialMode() || board.suggestedMatchCoroutine != null || board.gameScene.gameFinished) return;
        board.suggestedMatchCoroutine = StartRoutine(HighlightRandomMatchAsync());
    }

    /// <summary>Stops the stored routine, if any, and forgets it.</summary>
    public void StopSuggestedMatchCoroutine()
    {
        if (board == null) return;
        StopRoutine(board.suggestedMatchCoroutine);
        board.suggestedMatchCoroutine = null;
    }

    /// <summary>Takes the hint off its pieces ("Reset" on those still active) and forgets them.</summary>
    public void ClearSuggestedMatch()
    {
        foreach (var tile in suggestedMatch)
            if (tile.Exists() && tile.Owner.ActiveInHierarchy) tile.GetComponent<Animator>()?.SetTrigger("Reset");
        suggestedMatch.Clear();
    }

    /// <summary>Stops the routine and clears the hint (a refill starts, a level is set up).</summary>
    public void StopSuggestions()
    {
        ClearSuggestedMatch();
        StopSuggestedMatchCoroutine();
    }

    /// <summary>Stops the routine, then starts it again.</summary>
    public void RestartSuggestions()
    {
        StopSuggestedMatchCoroutine();
        StartSuggestedMatchCoroutine();
    }

    /// <summary>
    /// The suggestion routine: after 0.5 s and once the board is idle, the no-moves check; 3 s later and
    /// once the board is idle again, one hint. Nothing is done after the level has ended.
    /// </summary>
    public IEnumerator HighlightRandomMatchAsync()
    {
        yield return Wait.Seconds(FirstCheckDelay);
        while (board.IsHandling()) yield return Wait.Seconds(BusyPollSeconds);
        if (!board.gameScene.gameFinished) OpenRegenLevelDialog();
        yield return Wait.Seconds(TimeBetweenRandomMatchSuggestions);
        while (board.IsHandling()) yield return Wait.Seconds(BusyPollSeconds);
        if (!board.gameScene.gameFinished) HighlightRandomMatch();
    }

    /// <summary>
    /// The no-moves check: a colour match by an exchange of movable pieces, a colour bomb beside a candy
    /// or any other special piece is a move. Without one the shuffling notice shows and the board is
    /// reshuffled.
    /// </summary>
    public void OpenRegenLevelDialog()
    {
        ClearSuggestedMatch();
        if (SuggestionScan.MovableSwaps(board).Count > 0) return;
        if (SuggestionScan.FindSpecialMove(board, out _) != null) return;
        notice?.ShowShufflingText();
        StartRoutine(RegenerateLevel());
    }

    /// <summary>
    /// The reshuffle: 1 s after the notice every ordinary candy (not a soda) is replaced where it stands
    /// by a new one of a freshly drawn colour, following the set-up colour rules; then the suggestions
    /// start over, so a board still without a move is reshuffled again.
    /// </summary>
    public IEnumerator RegenerateLevel()
    {
        yield return Wait.Seconds(RegenerateDelay);
        // Columns from the left, rows from the top, so the colour rules see the new candies left and above.
        for (var x = 0; x < board.width; x++)
        for (var y = 0; y < board.height; y++)
        {
            var idx = x + y * board.width;
            var old = board.tiles[idx];
            if (old is not Candy || old is SodaCandy || !old.Exists()) continue;
            var replacement = board.CreateTile(x, y, false, false);
            if (replacement == null)
            {
                Log.Write("no candy to reshuffle into===>" + x + "," + y);
                continue;
            }
            replacement.Transform.Position = old.Transform.Position;
            ReturnPooled(old.Owner);
            board.tiles[idx] = replacement;
        }
        board.DetectPossibleSwaps();
        RestartSuggestions();
    }

    /// <summary>
    /// Shows one hint: a random possible exchange of movable pieces (the pieces of the match it makes),
    /// else a colour bomb and the candy beside it, else a special piece alone. When there is nothing to
    /// show, or no piece could play the hint, the suggestions start over.
    /// </summary>
    public void HighlightRandomMatch()
    {
        ClearSuggestedMatch();
        notice?.ShowPromptAnimation();

        List<Tile> hint;
        var swaps = SuggestionScan.MovableSwaps(board);
        if (swaps.Count > 0)
        {
            var swap = swaps[Rand.Range(0, swaps.Count)];
            var a = swap.tileA;
            var b = swap.tileB;
            if (!OnBoard(a) || !OnBoard(b))
            {
                RestartSuggestions();
                return;
            }
            hint = HintOfExchange(a, b);
        }
        else
        {
            var special = SuggestionScan.FindSpecialMove(board, out var partner);
            if (special == null)
            {
                RestartSuggestions();
                return;
            }
            hint = partner != null ? new List<Tile> { special, partner } : new List<Tile> { special };
        }

        var shown = false;
        foreach (var tile in hint)
        {
            if (!tile.Exists() || !tile.Owner.ActiveInHierarchy) continue;
            var animator = tile.GetComponent<Animator>();
            if (animator?.Controller == null) continue;
            animator.SetTrigger("SuggestedMatch");
            shown = true;
        }
        suggestedMatch.AddRange(hint);
        if (!shown) RestartSuggestions();
    }

    /// <summary>
    /// The pieces to animate for a move that brings <paramref name="tile"/> to (x, y); the grid already
    /// holds it there. The list starts with the piece, then the run along the row (left, then right)
    /// when it makes one, else along the column (up, then down), else the first 2×2 square it
    /// completes.
    /// </summary>
    public List<Tile> GetTilesToHighlight(Tile tile, int x, int y)
    {
        var result = new List<Tile> { tile };
        var color = tile is Candy candy ? candy.color : CandyColor.None;
        if (board.HasHorizontalMatch(x, y))
        {
            for (var i = x - 1; Same(i, y, color); i--) result.Add(board.GetTile(i, y));
            for (var i = x + 1; Same(i, y, color); i++) result.Add(board.GetTile(i, y));
        }
        else if (board.HasVerticalMatch(x, y))
        {
            for (var j = y - 1; Same(x, j, color); j--) result.Add(board.GetTile(x, j));
            for (var j = y + 1; Same(x, j, color); j++) result.Add(board.GetTile(x, j));
        }
        else if (board.HasSquareMatch(x, y))
        {
            if (!AddSquare(result, color, x + 1, y, x + 1, y - 1, x, y - 1)
                && !AddSquare(result, color, x - 1, y, x - 1, y - 1, x, y - 1)
                && !AddSquare(result, color, x - 1, y, x - 1, y + 1, x, y + 1))
                AddSquare(result, color, x + 1, y, x + 1, y + 1, x, y + 1);
        }
        return result;
    }

    // Exchanges the two in the grid only, reads which of them completes a match, and puts them back.
    private List<Tile> HintOfExchange(Tile a, Tile b)
    {
        int ax = a.x, ay = a.y, bx = b.x, by = b.y;
        var tiles = board.tiles;
        var ia = ax + ay * board.width;
        var ib = bx + by * board.width;
        tiles[ia] = b;
        tiles[ib] = a;
        List<Tile> hint;
        if (board.HasMatch(bx, by)) hint = GetTilesToHighlight(a, bx, by);
        else if (board.HasMatch(ax, ay)) hint = GetTilesToHighlight(b, ax, ay);
        else hint = new List<Tile>();
        tiles[ia] = a;
        tiles[ib] = b;
        return hint;
    }

    private bool AddSquare(List<Tile> result, CandyColor color, int x1, int y1, int x2, int y2, int x3, int y3)
    {
        if (!Same(x1, y1, color) || !Same(x2, y2, color) || !Same(x3, y3, color)) return false;
        result.Add(board.GetTile(x1, y1));
        result.Add(board.GetTile(x2, y2));
        result.Add(board.GetTile(x3, y3));
        return true;
    }

    // A cell holding a candy of the colour; covers are not looked at.
    private bool Same(int x, int y, CandyColor color) =>
        color != CandyColor.None && board.GetTile(x, y) is Candy candy && candy.color == color;

    private bool OnBoard(Tile tile) => tile.Exists() && board.GetTile(tile.x, tile.y) == tile;

    private bool InTutorialMode() => board.gameHelpInfo is IGravityTutorial tutorial && tutorial.IsTutorialMode;

    private static void ReturnPooled(SceneObject o)
    {
        var link = o.GetComponent<PooledObject>();
        if (link != null && link.pool.Exists()) link.pool.ReturnObject(o);
        else SceneObject.Destroy(o); // a piece no pool made would otherwise stay on the board
    }
}
