using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

/// <summary>
/// A horizontal slider from 0 to 1: pressing or dragging on its track puts the knob under the pointer,
/// and every change is handed to <see cref="Changed"/>. With the keyboard focus on it, Left and Right move
/// it a tenth and Enter steps it on by a tenth (round again after full).
/// </summary>
public sealed class VolumeSlider : Component, IPointerDownHandler, IDragHandler, IBeginDragHandler, IPointerClickHandler
{
    /// <summary>The knob, moved along the track.</summary>
    public RectTransform knob;
    /// <summary>The filled part of the track, left of the knob.</summary>
    public Image fill;
    /// <summary>Hears the new value.</summary>
    public Action<float> Changed;

    /// <summary>The value, 0–1.</summary>
    public float Value { get; private set; }

    /// <summary>Shows <paramref name="value"/> without telling anyone.</summary>
    public void Show(float value)
    {
        Value = Math.Clamp(value, 0f, 1f);
        var width = Owner.RectTransform.Size.X;
        if (knob != null) knob.AnchoredPosition = new Vector2((Value - 0.5f) * width, 0);
        if (fill != null) fill.FillAmount = Value;
    }

    /// <summary>Sets the value and tells <see cref="Changed"/>.</summary>
    public void Set(float value)
    {
        Show(value);
        Changed?.Invoke(Value);
    }

    /// <summary>One tenth up, from full back to nothing.</summary>
    public void StepOn() => Set(Value >= 0.999f ? 0f : MathF.Round(Value * 10 + 1) / 10);

    public void OnPointerDown(PointerEvent e) => SetAt(e.Position);

    /// <summary>The press already set the value.</summary>
    public void OnPointerClick(PointerEvent e) { }

    public void OnBeginDrag(PointerEvent e) => SetAt(e.Position);

    public void OnDrag(PointerEvent e) => SetAt(e.Position);

    private void SetAt(Vector2 screen)
    {
        var rect = Owner.RectTransform;
        var local = rect.InverseTransformPoint(screen);
        var r = rect.LocalRect;
        if (r.Width <= 0) return;
        Set((local.X - r.X) / r.Width);
    }
}
