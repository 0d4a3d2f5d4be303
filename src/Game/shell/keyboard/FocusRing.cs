using System.Numerics;
using Brackwen.Utils;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Input;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

/// <summary>
/// Keyboard focus over the interface's buttons. Tab and the arrows move a ring over the buttons of the top
/// dialog (or of the scene, with none open), in reading order; Shift-Tab goes back; Space or Enter taps the
/// focused button, so it does exactly what a click does. On the map, Up, Down, Page Up and Page Down
/// scroll, and the ring goes to the level nearest the middle of what is shown. While a level is being
/// played the board's cursor has the arrows and Enter; the ring works in its dialogs.
/// </summary>
public sealed class FocusRing : Component
{
    private const float Outline = 7f, Bright = 4f, Gap = 4f;
    /// <summary>How far an arrow scrolls the map, in the map's units.</summary>
    public const float ScrollStep = 200f;

    private readonly List<Component> buttons = new();
    private Component focused;
    private SceneObject ring;

    /// <summary>The focused button (any interface element a click presses), or null.</summary>
    public Component Focused => focused != null && Usable(focused) ? focused : null;

    /// <summary>Puts a focus ring into every scene the game loads.</summary>
    public static void Install(GameContext ctx) =>
        ctx.Scenes.SceneLoaded += _ => new SceneObject("FocusRing").AddComponent<FocusRing>();

    protected override void OnUpdate()
    {
        var input = Context.Input;
        if (Focused == null) HideRing();
        foreach (var e in input.Edges)
        {
            if (e.Kind != InputEdgeKind.KeyDown) continue;
            var scene = SceneObject.FindFirst<BaseScene>();
            if (scene == null) return;
            // The board's cursor has the keys while a level is played with no dialog open.
            if (scene is GameScene { gameStarted: true, gameFinished: false } && scene.currentDialogs.Count == 0) return;
            var map = scene as LevelScene;
            // A focused slider takes Left, Right and Enter for itself.
            if (Focused is VolumeSlider slider && e.Key is InputKey.Left or InputKey.Right or InputKey.Confirm)
            {
                if (e.Key == InputKey.Confirm) slider.StepOn();
                else slider.Set(slider.Value + (e.Key == InputKey.Right ? 0.1f : -0.1f));
                continue;
            }
            switch (e.Key)
            {
                case InputKey.Next: Step(scene, 1); break;
                case InputKey.Previous: Step(scene, -1); break;
                case InputKey.Right: Step(scene, 1); break;
                case InputKey.Left: Step(scene, -1); break;
                case InputKey.Down when map == null || scene.currentDialogs.Count > 0: Step(scene, 1); break;
                case InputKey.Up when map == null || scene.currentDialogs.Count > 0: Step(scene, -1); break;
                case InputKey.Up: Scroll(map, -ScrollStep); break;
                case InputKey.Down: Scroll(map, ScrollStep); break;
                case InputKey.PageUp when map != null && scene.currentDialogs.Count == 0: Scroll(map, -Page(map)); break;
                case InputKey.PageDown when map != null && scene.currentDialogs.Count == 0: Scroll(map, Page(map)); break;
                case InputKey.Confirm: Press(scene); break;
            }
        }
    }

    // Tab forward or back; the first press focuses the first (or last) button.
    private void Step(BaseScene scene, int by)
    {
        Collect(scene);
        if (buttons.Count == 0) return;
        var at = Focused == null ? -1 : buttons.IndexOf(focused);
        var next = at < 0 ? (by > 0 ? 0 : buttons.Count - 1) : (at + by + buttons.Count) % buttons.Count;
        Focus(buttons[next]);
    }

    private void Press(BaseScene scene)
    {
        var button = Focused;
        if (button == null || !InScope(scene, button))
        {
            Step(scene, 1);
            return;
        }
        PointerTaps.Tap(Context, PointerTaps.CentreOf(button.Owner.RectTransform));
    }

    private static float Page(LevelScene map) => (map.scrollRect?.RectTransform?.Size.Y ?? 1280f) * 0.8f;

    // Up shows what lies above (the content moves down), as the wheel does.
    private void Scroll(LevelScene map, float by)
    {
        var view = map.scrollRect;
        if (view?.Content == null || !view.Vertical) return;
        view.ScrollTo(view.Position + by);
        FocusNearestLevel(map);
    }

    private void FocusNearestLevel(LevelScene map)
    {
        var middle = Context.Screen.Height * 0.5f;
        Component best = null;
        var bestDistance = float.MaxValue;
        foreach (var level in map.scrollView.Owner.GetComponentsInChildren<LevelButton>())
        {
            var b = level.GetComponent<IPointerClickHandler>() as Component;
            if (b == null || !Usable(b)) continue;
            var d = MathF.Abs(PointerTaps.CentreOf(b.Owner.RectTransform).Y - middle);
            if (d < bestDistance) { bestDistance = d; best = b; }
        }
        if (best != null) Focus(best);
    }

    // The buttons the keys may reach, top to bottom, then left to right.
    private void Collect(BaseScene scene)
    {
        buttons.Clear();
        var root = scene.currentDialogs.Count > 0 ? scene.currentDialogs.Peek() : null;
        foreach (var handler in SceneObject.FindAll<IPointerClickHandler>())
            if (handler is Component b && Usable(b) && (root == null ? !InAnyDialog(scene, b) : b.Transform.IsChildOf(root.Transform)) && OnScreen(b)) buttons.Add(b);
        buttons.Sort(static (a, b) =>
        {
            Vector2 pa = PointerTaps.CentreOf(a.Owner.RectTransform), pb = PointerTaps.CentreOf(b.Owner.RectTransform);
            // Buttons less than a few pixels apart in height share a row.
            if (MathF.Abs(pa.Y - pb.Y) > 8f) return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
    }

    private static bool InScope(BaseScene scene, Component b) =>
        scene.currentDialogs.Count > 0 ? b.Transform.IsChildOf(scene.currentDialogs.Peek().Transform) : !InAnyDialog(scene, b);

    private static bool InAnyDialog(BaseScene scene, Component b)
    {
        foreach (var d in scene.currentDialogs)
            if (d.Exists() && b.Transform.IsChildOf(d.Transform)) return true;
        return false;
    }

    private bool OnScreen(Component b)
    {
        var p = PointerTaps.CentreOf(b.Owner.RectTransform);
        return p.X >= 0 && p.Y >= 0 && p.X <= Context.Screen.Width && p.Y <= Context.Screen.Height;
    }

    // A button the player can see: hidden tap areas (a see-through corner) are not for the keys.
    private static bool Usable(Component b)
    {
        if (!b.Exists() || !b.Enabled || !b.Owner.ActiveInHierarchy || b.Owner.RectTransform == null) return false;
        if (b is Button { Interactable: false } or AnimatedButton { interactable: false }) return false;
        foreach (var g in b.Owner.GetComponentsInChildren<Graphic>())
            if (g.EffectiveAlpha > 0.05f) return true;
        return false;
    }

    private void Focus(Component b)
    {
        focused = b;
        if (!ring.Exists()) ring = MakeRing();
        ring.Transform.SetParent(b.Transform, false);
        ring.Transform.SetAsLastSibling();
        ring.SetActive(true);
    }

    private void HideRing()
    {
        if (ring.Exists() && ring.ActiveSelf) ring.SetActive(false);
    }

    // A dark band around a bright one, just outside the button's edges.
    private static SceneObject MakeRing()
    {
        var o = new SceneObject("KeyFocusRing", ui: true);
        o.RectTransform.Stretch();
        var outer = Gap + Outline;
        Frame(o, outer, Outline, new Color(0.12f, 0.05f, 0.25f, 0.95f));
        Frame(o, Gap + Bright + 1.5f, Bright, new Color(1f, 0.85f, 0.1f, 1f));
        return o;
    }

    // Four bars: a frame of thickness t whose outer edge is `outside` beyond the parent's rectangle.
    private static void Frame(SceneObject parent, float outside, float t, Color color)
    {
        Bar(parent, new Vector2(0, 1), new Vector2(1, 1), new Vector2(-outside, -t + outside), new Vector2(outside, outside), color);
        Bar(parent, new Vector2(0, 0), new Vector2(1, 0), new Vector2(-outside, -outside), new Vector2(outside, t - outside), color);
        Bar(parent, new Vector2(0, 0), new Vector2(0, 1), new Vector2(-outside, -outside), new Vector2(t - outside, outside), color);
        Bar(parent, new Vector2(1, 0), new Vector2(1, 1), new Vector2(outside - t, -outside), new Vector2(outside, outside), color);
    }

    private static void Bar(SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin, Vector2 offsetMax, Color color)
    {
        var o = new SceneObject("Bar", parent, ui: true);
        var r = o.RectTransform;
        r.AnchorMin = anchorMin;
        r.AnchorMax = anchorMax;
        r.OffsetMin = offsetMin;
        r.OffsetMax = offsetMax;
        var img = o.AddComponent<Image>();
        img.Color = color;
        img.RaycastTarget = false;
    }
}
