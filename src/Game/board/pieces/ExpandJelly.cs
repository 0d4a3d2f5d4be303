/// <summary>Jelly that spreads to a neighbour after a move in which none was destroyed.</summary>
public class ExpandJelly : SpecialBlock
{
    public override void ShowExplosionFx(FxPool pool) => SoundsManager.instance?.PlaySound(SoundKeys.BlastExpandJelly, false);
}
