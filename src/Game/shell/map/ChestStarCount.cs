using System.Globalization;
using Sugarfall.Engine.UI;

/// <summary>The plain star chest's count on the map: the stars in it out of the number that opens it.</summary>
public class ChestStarCount : Sugarfall.Engine.Objects.Component
{
    /// <summary>Where the count is shown.</summary>
    public Text text;

    private Action<int> onStars;
    private StarChestSystem chest;

    protected override void OnStart()
    {
        chest = GameManager.instance?.starChestSystem;
        onStars = Show;
        chest?.Subscribe(onStars);
        Show(chest?.ChestStars ?? 0);
    }

    protected override void OnDestroy() => chest?.Unsubscribe(onStars);

    private void Show(int stars)
    {
        if (text == null) return;
        var full = (GameManager.instance?.gameConfig ?? MetaConfig.Current).starChestNumber;
        text.Value = stars.ToString(CultureInfo.InvariantCulture) + "/" + full.ToString(CultureInfo.InvariantCulture);
    }
}
