/// <summary>Base of the blockers: takes nothing with it and shows nothing when it goes; counted by its kind.</summary>
public class SpecialBlock : Tile
{
    public SpecialBlockType type;

    public override List<Tile> Explode(FxPool pool) => new List<Tile>();

    public override void ShowExplosionFx(FxPool pool) { }

    public override void UpdateGameState(GameState state) => state.AddSpecialBlock(type);
}
