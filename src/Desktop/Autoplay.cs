using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Input;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

namespace Sugarfall.Desktop;

/// <summary>
/// The game playing itself (<c>--autoplay</c>): whenever a level's board is still and no dialog is
/// open, one of the moves the board would suggest is dragged, as a player would drag it (down on one
/// cell, over to the other on the next frame, up on the one after), so the board cascades again at
/// once. For demonstrations and for measuring busy frames. Its choices have a random source of
/// their own, so the game's draws stay as they would be for a player.
/// </summary>
internal sealed class Autoplay(GameContext ctx, int seed)
{
    private readonly Random choice = new(seed);
    private GameScene? scene;
    private Vector2 from, to;
    private int step;
    private int moves;

    /// <summary>
    /// Sets this frame's pointer when a move is under way or can start; false when it leaves the
    /// pointer to the player (no level, a dialog, a board still moving, no move).
    /// </summary>
    public bool Drive(InputState input)
    {
        switch (step)
        {
            case 1:
                input.SetPointer(to, true);
                step = 2;
                return true;
            case 2:
                input.SetPointer(to, false);
                step = 0;
                return true;
        }
        using var _ = ctx.Enter();
        if (scene == null || !scene.Exists()) scene = SceneObject.FindFirst<GameScene>();
        var board = scene?.gameBoard;
        if (scene == null || board == null || scene.gameFinished || scene.currentDialogs.Count > 0 || !board.IsSettled() || Camera.Main == null) return false;
        var swaps = SuggestionScan.MovableSwaps(board);
        if (swaps.Count == 0) return false;
        var swap = swaps[choice.Next(swaps.Count)];
        from = ScreenOf(board, swap.tileA);
        to = ScreenOf(board, swap.tileB);
        input.SetPointer(from, true);
        step = 1;
        if (moves++ == 0) ctx.Log.Write("autoplay===>the first move is under way");
        return true;
    }

    private static Vector2 ScreenOf(GameBoard board, Tile tile) => Camera.Main!.WorldToScreen(board.tilePositions[tile.x + tile.y * board.width]);
}
