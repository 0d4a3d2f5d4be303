using System.Collections;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Resources;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.UI;

namespace Brackwen.Utils;

/// <summary>
/// A scene change: the screen fades to a colour over half the duration, the next scene loads,
/// and the colour fades away over the other half. The overlay canvas survives the load and goes
/// with the transition at the end.
/// </summary>
public class Transition : Component
{
    private static readonly Ambient<SceneObject> canvasSlot = new();

    // Drawn above every scene canvas and dialog.
    private const int OverlaySortingOrder = 30000;

    private SceneObject ownCanvas;

    /// <summary>The overlay canvas object of the running transition.</summary>
    public static SceneObject canvasObject
    {
        get => canvasSlot.Value;
        set => canvasSlot.Value = value;
    }

    /// <summary>The full-screen image that is faded.</summary>
    public Image m_overlay;

    /// <summary>Fades to <paramref name="fadeColor"/>, loads the scene <paramref name="level"/> and fades back, in <paramref name="duration"/> seconds.</summary>
    public static void LoadLevel(string level, float duration, Color fadeColor)
    {
        var go = new SceneObject("Transition");
        var transition = go.AddComponent<Transition>();
        transition.StartRoutine(transition.RunFade(level, duration, fadeColor));
        if (canvasObject.Exists()) go.Transform.SetParent(canvasObject.Transform, false);
    }

    protected override void OnCreate()
    {
        ownCanvas = new SceneObject("TransitionCanvas", null, ui: true);
        var canvas = ownCanvas.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = OverlaySortingOrder;
        SceneObject.KeepAcrossScenes(ownCanvas);
        canvasObject = ownCanvas;
    }

    /// <summary>The fade itself: colour fully shown at half the duration, scene loaded then, gone at the end.</summary>
    public IEnumerator RunFade(string level, float duration, Color fadeColor)
    {
        var overlay = new SceneObject("Overlay", ownCanvas, ui: true);
        overlay.Transform.SetAsFirstSibling();
        overlay.RectTransform.Stretch();
        overlay.Transform.LocalScale = System.Numerics.Vector3.One;
        m_overlay = overlay.AddComponent<Image>();
        // Named by colour: hosts may cache pictures by name.
        m_overlay.Sprite = Sprite.Solid($"TransitionFade/{fadeColor.R:0.###},{fadeColor.G:0.###},{fadeColor.B:0.###},{fadeColor.A:0.###}", fadeColor);
        m_overlay.Color = new Color(1, 1, 1, 0);

        var half = duration / 2f;
        var elapsed = 0f;
        while (elapsed < half)
        {
            elapsed += Context.Clock.DeltaTime;
            SetAlpha(half > 0 ? elapsed / half : 1f);
            yield return Wait.EndOfFrame;
        }
        SetAlpha(1f);
        yield return Wait.EndOfFrame;

        Context.Scenes.LoadScene(level);

        elapsed = 0f;
        while (elapsed < half)
        {
            elapsed += Context.Clock.DeltaTime;
            SetAlpha(half > 0 ? 1f - elapsed / half : 0f);
            yield return Wait.EndOfFrame;
        }
        SetAlpha(0f);
        yield return Wait.EndOfFrame;

        // Only this transition's canvas: a newer transition may have taken the static slot.
        if (canvasObject == ownCanvas) canvasObject = null;
        SceneObject.Destroy(ownCanvas);
    }

    private void SetAlpha(float a)
    {
        if (m_overlay.Exists()) m_overlay.Alpha = Math.Clamp(a, 0f, 1f);
    }

    protected override void OnDestroy()
    {
        // A transition destroyed early (its canvas went away) must not leave the overlay behind.
        SceneObject.Destroy(ownCanvas);
        if (canvasObject == ownCanvas) canvasObject = null;
    }
}
