/// <summary>A soda: matched like a candy of its colour, counted as a soda.</summary>
public class SodaCandy : Candy
{
    /// <summary>The soda burst at half size, the piece back to its pool and its sound; nothing without colour.</summary>
    public override void ShowExplosionFx(FxPool pool)
    {
        if (color == CandyColor.None) return;
        var fx = PlaceEffect(pool?.GetSodaExplosionPool(color));
        if (fx != null) fx.Transform.LocalScale *= 0.5f;
        ReturnToPool();
        SoundsManager.instance?.PlaySound(SoundKeys.BlastSoda, false);
    }

    /// <summary>Soda kinds 0 … 4 share their numbers with the colours.</summary>
    public override void UpdateGameState(GameState state) => state.AddSoda((SodaType)(int)color);
}
