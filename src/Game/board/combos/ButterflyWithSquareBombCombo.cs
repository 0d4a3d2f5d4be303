/// <summary>A butterfly with a square bomb: the butterfly carries a square bomb to its target.</summary>
public class ButterflyWithSquareBombCombo : ButterflyCombo
{
    protected override int Score => GameplayConstants.ScoreButterflyWithSquareBomb;

    protected override ButterflyCandyType CarriedKind() => ButterflyCandyType.Square;
}
