using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

// The power ring's state in words, and its one-time lesson: how full it is, and the first time it
// fills, a pointer and a caption saying what it gives.
public partial class GameUi
{
    /// <summary>How full the power ring is, under its label ("45%").</summary>
    public Text chargePercent;
    /// <summary>The pointer and caption shown the first time the ring fills (inactive otherwise).</summary>
    public SceneObject powerHint;

    /// <summary>Seconds the lesson stays up.</summary>
    public const float PowerHintSeconds = GameplayConstants.TimePowerHint;

    // Every percentage's text, made once: the ring counts without allocating.
    private static readonly string[] percents = BuildPercents();
    private int percentShown = -1;
    private float powerHintLeft;

    private static string[] BuildPercents()
    {
        var texts = new string[101];
        for (var i = 0; i <= 100; i++) texts[i] = i + "%";
        return texts;
    }

    private void ShowChargePercent(float amount)
    {
        if (chargePercent == null) return;
        var p = System.Math.Clamp((int)amount, 0, 100);
        if (p == percentShown) return;
        percentShown = p;
        chargePercent.Value = percents[p];
    }

    // The ring has just filled (it gives a special candy and starts again).
    private void OnChargeFilled()
    {
        if (powerHint == null || GamePlayerPrefs.GetInt(GamePlayerPrefsKeys.PowerRingTaught, 0) != 0) return;
        GamePlayerPrefs.SetInt(GamePlayerPrefsKeys.PowerRingTaught, 1);
        powerHint.SetActive(true);
        powerHintLeft = PowerHintSeconds;
    }

    private void TickPowerHint()
    {
        if (powerHintLeft <= 0f) return;
        powerHintLeft -= Context.Clock.DeltaTime;
        if (powerHintLeft <= 0f && powerHint.Exists()) powerHint.SetActive(false);
    }
}
