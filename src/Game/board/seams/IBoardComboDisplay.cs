using System.Numerics;

/// <summary>
/// The parts of the in-level display that match resolution feeds: the cascade texts and the charge
/// bar. A display offers them by implementing this beside <see cref="IBoardHud"/>.
/// </summary>
public interface IBoardComboDisplay
{
    /// <summary>Shows "Nice", "Great" or "Excellent" for a chain of cascades that just ended.</summary>
    void ShowComboText(ComboText comboText);

    /// <summary>Raises the charge bar's target by <paramref name="addAmount"/> (the display caps one raise).</summary>
    void UpdateChargeProgress(int addAmount);

    /// <summary>The charge the bar is heading for; a reward is due at 100.</summary>
    float targetProcess { get; }

    /// <summary>World position of the charge bar, where charge particles fly to.</summary>
    Vector3 ChargeProgressPosition { get; }
}
