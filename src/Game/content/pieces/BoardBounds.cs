using System.Numerics;
using Sugarfall.Engine.Objects;

/// <summary>
/// The rectangle the board's cells cover, in world units: effects that throw particles keep them
/// inside it, so nothing flies over the frame, the bars or off the screen.
/// </summary>
public static class BoardBounds
{
    /// <summary>The cells' rectangle of the board the scene plays (lower left, upper right); null without a level.</summary>
    public static (Vector2 Min, Vector2 Max)? Current()
    {
        var board = SceneObject.FindFirst<GameBoard>();
        return board == null || !board.HasLevel ? null : Of(board);
    }

    /// <summary>The cells' rectangle of <paramref name="board"/> (lower left, upper right).</summary>
    public static (Vector2 Min, Vector2 Max) Of(GameBoard board)
    {
        const float half = GameBoard.CellSize / 2f;
        var first = board.CellWorldPosition(0, 0);
        var last = board.CellWorldPosition(board.width - 1, board.height - 1);
        return (new Vector2(MathF.Min(first.X, last.X) - half, MathF.Min(first.Y, last.Y) - half),
            new Vector2(MathF.Max(first.X, last.X) + half, MathF.Max(first.Y, last.Y) + half));
    }
}
