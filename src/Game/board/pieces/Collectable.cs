using Sugarfall.Engine.Animation;

/// <summary>A collectable brought down and out of the board; it takes nothing with it.</summary>
public class Collectable : Tile
{
    public CollectableType type = CollectableType.Raccoon;
    public SkeletonAnimation skeletonAnimation;

    public override List<Tile> Explode(FxPool pool) => new List<Tile>();

    public override void ShowExplosionFx(FxPool pool) => ReturnToPool();

    /// <summary>Counted when it lands on its goal, not here.</summary>
    public override void UpdateGameState(GameState state) { }
}
