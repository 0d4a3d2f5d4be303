using Sugarfall.Engine.Objects;
using Sugarfall.Game.Tests.Board.Explosions;

namespace Sugarfall.Game.Tests.Board.Combos;

/// <summary>
/// A fixture board on which an exchange is committed to the grid the way the swap does it, and its
/// combination resolved; butterflies and spinning bombs asked for are recorded, not made.
/// </summary>
internal sealed class ComboRig
{
    public BoardFixture F { get; }
    public GameBoard Board => F.Board;
    public RecordingPartners Partners { get; } = new RecordingPartners();
    public RecordingDisplay Display { get; } = new RecordingDisplay();

    public ComboRig(string[] rows)
    {
        F = new BoardFixture(rows);
        Board.comboPartners = Partners;
        Board.explosionDisplay = Display;
        new SceneObject("SoundsManager").AddComponent<SoundsManager>();
    }

    public Tile At(int x, int y) => F.At(x, y);

    /// <summary>Moves the piece at (fx, fy) into (tx, ty) in the grid and returns the pair's combination, not yet resolved.</summary>
    public Combo Exchange(int fx, int fy, int tx, int ty)
    {
        var moved = At(fx, fy);
        var other = At(tx, ty);
        var combo = new ComboDetector().GetCombo(other, moved);
        Assert.NotNull(combo);
        Board.SwapCadny(moved, other);
        return combo;
    }

    /// <summary>Exchanges and resolves at once.</summary>
    public Combo Resolve(int fx, int fy, int tx, int ty)
    {
        var combo = Exchange(fx, fy, tx, ty);
        combo.Resolve(Board, Board.tiles, Board.fxPool);
        return combo;
    }

    /// <summary>Steps until every delayed effect has handed over to the refill.</summary>
    public void UntilEffectsEnd() => Assert.True(F.Host.StepUntil(() => Board.specialCandyExploding == 0, 4f));

    /// <summary>The combination animations made under the board's item root, by name.</summary>
    public List<SceneObject> Animations(string name) =>
        Board.gameItemPrefabManager.ItemRoot.Children.Select(c => c.Owner).Where(o => o.Name == name).ToList();

    /// <summary>'x' a piece, '-' none; rows separated by '/'.</summary>
    public string Occupancy() => Gravity.GravityBoard.Occupancy(F);
}
