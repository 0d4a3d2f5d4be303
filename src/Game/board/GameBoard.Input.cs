using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Input;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Physics;
using Sugarfall.Engine.Rendering;

public partial class GameBoard
{
    /// <summary>Two presses closer together than this (real seconds) set off a striped, wrapped or butterfly candy.</summary>
    public const float DoubleTapTime = GameplayConstants.TimeDoubleTap;
    /// <summary>The tag of the objects a press finds pieces by.</summary>
    private const string TileTag = "Tile";

    public bool drag;
    public Tile selectedTile;
    public Tile lastClickSelectedTile;
    /// <summary>The selection frame shown on a tapped piece.</summary>
    public SceneObject selectTileBox;
    /// <summary>Real times of the last two presses (seconds).</summary>
    public float clickTime1, clickTime2;
    public bool hasPlayerOperating;
    public bool currentlySwapping;
    public SwapDirection swapDirection;
    public Tile lastSelectedTile;
    public int lastSelectedTileX, lastSelectedTileY;
    public CandyColor lastSelectedCandyColor;
    public Tile lastOtherSelectedTile;
    public int lastOtherSelectedTileX, lastOtherSelectedTileY;
    public CandyColor lastOtherSelectedCandyColor;
    /// <summary>Decides whether an exchange sets off a combination of special candies.</summary>
    public IComboResolver comboDetector = new ComboDetector();
    /// <summary>The running move-suggestion routine, if any.</summary>
    public Sugarfall.Engine.Routines.Routine suggestedMatchCoroutine;

    private IBoardLesson boardWithoutLesson;

    /// <summary>The lesson state of the tutorial overlay; a board whose overlay has none is never in a lesson.</summary>
    public IBoardLesson Lesson => gameHelpInfo as IBoardLesson ?? (boardWithoutLesson ??= new NoBoardLesson());

    /// <summary>
    /// Whether the piece in a cell may not be moved: true outside the board, for a piece that is not
    /// movable, and under a rope or an ice flower; an empty cell without such a cover is not immovable.
    /// </summary>
    public bool IsUnmovableTile(int idx)
    {
        if (idx < 0 || idx >= width * height) return true;
        var tile = idx < tiles.Count ? tiles[idx] : null;
        if (tile != null && !tile.movable) return true;
        var record = GetLevelTile(idx);
        if (record == null) return false;
        var cover = record.coverElement;
        return ElementTypes.IsCoverRope(cover) || ElementTypes.IsCoverIceFlower(cover);
    }

    /// <summary>True when input is not locked, no exchange runs, the end bonus does not run and no special explosion runs.</summary>
    public bool CanUserTouch() => !inputLocked && !currentlySwapping && !currentlyAwarding && specialCandyExploding <= 0;

    /// <summary>
    /// Turns this frame's pointer input into selections, exchanges and double-tap activations. The game
    /// scene calls it every frame while the level is being played.
    /// </summary>
    public void HandleInput()
    {
        if (ResetGameStatues()) return;
        if (inputLocked || currentlySwapping || currentlyAwarding || specialCandyExploding > 0) return;
        if (level == null) return;

        var activated = false;
        if (Pointer.Down) activated = HandlePress();
        if (Pointer.Up || activated) HandleRelease(activated);
        if (drag && selectedTile != null) HandleDrag();
    }

    /// <summary>The cell of a piece in the grid, or −1 when it is in none.</summary>
    public int GridIndexOf(Tile tile) => tile == null ? -1 : tiles.IndexOf(tile);

    // A press selects the piece under the pointer; a second press within the double-tap time sets a
    // striped, wrapped or butterfly candy off. True when a piece was set off.
    private bool HandlePress()
    {
        if (!IsCompleteFill())
        {
            Log.Write("No Complete Fill ====> Click");
            return false;
        }
        var hit = ObjectUnderPointer();
        if (hit == null) return false;
        var piece = hit.GetComponent<Tile>();
        var idx = GridIndexOf(piece);
        if (idx < 0)
        {
            Log.Write("hit.collider===========>" + hit);
            SwapSupport.ReturnPooled(hit);
            return false;
        }
        var lesson = Lesson;
        if (lesson.helpMode && !lesson.CanTouchTile(level.id, idx)) return false;
        if (IsUnmovableTile(idx))
        {
            SwapSupport.Trigger(piece, "UnMoveablePressed");
            return false;
        }

        drag = true;
        lastClickSelectedTile = selectTileBox != null && selectTileBox.ActiveSelf ? selectedTile : null;
        selectTileBox?.SetActive(false);
        selectedTile = piece;
        SwapSupport.Trigger(piece, "Pressed");

        // The earlier press need not have been on the same piece.
        clickTime2 = (float)Context.Clock.RealTime;
        var activated = false;
        if (clickTime2 - clickTime1 < DoubleTapTime
            && (!lesson.helpMode || lesson.levelHelpStep == 2)
            && piece is StripedBomb or SquareBomb or ButterflyBomb)
        {
            ExplodeTile(piece, true);
            ApplyGravity(GameplayConstants.TimeRefillDelayAfterSpecial, true);
            if (level.id == 1 && lesson.levelHelpStep == 2) FinishLesson();
            PerformMove();
            activated = true;
        }
        clickTime1 = clickTime2;
        return activated;
    }

    // A release after a tap on a neighbour of the framed piece exchanges the two; any other release
    // frames the piece (unless it was just set off).
    private void HandleRelease(bool activated)
    {
        drag = false;
        if (selectedTile == null || !selectedTile.Exists() || !selectedTile.Owner.ActiveInHierarchy) return;
        SwapSupport.Trigger(selectedTile, "Unpressed");
        if (lastClickSelectedTile != null && lastClickSelectedTile != selectedTile)
        {
            PerfomSwap(lastClickSelectedTile, selectedTile);
            lastClickSelectedTile = null;
        }
        else if (!activated && selectTileBox != null)
        {
            selectTileBox.Transform.Position = selectedTile.Transform.Position;
            selectTileBox.SetActive(true);
        }
    }

    // Dragging the selected piece onto another movable piece tries to exchange them; a refused try
    // leaves the drag going, so sliding on to a proper neighbour still exchanges.
    private void HandleDrag()
    {
        var hit = ObjectUnderPointer();
        if (hit == null) return;
        var other = hit.GetComponent<Tile>();
        if (other == null || other == selectedTile || !other.movable) return;
        SwapSupport.Trigger(selectedTile, "Unpressed");
        PerfomSwap(selectedTile, other);
    }

    private SceneObject ObjectUnderPointer()
    {
        var camera = Camera.Main;
        if (camera == null)
        {
            Log.Write("no camera for the board's input===>" + Owner);
            return null;
        }
        var world = camera.ScreenToWorld(Pointer.Position);
        return Physics2D.OverlapPoint(new Vector2(world.X, world.Y), TileTag)?.Owner;
    }

    /// <summary>The lesson is over: step −1, lesson mode off, mask and picture hidden.</summary>
    private void FinishLesson()
    {
        var lesson = Lesson;
        lesson.levelHelpStep = -1;
        lesson.helpMode = false;
        lesson.HideHelp();
    }



}
