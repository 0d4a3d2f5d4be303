using System.Numerics;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

namespace Brackwen.Utils;

/// <summary>Short messages shown over everything for a few seconds ("No video right now. Try again soon!").</summary>
public static class ToastMessageUtils
{
    /// <summary>The template of a toast: its first child is the message panel; the panel's first child's first child holds the text.</summary>
    public const string TemplatePath = "Utils/ToastMessage";

    private static readonly Ambient<List<string>> shown = new();

    /// <summary>
    /// When set (by a tool that scripts the game), every toast's text is added to this list as it is
    /// shown, in order; null otherwise.
    /// </summary>
    public static List<string> ShownLog
    {
        get => shown.Value;
        set => shown.Value = value;
    }

    /// <summary>Where on the screen a toast appears.</summary>
    public enum Position
    {
        top = 0,
        bottom = 1,
    }

    /// <summary>Shows <paramref name="msg"/> at the top or bottom of the screen for <paramref name="duration"/> seconds; each call is its own toast.</summary>
    public static void ShowMessage(string msg, Position position, float duration)
    {
        var clone = GameContext.Current.Resources.Instantiate(TemplatePath);
        if (clone == null) return; // the store has logged the missing template
        var panel = clone.Transform.ChildCount > 0 ? clone.Transform.GetChild(0) as RectTransform : null;
        var holder = panel != null && panel.ChildCount > 0 ? panel.GetChild(0) : null;
        var text = holder != null && holder.ChildCount > 0 ? holder.GetChild(0).Owner.GetComponent<Text>() : null;
        if (text == null)
        {
            Log.Write("toast template has no message text===>" + TemplatePath);
            SceneObject.Destroy(clone);
            return;
        }
        text.Value = msg ?? "";
        ShownLog?.Add(text.Value);
        SetPosition(panel, position);
        RemoveClone(clone, duration);
    }

    /// <summary>Places the panel centred horizontally, 100 units in from the top or bottom edge.</summary>
    public static void SetPosition(RectTransform panel, Position position)
    {
        if (panel == null) return;
        if (position == Position.top)
        {
            panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 1f);
            panel.AnchoredPosition = new Vector2(0, -100);
        }
        else
        {
            panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0f);
            panel.AnchoredPosition = new Vector2(0, 100);
        }
    }

    /// <summary>Destroys a shown toast after <paramref name="duration"/> seconds.</summary>
    public static void RemoveClone(SceneObject clone, float duration) => SceneObject.Destroy(clone, duration);

    /// <summary>Diagnostic messages of the board: shown nowhere.</summary>
    public static void ShowMessageLog(string msg, Position position, float duration)
    {
    }
}
