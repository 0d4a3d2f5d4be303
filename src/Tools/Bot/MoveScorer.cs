namespace Sugarfall.Tools.Bot;

/// <summary>
/// Lists a settled board's moves and scores each without playing it: the cells its first match or
/// blast clears are weighed by what the open goals need (a goal colour, jelly under the cell, a rope
/// or ice flower over it, a wanted blocker in it or beside a match, a collectable above it), plus the
/// special candy the match makes or the combination it fires, plus one point a cell.
/// </summary>
public sealed class MoveScorer
{
    /// <summary>Worth of every cleared cell: the plain points of the move.</summary>
    public const double CellPoint = 1;
    /// <summary>Worth of a cleared candy of a goal colour.</summary>
    public const double GoalColor = 3;
    /// <summary>Worth of a layer (jelly, rope, ice flower) a goal counts.</summary>
    public const double GoalLayer = 5;
    /// <summary>Worth of a hit on a blocker a goal counts.</summary>
    public const double GoalBlock = 7;
    /// <summary>Worth of a hit on a blocker or cover no goal counts: it frees room.</summary>
    public const double OtherBlock = 1;
    /// <summary>Worth of a cleared cell below a collectable a goal wants brought down.</summary>
    public const double UnderCollectable = 2.5;

    private readonly GameBoard board;
    private readonly GoalNeeds needs;
    private readonly ComboDetector combos = new();
    private readonly HashSet<int> cleared = new();
    private readonly HashSet<int> beside = new();

    /// <summary>A scorer for the board as it is now.</summary>
    public MoveScorer(GameBoard board, GoalNeeds needs)
    {
        this.board = board;
        this.needs = needs;
    }

    private int W => board.width;
    private int H => board.height;

    /// <summary>Every colour-matching exchange of movable pieces and every exchange that fires a special candy or a pair of them, scored.</summary>
    public List<BotMove> Moves()
    {
        var moves = new List<BotMove>();
        var seen = new HashSet<(int, int)>();
        foreach (var swap in SuggestionScan.MovableSwaps(board))
        {
            int a = IndexOf(swap.tileA), b = IndexOf(swap.tileB);
            if (a < 0 || b < 0 || !seen.Add((Math.Min(a, b), Math.Max(a, b)))) continue;
            moves.Add(Score(a, b));
        }
        for (var idx = 0; idx < W * H; idx++)
        {
            var tile = board.tiles[idx];
            if (!IsSpecial(tile) || board.IsUnmovableTile(idx)) continue;
            int x = idx % W, y = idx / W;
            foreach (var (nx, ny) in Neighbours(x, y))
            {
                var n = nx + ny * W;
                if (board.tiles[n] == null || board.IsUnmovableTile(n)) continue;
                if (combos.GetCombo(board.tiles[n], tile) == null) continue;
                if (!seen.Add((Math.Min(idx, n), Math.Max(idx, n)))) continue;
                moves.Add(Score(idx, n));
            }
        }
        return moves;
    }

    /// <summary>The worth of exchanging the pieces of cells <paramref name="a"/> and <paramref name="b"/>.</summary>
    public BotMove Score(int a, int b)
    {
        cleared.Clear();
        beside.Clear();
        var tileA = board.tiles[a];
        var tileB = board.tiles[b];
        var combo = combos.GetCombo(tileB, tileA);
        double bonus;
        string kind;
        if (combo != null)
        {
            kind = combo.GetType().Name;
            bonus = ComboBlast(combo, tileA, a, tileB, b);
        }
        else
        {
            kind = "match";
            bonus = MatchClears(a, b);
        }
        var score = bonus;
        foreach (var idx in cleared) score += CellWorth(idx);
        foreach (var idx in beside)
            if (!cleared.Contains(idx)) score += BesideWorth(idx);
        // Moves low on the board stir more of it: a hair more, so ties lean to cascades.
        score += 0.1 * (Math.Max(a / W, b / W) + 1) / H;
        return new BotMove(a, b, score, kind);
    }

    // Exchanges the two in the grid, reads the matches it makes, puts them back; returns the worth of the specials made or set off.
    private double MatchClears(int a, int b)
    {
        var tiles = board.tiles;
        var tileA = tiles[a];
        var tileB = tiles[b];
        tiles[a] = tileB;
        tiles[b] = tileA;
        List<Match> matches;
        try { matches = board.DetectCombinedMatches(); }
        finally
        {
            tiles[a] = tileA;
            tiles[b] = tileB;
        }
        double bonus = 0;
        foreach (var match in matches)
        {
            foreach (var t in match.tiles)
            {
                var idx = t == tileA ? b : t == tileB ? a : IndexOf(t);
                if (idx < 0) continue;
                AddMatched(idx);
                if (IsSpecial(t)) bonus += Blast(t, idx % W, idx / W, 1);
            }
            bonus += Made(match);
        }
        return bonus;
    }

    // The special candy a match leaves behind, by its shape and size.
    private static double Made(Match match)
    {
        var n = match.tiles.Count;
        return match.type switch
        {
            MatchType.ColorBombShaped => 18,
            MatchType.Horizontal or MatchType.Vertical when n >= 5 => 18,
            MatchType.Horizontal or MatchType.Vertical when n == 4 => 7,
            MatchType.StripeShaped => 7,
            MatchType.TShaped or MatchType.LShaped or MatchType.CrossShaped => 9,
            MatchType.Square => 7,
            _ => 0,
        };
    }

    // The cells a combination clears, added to the cleared set; returns its extra worth.
    private double ComboBlast(Combo combo, Tile tileA, int a, Tile tileB, int b)
    {
        // After the exchange the moved piece stands in the other's cell.
        int bx = a % W, by = a / W, ax = b % W, ay = b / W;
        var special = IsSpecial(tileA) ? tileA : tileB;
        var other = special == tileA ? tileB : tileA;
        int sx = special == tileA ? ax : bx, sy = special == tileA ? ay : by;
        switch (combo)
        {
            case TwoColorBombCombo:
                for (var i = 0; i < W * H; i++) cleared.Add(i);
                return 30;
            case ColorWithSquareBombCombo or ColorWithStripedBombCombo or ColorWithButterflyBombCombo:
            {
                var color = (tileA as Candy ?? tileB as Candy)?.color ?? CandyColor.None;
                var count = AddColor(color);
                return 25 + 2 * count;
            }
            case ColorBombWithCandyCombo:
            {
                var color = (special is ColorBomb ? other : special) is Candy c ? c.color : CandyColor.None;
                AddColor(color);
                return 8;
            }
            case TwoButterflyBombCombo or ButterflyWithStripedBombCombo or ButterflyWithSquareBombCombo:
                return Blast(tileA, ax, ay, 1) + Blast(tileB, bx, by, 1) + 15;
            case TwoSquareBombCombo:
                AddSquare(sx, sy, 2);
                return 18;
            case StripedWithSquareBombCombo:
                for (var d = -1; d <= 1; d++)
                {
                    AddRow(sy + d);
                    AddColumn(sx + d);
                }
                return 18;
            case TwoStripedBombCombo:
                AddRow(sy);
                AddColumn(sx);
                return 12;
            default:
                // A lone special set off by its neighbour.
                return Blast(special, sx, sy, 1);
        }
    }

    // Cells a special clears when set off at (x, y); returns its extra worth.
    private double Blast(Tile special, int x, int y, double scale)
    {
        switch (special)
        {
            case StripedBomb striped:
                if (striped.direction == StripeDirection.Horizontal) AddRow(y);
                else AddColumn(x);
                return 2 * scale;
            case SquareBomb:
                AddSquare(x, y, 1);
                return 3 * scale;
            case ButterflyBomb:
                // It flies to what the goals need; a fair guess at its worth is one goal hit plus its own cross.
                AddSquare(x, y, 0);
                foreach (var (nx, ny) in Neighbours(x, y)) cleared.Add(nx + ny * W);
                return (HasPieceGoal() ? GoalBlock : GoalColor) + 2 * scale;
            case ColorBomb:
                return 4 * scale;
            default:
                return 0;
        }
    }

    private bool HasPieceGoal() => needs.Blocks.Count > 0 || needs.Jelly || needs.Ropes || needs.IceFlowers || needs.Collectables || needs.Pictures;

    private void AddMatched(int idx)
    {
        cleared.Add(idx);
        int x = idx % W, y = idx / W;
        foreach (var (nx, ny) in Neighbours(x, y)) beside.Add(nx + ny * W);
    }

    private void AddRow(int y)
    {
        if (y < 0 || y >= H) return;
        for (var x = 0; x < W; x++) cleared.Add(x + y * W);
    }

    private void AddColumn(int x)
    {
        if (x < 0 || x >= W) return;
        for (var y = 0; y < H; y++) cleared.Add(x + y * W);
    }

    private void AddSquare(int cx, int cy, int r)
    {
        for (var x = cx - r; x <= cx + r; x++)
        for (var y = cy - r; y <= cy + r; y++)
            if (board.IsValidIndex(x, y)) cleared.Add(x + y * W);
    }

    private int AddColor(CandyColor color)
    {
        var count = 0;
        if (color == CandyColor.None) return 0;
        for (var i = 0; i < W * H; i++)
        {
            if (board.tiles[i] is not Candy c || c.color != color) continue;
            cleared.Add(i);
            count++;
        }
        return count;
    }

    // The worth of clearing a cell: its candy, its layers and any blocker in it.
    private double CellWorth(int idx)
    {
        if (board.IsEmptyTile(idx % W, idx / W)) return 0;
        var tile = board.tiles[idx];
        var record = board.GetLevelTile(idx);
        var v = tile == null ? 0 : CellPoint;
        if (tile is Candy candy && needs.Colors.Contains(candy.color)) v += GoalColor;
        if (tile is SodaCandy && needs.Sodas) v += GoalLayer;
        if (tile is SpecialBlock block) v += needs.Blocks.Contains(block.type) ? GoalBlock : OtherBlock;
        if (record != null)
        {
            if (needs.Jelly && ElementTypes.IsPadJelly(record.padElement)) v += GoalLayer;
            if (ElementTypes.IsCoverRope(record.coverElement)) v += needs.Ropes ? GoalLayer : OtherBlock;
            if (ElementTypes.IsCoverIceFlower(record.coverElement)) v += IceFlowerWorth(tile);
        }
        if (needs.Collectables && CollectableAbove(idx)) v += UnderCollectable;
        if (needs.Pictures && NearPicture(idx)) v += GoalColor;
        return v;
    }

    // The worth of the neighbour hit a match gives a cell beside it: blockers and ice flowers take it.
    private double BesideWorth(int idx)
    {
        if (board.IsEmptyTile(idx % W, idx / W)) return 0;
        var record = board.GetLevelTile(idx);
        var tile = board.tiles[idx];
        if (record != null && ElementTypes.IsCoverIceFlower(record.coverElement)) return IceFlowerWorth(tile);
        if (tile is SpecialBlock block && tile.destructable && (record == null || record.coverElement == ElementType.None))
            return needs.Blocks.Contains(block.type) ? GoalBlock : OtherBlock;
        return 0;
    }

    private double IceFlowerWorth(Tile? under)
    {
        var v = needs.IceFlowers ? GoalLayer : OtherBlock;
        if (under is SpecialBlock { type: SpecialBlockType.Penguin } && needs.Blocks.Contains(SpecialBlockType.Penguin)) v += GoalBlock;
        return v;
    }

    private bool CollectableAbove(int idx)
    {
        int x = idx % W, y = idx / W;
        for (var j = y - 1; j >= 0; j--)
            if (board.tiles[x + j * W] is Collectable) return true;
        return false;
    }

    private bool NearPicture(int idx)
    {
        int x = idx % W, y = idx / W;
        foreach (var anchor in board.backgroundCollectables.Keys)
        {
            int ax = anchor % W, ay = anchor / W;
            if (Math.Abs(ax - x) <= 1 && Math.Abs(ay - y) <= 1) return true;
        }
        return false;
    }

    private int IndexOf(Tile tile)
    {
        if (tile == null) return -1;
        var idx = tile.x + tile.y * W;
        if (idx >= 0 && idx < board.tiles.Count && board.tiles[idx] == tile) return idx;
        return board.tiles.IndexOf(tile);
    }

    private static bool IsSpecial(Tile tile) => tile is StripedBomb or SquareBomb or ButterflyBomb or ColorBomb;

    private IEnumerable<(int X, int Y)> Neighbours(int x, int y)
    {
        if (x > 0) yield return (x - 1, y);
        if (x + 1 < W) yield return (x + 1, y);
        if (y > 0) yield return (x, y - 1);
        if (y + 1 < H) yield return (x, y + 1);
    }
}
