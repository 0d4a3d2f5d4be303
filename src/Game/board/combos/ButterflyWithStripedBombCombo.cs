/// <summary>A butterfly with a striped candy: the butterfly carries a stripe of the same direction.</summary>
public class ButterflyWithStripedBombCombo : ButterflyCombo
{
    protected override int Score => GameplayConstants.ScoreButterflyWithStripedBomb;

    protected override ButterflyCandyType CarriedKind() =>
        RoleOf<StripedBomb>() is StripedBomb { direction: StripeDirection.Vertical }
            ? ButterflyCandyType.VerticalStriped
            : ButterflyCandyType.HorizontalStriped;
}
