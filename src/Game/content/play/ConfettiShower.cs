using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>
/// Paper confetti raining over a dialog card from its top edge: its child pictures tumble down,
/// sway and fade. It scatters them with a sequence of its own, so the game's random draws stay as
/// they were; with reduced motion fewer pieces fall and they sway less.
/// </summary>
public sealed class ConfettiShower : Component
{
    /// <summary>Seconds the pieces fall.</summary>
    public const float Seconds = 2.4f;
    /// <summary>Width of the card the pieces fall over, canvas units; they start above its top.</summary>
    public Vector2 area = new(560, 700);

    private static readonly Color[] colours =
    [
        ArtPalette.Red.Mid, ArtPalette.Orange.Mid, ArtPalette.Green.Mid, ArtPalette.Blue.Mid, ArtPalette.Purple.Mid, ArtPalette.Gold.Light,
    ];

    private Image[] pieces = [];
    private Vector2[] from = [];
    private float[] speed = [], sway = [], spin = [], delay = [];
    private float elapsed = -1f;

    /// <summary>Makes the pieces (hidden) once: <paramref name="count"/> of them before reduced motion.</summary>
    public void Build(int count)
    {
        var n = ReducedMotion.Count(count);
        pieces = new Image[n];
        from = new Vector2[n];
        speed = new float[n];
        sway = new float[n];
        spin = new float[n];
        delay = new float[n];
        var seed = 0x2545F491u;
        float Next() { seed = seed * 1664525u + 1013904223u; return (seed >> 8) / 16777216f; }
        for (var i = 0; i < n; i++)
        {
            var o = new SceneObject("Confetti" + i, Owner, ui: true);
            o.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(16, 26));
            var image = o.AddComponent<Image>();
            image.SpriteName = ArtNames.Confetti;
            image.Color = colours[i % colours.Length];
            image.RaycastTarget = false;
            o.SetActive(false);
            pieces[i] = image;
            from[i] = new Vector2((Next() - 0.5f) * area.X, area.Y / 2f + 20f + Next() * 80f);
            speed[i] = 260f + Next() * 220f;
            sway[i] = ReducedMotion.Amplitude(20f + Next() * 30f);
            spin[i] = ReducedMotion.Amplitude((Next() - 0.5f) * 720f);
            delay[i] = Next() * 0.6f;
        }
    }

    /// <summary>Starts the shower.</summary>
    public void Play()
    {
        elapsed = 0f;
        for (var i = 0; i < pieces.Length; i++) pieces[i].Owner.SetActive(true);
        Place();
    }

    protected override void OnUpdate()
    {
        if (elapsed < 0f) return;
        elapsed += Context.Clock.DeltaTime;
        if (elapsed >= Seconds)
        {
            elapsed = -1f;
            for (var i = 0; i < pieces.Length; i++) pieces[i].Owner.SetActive(false);
            return;
        }
        Place();
    }

    private void Place()
    {
        for (var i = 0; i < pieces.Length; i++)
        {
            var t = MathF.Max(0f, elapsed - delay[i]);
            var rect = pieces[i].RectTransform;
            rect.AnchoredPosition = from[i] + new Vector2(sway[i] * MathF.Sin(t * 5f + i), -speed[i] * t);
            pieces[i].Transform.LocalRotation = spin[i] * t + i * 37f;
            var fade = Math.Clamp((Seconds - elapsed) / 0.6f, 0f, 1f);
            pieces[i].Color = pieces[i].Color.WithAlpha(t > 0f ? fade : 0f);
        }
    }
}
