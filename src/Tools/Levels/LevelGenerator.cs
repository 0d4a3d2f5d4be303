/*
 * Turns a recipe into a filled DraftBoard, repeatably, because the random choices come from one
 * generator seeded by the recipe. Draft checks the ranges, has BoardShape cut the mask, draws the
 * colours and runs Place for the features in recipe order. Place gets its cells from Pick or
 * PlacePicture, marks them and adds to a Tally, from which the goals are written afterwards. Order
 * matters, since a later feature sees the cells earlier ones have taken. A broken rule throws
 * RecipeException through Require, and no board comes back.
 */
using System.Globalization;

namespace Sugarfall.Tools.Levels;

/// <summary>A recipe that cannot be drafted, with the reason.</summary>
public sealed class RecipeException(string message) : Exception(message);

/// <summary>
/// Drafts a level from a recipe: the mask, then each feature on free cells of its area (in mirrored
/// pairs where the mirror cell is free too), then one goal per kind of thing placed (asking for all of
/// it) and the recipe's orders. The draft still has to pass <see cref="LevelChecks"/> to be saved.
/// </summary>
public static class LevelGenerator
{
    /// <summary>The feature kinds a recipe may use.</summary>
    public static readonly string[] FeatureKinds =
        ["jelly", "rope", "ice", "cake", "honey", "penguin", "goo", "raccoon", "soda", "picture", "special", "empty"];

    /// <summary>
    /// The order here becomes the order of the board's colours, which an order's Color index points
    /// into.
    /// </summary>
    private static readonly string[] allColors = ["Blue", "Green", "Orange", "Purple", "Red"];
    private static readonly string[] specials = ["StripedHorizontalBomb", "StripedVerticalBomb", "SquareBomb", "Butterfly", "ColorBomb"];
    private static readonly string[] directions = ["Down", "Up", "Left", "Right"];

    /// <summary>The draft of <paramref name="recipe"/>; throws <see cref="RecipeException"/> for a recipe that makes no sense.</summary>
    public static DraftBoard Draft(LevelRecipe recipe)
    {
        Require(recipe.Id >= 1, "id must be at least 1");
        // The lower bound also keeps the mask arithmetic in BoardShape positive, such as h - 2 in
        // the "holes" shape and w / 3 in "stairs".
        Require(recipe.Width is >= 5 and <= 9 && recipe.Height is >= 5 and <= 9, $"level {recipe.Id}: the board must be 5 … 9 cells each way, found {recipe.Width} × {recipe.Height}");
        Require(recipe.Colors is >= 3 and <= 5, $"level {recipe.Id}: colors must be 3 … 5, found {recipe.Colors}");
        Require(recipe.Moves is >= 5 and <= 60, $"level {recipe.Id}: moves must be 5 … 60, found {recipe.Moves}");
        // Adding, removing or moving a draw from this generator changes the later picks, and so
        // the boards that existing recipes give.
        var random = new Random(recipe.Seed);
        var board = new DraftBoard(recipe.Width, recipe.Height) { Id = recipe.Id, Limit = recipe.Moves };
        // The mask is cut here, inside the argument of Require, so this line is more than a check.
        // It has to come before the features, because Pick reads the holes and doorways from the
        // board.
        Require(BoardShape.Apply(recipe.Shape, board, random), $"level {recipe.Id}: unknown shape '{recipe.Shape}'; known: {string.Join(", ", BoardShape.Names)}");

        // Sorting by random keys shuffles the colours, and ToList fixes the result so that the
        // filter below does not draw again.
        var colors = allColors.OrderBy(_ => random.Next()).Take(recipe.Colors).ToList();
        // Puts the drawn colours back in list order: a draw of Red, Blue, Green becomes Blue,
        // Green, Red, and an order for colour 0 means Blue.
        board.Colors.AddRange(allColors.Where(colors.Contains));

        var tally = new Tally();
        foreach (var f in recipe.Features) Place(board, f, random, tally, recipe.Id);
        foreach (var goal in tally.Goals()) board.Goals.Add(goal);
        // At most two raccoons start on the board, so a larger goal depends on the refill bringing
        // more. LevelChecks accepts such a goal only when this chance is above 0.
        board.CollectableChance = tally.Raccoons > 0 ? 20 : 0;
        foreach (var o in recipe.Orders)
        {
            Require(o.Amount is >= 1 and <= 400, $"level {recipe.Id}: an order's amount must be 1 … 400, found {o.Amount}");
            // Checked against the colours this board has: with three of them, 0 to 2 are valid.
            Require(o.Color >= 0 && o.Color < board.Colors.Count, $"level {recipe.Id}: an order's color must be 0 … {board.Colors.Count - 1}, found {o.Color}");
            // The game counts every soda as a soda of any colour, so an order for sodas of one colour could never be met.
            Require(!o.Soda, $"level {recipe.Id}: an order for sodas of one colour can never be met (every soda counts as one of any colour); place sodas instead");
            var color = board.Colors[o.Color];
            board.Goals.Add($"{{\"$type\": \"CollectCandyGoal\", \"candyType\": \"{color}\", \"candyTypeEditor\": \"{color}\", \"amount\": {o.Amount}}}");
        }
        // Features such as "special" and "empty" add nothing to the tally, so a recipe with only
        // those and no orders stops here.
        Require(board.Goals.Count > 0, $"level {recipe.Id}: the recipe gives the level no goal");
        return board;
    }

    // What the features put on the board, for the goals.
    private sealed class Tally
    {
        /// <summary>
        /// Mostly numbers of cells, but Honey adds up stages and Raccoons holds the number asked
        /// for, not the number placed.
        /// </summary>
        public int Jelly, Ropes, Ice, Cakes, Honey, Penguins, Goo, Raccoons, Sodas, Pictures;
        /// <summary>
        /// Set by the jelly feature alone. Jelly under a picture is counted but asks for no goal by
        /// itself; with 4 cells under a picture and 10 from a jelly feature, the goal asks for 14.
        /// </summary>
        public bool JellyGoal;

        /// <summary>
        /// Runs lazily and reads the counts while it is enumerated, so it must be used after the
        /// last Place.
        /// </summary>
        public IEnumerable<string> Goals()
        {
            // Names PadJelly1 for two-layer jelly as well; LevelChecks measures both jelly types
            // against one count of cells.
            if (JellyGoal && Jelly > 0) yield return Element("PadJelly1", Jelly);
            if (Ropes > 0) yield return Element("CoverRope1", Ropes);
            if (Ice > 0) yield return Element("CoverIceFlower1", Ice);
            if (Cakes > 0) yield return Block("CreamCake", Cakes);
            if (Honey > 0) yield return Block("HoneyPots", Honey);
            if (Penguins > 0) yield return Block("Penguin", Penguins);
            if (Goo > 0) yield return "{\"$type\": \"DestroyAllExpandJellyGoal\", \"completed\": false}";
            if (Raccoons > 0) yield return $"{{\"$type\": \"CollectCollectableGoal\", \"collectableType\": \"Raccoon\", \"amount\": {Raccoons}}}";
            if (Pictures > 0) yield return $"{{\"$type\": \"CollectBackgroundCollectableGoal\", \"backgroundCollectableType\": \"BigBackgroundCollectable\", \"amount\": {Pictures}}}";
            if (Sodas > 0) yield return $"{{\"$type\": \"CollectSodaGoal\", \"sodaType\": \"None\", \"amount\": {Sodas}}}";
        }

        private static string Element(string type, int amount)
            => $"{{\"$type\": \"CollectElementGoal\", \"elementType\": \"{type}\", \"elementTypeEditor\": \"PadJelly1\", \"amount\": {amount}}}";

        private static string Block(string type, int amount)
        {
            var editor = type == "Penguin" || type == "HoneyPots" ? type : "CreamCake";
            return $"{{\"$type\": \"CollectSpecialBlockGoal\", \"specialBlockType\": \"{type}\", \"specialBlockTypeEditor\": \"{editor}\", \"amount\": {amount}}}";
        }
    }

    private static void Place(DraftBoard board, RecipeFeature f, Random random, Tally tally, int id)
    {
        // Stops unknown kinds before the switch, which has no default case. A new kind needs an
        // entry in FeatureKinds as well as a case.
        Require(Array.IndexOf(FeatureKinds, f.Kind) >= 0, $"level {id}: unknown feature '{f.Kind}'; known: {string.Join(", ", FeatureKinds)}");
        // 81 is the full 9 × 9 board. A count of 0 means every cell that fits, except that
        // raccoons need at least 1 and a picture ignores the count and places one.
        Require(f.Count is >= 0 and <= 81, $"level {id}: a {f.Kind}'s count must be 0 … 81, found {f.Count}");
        switch (f.Kind)
        {
            case "jelly":
                Require(f.Layers is 1 or 2, $"level {id}: jelly has 1 or 2 layers, found {f.Layers}");
                // Looser than Free: covered cells, sodas and special candies may take jelly. A
                // jellied cell is no longer plain, though, so a cake or soda listed later in the
                // recipe cannot use it.
                foreach (var c in Pick(board, f, random, id, c => c.Pad == "None" && !c.IsHole && c.Kind != "SpecialBlockTile"))
                {
                    c.Pad = "PadJelly" + f.Layers;
                    tally.Jelly++;
                }
                tally.JellyGoal = true;
                break;
            case "rope":
                Require(f.Layers is 1 or 2, $"level {id}: a rope has 1 or 2 layers, found {f.Layers}");
                foreach (var c in Pick(board, f, random, id, Coverable))
                {
                    c.Cover = "CoverRope" + f.Layers;
                    tally.Ropes++;
                }
                break;
            case "ice":
                Require(f.Layers is >= 1 and <= 5, $"level {id}: an ice flower has 1 … 5 layers, found {f.Layers}");
                foreach (var c in Pick(board, f, random, id, Coverable))
                {
                    c.Cover = "CoverIceFlower" + f.Layers;
                    tally.Ice++;
                }
                break;
            case "cake":
                Require(f.Layers is >= 1 and <= 5, $"level {id}: a cake has 1 … 5 layers, found {f.Layers}");
                foreach (var c in Pick(board, f, random, id, Free))
                {
                    Block(c, "CreamCake", f.Layers);
                    tally.Cakes++;
                }
                break;
            case "honey":
                Require(f.Layers is 1 or 2, $"level {id}: honey pots have 1 or 2 stages, found {f.Layers}");
                foreach (var c in Pick(board, f, random, id, Free))
                {
                    Block(c, "HoneyPots", f.Layers);
                    // Adds stages rather than pots, as LevelChecks does: three pots of stage 2
                    // make a goal of 6.
                    tally.Honey += f.Layers;
                }
                break;
            case "penguin":
                Require(f.Cover is >= 1 and <= 5, $"level {id}: a penguin's ice has 1 … 5 layers, found {f.Cover}");
                foreach (var c in Pick(board, f, random, id, Free))
                {
                    Block(c, "Penguin", 1);
                    // This ice is left out of tally.Ice, so it adds nothing to an ice goal.
                    // Without it LevelChecks would report a penguin that nothing frees.
                    c.Cover = "CoverIceFlower" + f.Cover;
                    tally.Penguins++;
                }
                break;
            case "goo":
                foreach (var c in Pick(board, f, random, id, Free))
                {
                    Block(c, "ExpandJelly", 1);
                    tally.Goo++;
                }
                break;
            case "raccoon":
            {
                // The goal asks for the count; two at most start on the top rows, the rest enter with the refill.
                Require(f.Count is >= 1 and <= 12, $"level {id}: raccoons are 1 … 12, found {f.Count}");
                // The recipe's own area is ignored in favour of the top third. With a count of 5,
                // two raccoons are placed, not necessarily mirrored, and the goal asks for 5.
                var start = new RecipeFeature { Kind = "raccoon", Count = Math.Min(2, f.Count), Area = "top" };
                foreach (var c in Pick(board, start, random, id, Free, mirrored: false))
                {
                    c.Kind = "CollectableTile";
                    c.Type = "Raccoon";
                }
                tally.Raccoons += f.Count;
                break;
            }
            case "soda":
                foreach (var c in Pick(board, f, random, id, Free))
                {
                    c.Kind = "SodaTile";
                    c.Type = "ColorSoda";
                    tally.Sodas++;
                }
                break;
            case "special":
                Require(Array.IndexOf(specials, f.Special) >= 0, $"level {id}: unknown special candy '{f.Special}'; known: {string.Join(", ", specials)}");
                foreach (var c in Pick(board, f, random, id, Free))
                {
                    c.Kind = "SpecialCandyTile";
                    c.Type = f.Special;
                }
                break;
            case "empty":
                // Such a cell can still take jelly later, but Free and Coverable both refuse it.
                foreach (var c in Pick(board, f, random, id, Free)) c.StartsEmpty = true;
                break;
            case "picture":
                PlacePicture(board, f, random, tally, id);
                break;
        }
    }

    private static bool Free(DraftCell c) => c.IsPlain;

    /// <summary>
    /// Unlike Free it accepts sodas and cells with jelly. The "or" belongs to the pattern, so the
    /// conditions after it hold for both kinds.
    /// </summary>
    private static bool Coverable(DraftCell c) => c.Kind is "CandyTile" or "SodaTile" && c.Cover == "None" && !c.StartsEmpty && c.Door == null;

    /// <summary>
    /// Sets exactly three fields and leaves cover and jelly alone. WallsIn undoes these three by
    /// hand, so a field added here must be reset there too.
    /// </summary>
    private static void Block(DraftCell c, string type, int status)
    {
        c.Kind = "SpecialBlockTile";
        c.Type = type;
        c.TypeStatus = status;
    }

    // A picture on a rectangle of cells with nothing but candies, each cell under jelly.
    private static void PlacePicture(DraftBoard board, RecipeFeature f, Random random, Tally tally, int id)
    {
        Require(Array.IndexOf(directions, f.Direction) >= 0, $"level {id}: a picture turns Down, Up, Left or Right, found '{f.Direction}'");
        // The sign gives the side the picture extends to, so only the absolute size has to fit,
        // and 0 has no meaning.
        Require(f.SizeX != 0 && f.SizeY != 0 && Math.Abs(f.SizeX) <= board.Width && Math.Abs(f.SizeY) <= board.Height,
            $"level {id}: a picture's size {f.SizeX} × {f.SizeY} does not fit the board");
        Require(f.Layers is 1 or 2, $"level {id}: the jelly under a picture has 1 or 2 layers, found {f.Layers}");
        int sw = Math.Abs(f.SizeX), sh = Math.Abs(f.SizeY);
        // Top-left corners of the rectangles that fit, whatever the signs; those only decide later
        // which corner is the anchor.
        var spots = new List<(int X, int Y)>();
        for (var y = 0; y + sh <= board.Height; y++)
            for (var x = 0; x + sw <= board.Width; x++)
            {
                var ok = true;
                for (var dy = 0; dy < sh && ok; dy++)
                    for (var dx = 0; dx < sw && ok; dx++)
                    {
                        var c = board.Cell(x + dx, y + dy);
                        // Picture is set on an anchor alone, so Covered is needed to find the
                        // other cells of an earlier picture. Jelly already on the cell is no
                        // obstacle.
                        ok = c.Kind is "CandyTile" && c.Cover == "None" && c.Picture == null && c.Door == null && !Covered(board, x + dx, y + dy);
                    }
                // Only the bottom-left cell has to lie in the area. For "top" on a board 9 high,
                // which is rows 0 to 2, a picture two cells tall may start in row 0 or 1.
                if (ok && Area(board, f.Area, x, y + sh - 1)) spots.Add((x, y));
            }
        Require(spots.Count > 0, $"level {id}: no room for a {sw} × {sh} picture in area '{f.Area}'");
        // Prefer the spot nearest the middle column, so the picture sits centred.
        var best = spots.OrderBy(s => Math.Abs(2 * s.X + sw - board.Width)).ThenBy(_ => random.Next()).First();
        // A negative size puts the anchor at the far end: best.X = 2 with SizeX = -3 anchors at
        // column 4, from which LevelChecks works back to column 2.
        var anchorX = f.SizeX > 0 ? best.X : best.X + sw - 1;
        var anchorY = f.SizeY > 0 ? best.Y : best.Y + sh - 1;
        board.Cell(anchorX, anchorY).Picture = (f.Direction, f.SizeX, f.SizeY);
        for (var dy = 0; dy < sh; dy++)
            for (var dx = 0; dx < sw; dx++)
            {
                var c = board.Cell(best.X + dx, best.Y + dy);
                // Counts only cells that had no jelly, so none is counted twice: a 2 × 3 picture
                // over two jellied cells adds 4. The layers are overwritten either way.
                if (c.Pad == "None") tally.Jelly++;
                c.Pad = "PadJelly" + f.Layers;
            }
        tally.Pictures++;
    }

    // Whether a cell lies under a picture already placed.
    private static bool Covered(DraftBoard board, int x, int y)
    {
        for (var ay = 0; ay < board.Height; ay++)
            for (var ax = 0; ax < board.Width; ax++)
            {
                if (board.Cell(ax, ay).Picture is not { } p) continue;
                // The same rectangle arithmetic as PictureProblem in LevelChecks; the two must
                // agree on what a negative size means.
                int x0 = p.X > 0 ? ax : ax + p.X + 1, y0 = p.Y > 0 ? ay : ay + p.Y + 1;
                if (x >= x0 && x < x0 + Math.Abs(p.X) && y >= y0 && y < y0 + Math.Abs(p.Y)) return true;
            }
        return false;
    }

    // The cells of the feature's area that pass the test: all of them for a count of 0, else that many,
    // drawn at random in mirrored pairs.
    private static List<DraftCell> Pick(DraftBoard board, RecipeFeature f, Random random, int id, Func<DraftCell, bool> fits, bool mirrored = true)
    {
        var candidates = new List<(int X, int Y)>();
        for (var y = 0; y < board.Height; y++)
            for (var x = 0; x < board.Width; x++)
                if (fits(board.Cell(x, y)) && Area(board, f.Area, x, y) && Reachable(board, f.Kind, x, y)) candidates.Add((x, y));
        var picked = new List<(int X, int Y)>();
        // Takes every candidate without the blocker trial below, so cells walled in this way show
        // up only in the draft test of LevelChecks.
        if (f.Count == 0) picked.AddRange(candidates);
        else
        {
            var pool = candidates.OrderBy(_ => random.Next()).ToList();
            // Each trial includes the spots already picked, because two blockers that are harmless
            // alone can close off a cell together.
            var blocks = IsBlocker(f.Kind);
            foreach (var spot in pool)
            {
                if (picked.Count >= f.Count) break;
                // The spot may already be in as the mirror of an earlier one.
                if (picked.Contains(spot)) continue;
                var pair = new List<(int X, int Y)> { spot };
                var mirror = (board.Width - 1 - spot.X, spot.Y);
                // A mirror joins only while two places are open: with a count of 5 and 4 picked,
                // the last spot goes in alone. A middle column is its own mirror, such as x = 3 on
                // a width of 7, and must not be added twice.
                if (mirrored && picked.Count + 1 < f.Count && mirror != spot && candidates.Contains(mirror) && !picked.Contains(mirror)) pair.Add(mirror);
                // A blocker may not cut cells off the refill while it stands: try it, and keep it only if none is.
                if (blocks && WallsIn(board, picked.Concat(pair))) continue;
                picked.AddRange(pair);
            }
            // Falling short is an error rather than a smaller feature, so the recipe's count holds
            // exactly.
            Require(picked.Count == f.Count, $"level {id}: only {picked.Count} cells of area '{f.Area}' can take {f.Count} × {f.Kind}");
        }
        // These are the board's own cells, still unmarked; the caller changes them in place.
        return picked.Select(p => board.Cell(p.X, p.Y)).ToList();
    }

    /// <summary>
    /// The kinds that turn a cell into a SpecialBlockTile. A new one must be listed here, or it
    /// skips both the neighbour rule and the refill trial.
    /// </summary>
    private static bool IsBlocker(string kind) => kind is "cake" or "honey" or "penguin" or "goo";

    // Whether blockers on these plain cells would leave a cell that no piece can reach while they stand.
    private static bool WallsIn(DraftBoard board, IEnumerable<(int X, int Y)> spots)
    {
        // Fixed in a list so that the loop which restores the cells meets the same ones that were
        // changed.
        var cells = spots.Select(p => board.Cell(p.X, p.Y)).ToList();
        // The real board is changed for the trial, with a cake in place of whichever blocker is
        // being placed.
        foreach (var c in cells) Block(c, "CreamCake", 1);
        // Going through the file text lets the trial use the same reader and reach test as a
        // finished level.
        var loaded = LevelReader.Read(board.ToText(), "draft");
        foreach (var c in cells)
        {
            // Puts back the values of a plain candy, which is right only because blocker
            // candidates have passed Free.
            c.Kind = "CandyTile";
            c.Type = "RandomCandy";
            c.TypeStatus = 0;
        }
        // A draft that does not load counts as walled in, so the spot is refused.
        return !loaded.Ok || BoardReach.WalledIn(loaded.Level).Count > 0;
    }

    // Blockers keep a neighbour a match can be made on, and stay off the top row where they would stop a column's refill.
    private static bool Reachable(DraftBoard board, string kind, int x, int y)
    {
        if (!IsBlocker(kind)) return true;
        // Measured from the first cell that is not a hole: where the mask cuts two cells off a
        // column, row 2 is its top row.
        if (y == TopRow(board, x)) return false;
        var free = 0;
        foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
        {
            int nx = x + dx, ny = y + dy;
            if (board.Inside(nx, ny) && board.Cell(nx, ny) is { IsHole: false, Kind: not "SpecialBlockTile" }) free++;
        }
        // Counted before this feature marks any cell, so two new blockers side by side can each
        // take a neighbour from the other. LevelChecks later confirms that at least one is left.
        return free >= 2;
    }

    private static int TopRow(DraftBoard board, int x)
    {
        for (var y = 0; y < board.Height; y++)
            if (!board.Cell(x, y).IsHole) return y;
        // A column of holes only, as the "twin" shape makes on an odd width; -1 equals no row.
        return -1;
    }

    /// <summary>Whether cell (x, y) lies in the named area.</summary>
    public static bool Area(DraftBoard board, string area, int x, int y)
    {
        // Rounded down, with the rest going to the middle: a height of 8 gives rows 0 to 1, 2 to 5
        // and 6 to 7.
        int w = board.Width, h = board.Height, third = Math.Max(1, h / 3);
        switch (area)
        {
            case "all":
            case "random": return true;
            case "top": return y < third;
            case "bottom": return y >= h - third;
            case "middle": return y >= third && y < h - third;
            // The top row is left out apart from its two corners, which belong to the side
            // columns.
            case "edges": return x == 0 || x == w - 1 || y == h - 1;
            // Cuts a quarter, rounded down, off each side: on a 9 × 9 board columns and rows 2 to
            // 6 remain.
            case "center": return x > 0 && x < w - 1 && y > 0 && y < h - 1 && (x >= w / 4 && x < w - w / 4) && (y >= h / 4 && y < h - h / 4);
            // Every second cell of one row, leaving gaps between them: columns 1, 3 and 5 of row 4
            // on a board 7 wide and 8 high.
            case "shelf": return y == h / 2 && x % 2 == 1;
            case "lower": return y >= h / 2;
            case "upper": return y < h / 2;
        }
        if (area.StartsWith("rows:", StringComparison.Ordinal))
        {
            var parts = area[5..].Split('-');
            // Rows count from 0 and both ends belong to the range, so "rows:2-4" is three rows.
            // NumberStyles.None refuses signs and spaces, and a range that does not parse falls
            // through to the exception at the end.
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var a)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var b))
                return y >= a && y <= b;
        }
        if (area.StartsWith("cols:", StringComparison.Ordinal))
        {
            var parts = area[5..].Split('-');
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var a)
                && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var b))
                return x >= a && x <= b;
        }
        throw new RecipeException($"unknown area '{area}'");
    }

    private static void Require(bool ok, string message)
    {
        // Callers build the message before the test is made, so its parts must be valid to
        // evaluate even when the check passes.
        if (!ok) throw new RecipeException(message);
    }
}
