using System.Collections;
using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;

public partial class GameHelpInfo
{
    /// <summary>Folder of the lesson pictures.</summary>
    public const string PicturePrefix = "Prefabs/UserGuide/";
    /// <summary>The hand's child that carries the gesture animation.</summary>
    public const string FingerIconName = "HelpFingerIcon";

    // Rows of mask above and below the board, and columns beside it, sized for the tallest screens.
    private const int RowsAbove = 18;
    private const int RowsBelow = 15;
    private const int ColumnsBeside = 15;

    /// <summary>
    /// Starts the lesson of a level: lesson mode on, no move suggestions, the screen around the board
    /// covered, then the current step built.
    /// </summary>
    public void UpdateHelpLevelInfo(int levelId)
    {
        lessonLevel = levelId;
        helpMode = true;
        board?.gameSuggestedMatch?.StopSuggestions();
        var mask = EnsureMask();
        for (var i = mask.Transform.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(mask.Transform.GetChild(i).Owner);
        maskTiles.Clear();
        helpFinger = null;
        CoverAroundBoard();
        UpdateTilesMask();
    }

    /// <summary>
    /// Builds the current step: its picture, its hand, the uncovered and touchable cells and a mask
    /// piece over every other cell; then shows the mask (the double-tap step half a second later,
    /// with its picture), or hides everything when no step is active.
    /// </summary>
    public void UpdateTilesMask()
    {
        helpNoMaskTiles.Clear();
        helpCanTouchTiles.Clear();
        foreach (var piece in maskTiles) SceneObject.Destroy(piece);
        maskTiles.Clear();
        StopRoutine(pictureRoutine);

        var level = CurrentLevel;
        var row = LessonTable.Find(level, levelHelpStep);
        if (row != null && !FitsBoard(row))
        {
            Log.Write("lesson does not fit the level's board===>" + level + " step " + levelHelpStep);
            FinishLesson();
            return;
        }

        var ui = board?.gameUi;
        if (row != null)
        {
            if (row.Picture != null)
            {
                ui?.AddHelpUI(PicturePrefix + row.Picture);
                PlacePicture(row.Uncovered);
            }
            ReplaceFinger(row);
            helpMode = true;
            if (row.Step == 0) ui?.ShowHelpUi(true);
            if (level == 1 && row.Step == 0)
            {
                helpNewCandyColor.Clear();
                helpNewCandyColor.AddRange(FirstLessonColors);
            }
            if (row.Step == 0 && row.TaughtBooster != BoosterType.None) SetBoosterButtonOrder(row.Anchor, 8);
        }

        var uncovered = row?.Uncovered ?? LessonStep.None;
        if (LessonTable.HasLesson(level))
        {
            helpNoMaskTiles[level] = new List<int>(uncovered);
            helpCanTouchTiles[level] = new List<int>(row?.Touchable ?? LessonStep.None);
        }
        CoverCells(uncovered);

        if (helpMode)
        {
            if (levelHelpStep == LessonTable.DoubleTapStep) pictureRoutine = StartRoutine(ShowDoubleTapPictureLater());
            else EnsureMask().SetActive(true);
        }
        else
        {
            EnsureMask().SetActive(false);
            ui?.ShowHelpUi(false);
        }
    }

    /// <summary>The world position a step's hand is placed at.</summary>
    public Vector3 FingerPosition(LessonStep row)
    {
        var w = board?.tileW ?? GameBoard.CellSize;
        var h = board?.tileH ?? GameBoard.CellSize;
        var offset = new Vector3(row.OffsetW * w, row.OffsetH * h, 0);
        if (row.Anchor != LessonAnchor.Cell) return BoosterButtonWorld(row.Anchor) + offset;
        return CellPosition(row.Cell) + offset;
    }

    private IEnumerator ShowDoubleTapPictureLater()
    {
        yield return Wait.Seconds(0.5f);
        board?.gameUi?.AddHelpUI(LessonTable.DoubleTapPicture);
        PlacePicture(LessonTable.Find(CurrentLevel, LessonTable.DoubleTapStep)?.Uncovered ?? LessonStep.None);
        EnsureMask().SetActive(true);
        board?.gameUi?.ShowHelpUi(true);
    }

    // A step whose cells lie off the board, or whose touchable cells hold no piece, cannot be taught;
    // nor can the double-tap step once a cascade has left no special candy in its cell, for no tap
    // there would ever end it.
    private bool FitsBoard(LessonStep row)
    {
        if (board == null) return false;
        var cells = board.width * board.height;
        foreach (var c in row.Uncovered)
            if (c < 0 || c >= cells) return false;
        foreach (var c in row.Touchable)
        {
            if (c < 0 || c >= cells || c >= board.tiles.Count || board.tiles[c] == null) return false;
            if (row.Step == LessonTable.DoubleTapStep && board.tiles[c] is not (StripedBomb or SquareBomb or ButterflyBomb)) return false;
        }
        return row.Anchor != LessonAnchor.Cell || (row.Cell >= 0 && row.Cell < cells);
    }

    private void ReplaceFinger(LessonStep row)
    {
        StopRoutine(fingerRoutine);
        SceneObject.Destroy(helpFinger);
        helpFinger = helpFingerPrefab?.Instantiate(EnsureMask().Transform);
        if (helpFinger == null)
        {
            Log.Write("no hand for the lesson===>" + helpFingerPrefab);
            return;
        }
        helpFinger.Transform.Position = FingerPosition(row);
        helpFinger.SetActive(false);
        fingerRoutine = StartRoutine(ShowFingerLater(helpFinger, row.Delay, row.Trigger));
    }

    private IEnumerator ShowFingerLater(SceneObject finger, float delay, string trigger)
    {
        yield return Wait.Seconds(delay);
        if (!finger.Exists() || finger != helpFinger) yield break;
        finger.SetActive(true);
        var icon = finger.Transform.Find(FingerIconName)?.Owner.GetComponent<Animator>();
        if (icon != null) icon.SetTrigger(trigger);
        else Log.Write("hand without its animated icon===>" + finger.Name);
    }

    // The mask pieces of the board cells, which change from step to step.
    private void CoverCells(int[] uncovered)
    {
        if (board == null) return;
        var cells = board.width * board.height;
        for (var i = 0; i < cells; i++)
        {
            if (System.Array.IndexOf(uncovered, i) >= 0) continue;
            var piece = AddMaskPiece(CellPosition(i));
            if (piece != null) maskTiles.Add(piece);
        }
    }

    // The mask pieces round the board, which stay for the whole lesson.
    private void CoverAroundBoard()
    {
        if (board == null || board.width <= 0 || board.height <= 0) return;
        int width = board.width, height = board.height;
        var w = board.tileW;
        var h = board.tileH;
        var bottom = (height - 1) * width;
        for (var x = 0; x < width; x++)
        {
            for (var i = 1; i <= RowsAbove - height; i++) AddMaskPiece(CellPosition(x) + new Vector3(0, w * i, 0));
            for (var i = 1; i <= RowsBelow - height; i++) AddMaskPiece(CellPosition(bottom + x) - new Vector3(0, w * i, 0));
        }
        var c = ColumnsBeside - width;
        if (c <= 0) return;
        for (var j = 1; j <= c; j++)
        {
            for (var y = 0; y < height; y++)
            {
                AddMaskPiece(CellPosition(y * width) - new Vector3(h * j, 0, 0));
                AddMaskPiece(CellPosition(y * width + width - 1) + new Vector3(h * j, 0, 0));
            }
            for (var i = 1; i <= RowsAbove - height; i++)
            {
                AddMaskPiece(CellPosition(0) + new Vector3(-w * j, h * i, 0));
                AddMaskPiece(CellPosition(width - 1) + new Vector3(w * j, h * i, 0));
            }
            for (var i = 1; i <= RowsBelow - height; i++)
            {
                AddMaskPiece(CellPosition(bottom) + new Vector3(-w * j, -h * i, 0));
                AddMaskPiece(CellPosition(bottom + width - 1) + new Vector3(w * j, -h * i, 0));
            }
        }
    }

    private SceneObject AddMaskPiece(Vector3 position)
    {
        var piece = helpMaskTilePrefab?.Instantiate(EnsureMask().Transform);
        if (piece != null) piece.Transform.Position = position;
        return piece;
    }

    private Vector3 CellPosition(int idx)
    {
        var positions = board?.tilePositions;
        return positions != null && idx >= 0 && idx < positions.Count ? positions[idx] : Vector3.Zero;
    }

    private SceneObject EnsureMask()
    {
        if (helpMask.Exists()) return helpMask;
        helpMask = new SceneObject("HelpMask");
        helpMask.SetActive(false);
        return helpMask;
    }
}
