using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Input;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

/// <summary>
/// Play on the board by keyboard. The arrows move a cursor over the cells (a bright frame in a dark
/// outline, so it shows on every kind of cell); Space or Enter taps the cell under it, which picks its
/// candy as a tap does; an arrow then taps the neighbour that way, which swaps the two; Space or Enter on
/// a picked special candy taps it twice, which sets it off; Escape lets a pick go before it means back.
/// Keys 1–3 tap the booster buttons; once one is armed Enter taps the cell it is aimed at. Every press is a
/// pointer tap queued into the game's input, so the board cannot tell a key from the mouse.
/// A held arrow moves on after <see cref="RepeatDelay"/>, then every <see cref="RepeatEvery"/>; a repeat
/// only moves the cursor, and keys pressed while the board is busy wait (a few at most), so holding keys
/// never queues a storm of swaps.
/// </summary>
public sealed class BoardCursor : Component
{
    /// <summary>Seconds a held arrow waits before it repeats.</summary>
    public const float RepeatDelay = 0.35f;
    /// <summary>Seconds between repeats of a held arrow.</summary>
    public const float RepeatEvery = 0.12f;
    // Keys kept while the board is busy; more are dropped.
    private const int MaxWaiting = 2;

    private GameScene scene;
    private SceneObject frame;
    private readonly List<InputKey> waiting = new(MaxWaiting);
    private int x, y;
    private bool shown;
    // The frame our last tap's release is handed out on: until then the board has not seen it.
    private long tapSeenAt;
    private InputKey repeating;
    private float repeatIn;

    /// <summary>The cell under the cursor (x + y × width).</summary>
    public int Cell => scene?.gameBoard == null ? -1 : x + y * scene.gameBoard.width;

    /// <summary>Whether the cursor has been shown (after the first key).</summary>
    public bool Shown => shown;

    /// <summary>Puts a cursor on the scene's board, hidden until a key moves it.</summary>
    public static BoardCursor Attach(GameScene scene)
    {
        var o = new SceneObject("BoardCursor");
        var cursor = o.AddComponent<BoardCursor>();
        cursor.scene = scene;
        cursor.frame = MakeFrame(o);
        o.SetActive(true);
        cursor.frame.SetActive(false);
        return cursor;
    }

    private static SceneObject MakeFrame(SceneObject parent)
    {
        var f = new SceneObject("Frame");
        f.Transform.SetParent(parent.Transform, false);
        // A dark outline under a bright frame: one of the two stands out on any cell.
        var outline = new SceneObject("Outline");
        outline.Transform.SetParent(f.Transform, false);
        outline.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        var o = outline.AddComponent<SpriteRenderer>();
        o.SpriteName = PieceSprites.SelectionFrame;
        o.Color = new Color(0.1f, 0.05f, 0.2f, 0.9f);
        o.SortingOrder = 7;
        var bright = new SceneObject("Bright");
        bright.Transform.SetParent(f.Transform, false);
        var b = bright.AddComponent<SpriteRenderer>();
        b.SpriteName = PieceSprites.SelectionFrame;
        b.Color = new Color(1f, 0.85f, 0.1f, 1f);
        b.SortingOrder = 8;
        return f;
    }

    /// <summary>
    /// Escape while a candy is picked: the pick is let go and the key means nothing more. True when it did.
    /// </summary>
    public bool CancelPick()
    {
        var board = scene?.gameBoard;
        if (board?.selectTileBox == null || !board.selectTileBox.ActiveSelf) return false;
        board.selectTileBox.SetActive(false);
        board.selectedTile = null;
        return true;
    }

    /// <summary>This frame's keys, while play runs and no dialog is open (the game scene calls it).</summary>
    public void HandleKeys()
    {
        var board = scene.gameBoard;
        if (board?.level == null || board.width == 0) return;
        var input = Context.Input;
        foreach (var e in input.Edges)
        {
            if (e.Kind != InputEdgeKind.KeyDown || !Heard(e.Key)) continue;
            if (IsArrow(e.Key))
            {
                repeating = e.Key;
                repeatIn = RepeatDelay;
            }
            if (waiting.Count < MaxWaiting) waiting.Add(e.Key);
        }
        // A held arrow moves the cursor on; a repeat never swaps.
        if (repeating != InputKey.None)
        {
            if (!input.KeyHeld(repeating)) repeating = InputKey.None;
            else if ((repeatIn -= Time.UnscaledDeltaTime) <= 0)
            {
                repeatIn += RepeatEvery;
                if (!Picked(board)) Move(board, repeating);
            }
        }
        while (waiting.Count > 0 && Ready(board))
        {
            var key = waiting[0];
            waiting.RemoveAt(0);
            Act(board, key);
        }
        Place(board);
    }

    private static bool Heard(InputKey k) => IsArrow(k) || k is InputKey.Confirm or InputKey.Booster1 or InputKey.Booster2 or InputKey.Booster3;

    private static bool IsArrow(InputKey k) => k is InputKey.Up or InputKey.Down or InputKey.Left or InputKey.Right;

    // The board hears a tap only when its last one has been handed out and it takes touches.
    private bool Ready(GameBoard board) => Context.Input.Frame > tapSeenAt && board.CanUserTouch() && board.IsCompleteFill();

    private static bool Picked(GameBoard board) => board.selectTileBox != null && board.selectTileBox.ActiveSelf && board.selectedTile != null;

    private void Act(GameBoard board, InputKey key)
    {
        if (!shown)
        {
            // The first key shows the cursor in the middle of the board, where the eye is.
            shown = true;
            x = board.width / 2;
            y = board.height / 2;
            frame.SetActive(true);
            if (key != InputKey.Confirm) return;
        }
        switch (key)
        {
            case InputKey.Booster1: TapBooster(scene.gameUi?.boosterButton1); return;
            case InputKey.Booster2: TapBooster(scene.gameUi?.boosterButton2); return;
            case InputKey.Booster3: TapBooster(scene.gameUi?.boosterButton3); return;
            case InputKey.Confirm:
                var picked = Picked(board) ? board.GridIndexOf(board.selectedTile) : -1;
                TapCell(board, Cell);
                // Enter again on a picked special candy is a double tap.
                if (!scene.boosterMode && picked == Cell && board.selectedTile is StripedBomb or SquareBomb or ButterflyBomb)
                    TapCell(board, Cell);
                return;
        }
        if (Picked(board) && !scene.boosterMode)
        {
            // An arrow after a pick taps the neighbour that way: the board swaps the two.
            var from = board.GridIndexOf(board.selectedTile);
            if (from >= 0)
            {
                x = from % board.width;
                y = from / board.width;
            }
            if (Move(board, key)) TapCell(board, Cell);
            return;
        }
        Move(board, key);
    }

    // One cell that way, kept on the board; false when already at the edge.
    private bool Move(GameBoard board, InputKey key)
    {
        // Rows are numbered from the top or the bottom as the board lays them out: up is up on the screen.
        var rowsGoDown = board.height > 1 && board.tilePositions.Count > board.width && board.tilePositions[board.width].Y < board.tilePositions[0].Y;
        var (dx, dy) = key switch
        {
            InputKey.Left => (-1, 0),
            InputKey.Right => (1, 0),
            InputKey.Up => (0, rowsGoDown ? -1 : 1),
            InputKey.Down => (0, rowsGoDown ? 1 : -1),
            _ => (0, 0),
        };
        int nx = Math.Clamp(x + dx, 0, board.width - 1), ny = Math.Clamp(y + dy, 0, board.height - 1);
        if (nx == x && ny == y) return false;
        x = nx;
        y = ny;
        return true;
    }

    private void TapCell(GameBoard board, int cell)
    {
        if (cell < 0 || cell >= board.tilePositions.Count) return;
        var camera = Camera.Main;
        if (camera == null) return;
        Tap(camera.WorldToScreen(board.tilePositions[cell]));
    }

    private void TapBooster(InGameBoosterButton button)
    {
        var rect = button?.Owner.RectTransform;
        if (rect == null || !button.Owner.ActiveInHierarchy) return;
        Tap(PointerTaps.CentreOf(rect));
    }

    private void Tap(Vector2 screen)
    {
        PointerTaps.Tap(Context, screen);
        // Two taps in a row: each takes two frames of the pointer.
        tapSeenAt = Math.Max(tapSeenAt, Context.Input.Frame) + 2;
    }

    private void Place(GameBoard board)
    {
        if (!shown) return;
        var cell = Cell;
        if (cell < 0 || cell >= board.tilePositions.Count) return;
        frame.Transform.Position = board.tilePositions[cell];
        // Over a picked candy the cursor stands a little off it, so the pick's own frame shows inside.
        var around = Picked(board) && board.GridIndexOf(board.selectedTile) == cell ? 1.2f : 1f;
        if (frame.Transform.LocalScale.X != around) frame.Transform.LocalScale = new Vector3(around, around, 1);
    }
}
