/*
 * Runs an endless routine that, on each turn, sends the optional marker round and raises the
 * image's fill by clock time.
 */
using System.Collections;
using Brackwen.Utils;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.UI;

/// <summary>Fills a ring image round and round, with its marker following the fill.</summary>
public class DemoRingFill : Component
{
    public float secondsPerTurn = 3f;
    public CircularMovement marker;

    private Image image;

    protected override void OnEnable()
    {
        image ??= GetComponent<Image>();
        StartRoutine(Fill());
    }

    private IEnumerator Fill()
    {
        while (true)
        {
            marker?.moveToAngled(1f);
            for (var t = 0f; t < 1f; t += Context.Clock.DeltaTime / secondsPerTurn)
            {
                image.FillAmount = t;
                yield return null;
            }
            // The loop stops before drawing t = 1, so the full ring is set here and held for 0.4
            // seconds before the next turn.
            image.FillAmount = 1f;
            yield return Wait.Seconds(0.4f);
        }
    }
}
