using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>One prize on the lucky wheel: its picture and its amount.</summary>
public class WheelAwardItem : Component
{
    /// <summary>The prize's picture.</summary>
    public Image icon;
    /// <summary>The prize's amount ("x1", "1000", "1h").</summary>
    public Text describe;

    /// <summary>Shows slot <paramref name="slot"/>'s prize from the configuration.</summary>
    public void Show(GameConfig config, int slot)
    {
        if (!config.luckWheelItem.TryGetValue(slot, out var kind)) return;
        var amount = config.luckWheelAmount.GetValueOrDefault(slot, 0);
        var type = RewardIcons.Parse(kind);
        if (icon != null)
        {
            var (sprite, _) = RewardIcons.For(type);
            icon.SpriteName = sprite;
        }
        if (describe != null)
            describe.Value = type switch
            {
                BoosterType.Coins => amount.ToString(),
                BoosterType.Lives => amount / 3600 + "h",
                _ => "x" + amount,
            };
    }
}
