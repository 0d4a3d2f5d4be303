using System.Numerics;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.UI;

namespace Sugarfall.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: one current state, named triggers and the
/// tracks of the current state's clip.
/// <list type="bullet">
/// <item>The animator evaluates once a frame, in its per-frame callback: a trigger set with
/// <see cref="SetTrigger"/> is acted on at that evaluation, so <see cref="CurrentStateName"/> still
/// answers the old state until then.</item>
/// <item>A trigger that no transition from the current state listens for stays set until a later state
/// consumes it or <see cref="ResetTrigger"/> clears it (enabling the object also clears it).</item>
/// <item>A state that ends and has an exit goes on to it, keeping the overshoot; one without an exit
/// holds its last frame. Transitions listed first win.</item>
/// <item>Only the properties the current state's clip animates are written, and only while it runs (a
/// non-looping state stops writing once its last frame is written), so tweens on other properties are
/// left alone. Position and rotation tracks are offsets: a state cut short by a trigger takes its
/// offset back.</item>
/// <item>Enabling the object (a pooled object taken again) restores the scale, alpha and active flags
/// the controller animates to the values they had when the animator first ran, and restarts the
/// default state at its start.</item>
/// </list>
/// Unknown triggers and states are logged once and ignored. Only layer 0 exists.
/// </summary>
public sealed class Animator : Component
{
    private const float Epsilon = 1e-5f;
    private const int MaxHopsPerFrame = 8;

    private AnimatorController? controller;
    private AnimatorController? bound;
    private int current = -1;
    private float time;
    // The frame this animator last evaluated in, and the advance it used: a trigger set later in
    // that frame is taken at the late update, so it still shows in the frame's drawing.
    private long evaluatedFrame = -1;
    private float evaluatedAdvance;
    private bool holding;
    private bool[] pending = [];
    private int pendingCount;
    private Transform?[] targets = [];
    private Vector3[] restScale = [];
    private float[] restAlpha = [];
    private bool[] restActive = [];
    private SpriteRenderer?[] sprites = [];
    private CanvasGroup?[] groups = [];
    private Graphic?[] graphics = [];
    private Vector2[] applied = [];

    /// <summary>The controller; assigning another one while active restarts in its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            if (bound != null) RevertOffsets();
            controller = value;
            bound = null;
            current = -1;
            if (value != null && IsActiveAndEnabled) Restart();
        }
    }

    /// <summary>Multiplies the time the states advance by.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advance in real frame time rather than scaled game time (dialogs shown while the game is paused).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The current state (null without a controller or before the first enable).</summary>
    public AnimatorState? CurrentState => bound != null && current >= 0 ? bound.States[current] : null;

    /// <summary>Sets a named trigger; a transition that listens for it is taken at the next evaluation.</summary>
    public void SetTrigger(string name)
    {
        if (controller == null) { AnimationLog.Once("Animator without controller, trigger ignored", Owner?.Name + " " + name); return; }
        var i = controller.FindTrigger(name);
        if (i < 0) { AnimationLog.Once("Animator trigger unknown", controller.Name + "/" + name); return; }
        if (bound != controller) Bind();
        if (!pending[i]) { pending[i] = true; pendingCount++; }
    }

    /// <summary>Clears a trigger that is still set.</summary>
    public void ResetTrigger(string name)
    {
        if (bound == null) return;
        var i = bound.FindTrigger(name);
        if (i >= 0 && pending[i]) { pending[i] = false; pendingCount--; }
    }

    /// <summary>Whether a trigger is set and not yet consumed.</summary>
    public bool IsTriggerSet(string name)
    {
        if (bound == null) return false;
        var i = bound.FindTrigger(name);
        return i >= 0 && pending[i];
    }

    /// <summary>Jumps straight into a state, at its start, and writes its first frame.</summary>
    public void Play(string stateName)
    {
        if (controller == null) { AnimationLog.Once("Animator without controller, state ignored", Owner?.Name + " " + stateName); return; }
        var i = controller.FindState(stateName);
        if (i < 0) { AnimationLog.Once("Animator state unknown", controller.Name + "/" + stateName); return; }
        if (bound != controller) Bind();
        Enter(i, interrupted: true);
        if (IsActiveAndEnabled) Apply();
    }

    /// <summary>The name of the current state on a layer ("" without a controller, and for layers other than 0).</summary>
    public string CurrentStateName(int layer = 0) => layer == 0 && CurrentState is { } s ? s.Name : "";

    public bool IsInState(string stateName, int layer = 0) => CurrentStateName(layer) == stateName;

    /// <summary>Progress through the current state, 0 at its start and 1 at its end (beyond 1 when looping).</summary>
    public float NormalizedTime
    {
        get
        {
            var s = CurrentState;
            if (s == null) return 0f;
            if (s.Duration <= 0f) return 1f;
            var n = time / s.Duration;
            return s.Loop ? n : MathF.Min(n, 1f);
        }
    }

    protected internal override void OnEnable()
    {
        if (controller != null) Restart();
    }

    protected internal override void OnDisable()
    {
        if (bound != null) RevertOffsets();
    }

    protected internal override void OnUpdate()
    {
        if (bound == null || current < 0) return;
        var clock = Context.Clock;
        evaluatedFrame = clock.FrameCount;
        evaluatedAdvance = (UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime) * Speed;
        Evaluate(evaluatedAdvance);
    }

    protected internal override void OnLateUpdate()
    {
        // A trigger set after this animator's update (by a later update, a routine or a tween's
        // callback) would otherwise wait for the next frame, and the frame that read the press would
        // draw the old pose.
        if (pendingCount == 0 || bound == null || current < 0 || evaluatedFrame != Context.Clock.FrameCount) return;
        if (FindTransition(bound) < 0) return;
        Evaluate(0f, evaluatedAdvance);
    }

    /// <summary>
    /// Advances the current state by <paramref name="seconds"/>, takes due transitions and writes the
    /// tracks. A state entered by a trigger has run for the frame's whole advance
    /// (<paramref name="frameAdvance"/>, by default <paramref name="seconds"/>): the trigger came at the
    /// frame's start, so the frame that takes it already shows the new state under way instead of its
    /// first key, which is often the rest pose.
    /// </summary>
    internal void Evaluate(float seconds, float? frameAdvance = null)
    {
        var c = bound!;
        time += seconds;
        for (var hop = 0; hop < MaxHopsPerFrame; hop++)
        {
            var t = pendingCount > 0 ? FindTransition(c) : -1;
            if (t >= 0)
            {
                var tr = c.Resolved[t];
                pending[tr.TriggerIndex] = false;
                pendingCount--;
                Enter(tr.ToIndex, interrupted: true);
                time = frameAdvance ?? seconds;
                continue;
            }
            var s = c.States[current];
            if (!s.Loop && s.ExitIndex >= 0 && time >= s.Duration - Epsilon)
            {
                var overshoot = MathF.Max(0f, time - s.Duration);
                // The ended state's last frame is its final word on the properties it animates.
                if (!holding) Write(s, 1f);
                Enter(s.ExitIndex, interrupted: false);
                time = overshoot;
                continue;
            }
            break;
        }
        Apply();
    }

    private int FindTransition(AnimatorController c)
    {
        var list = c.Resolved;
        for (var i = 0; i < list.Length; i++)
        {
            var tr = list[i];
            if (pending[tr.TriggerIndex] && (tr.FromIndex < 0 || tr.FromIndex == current)) return i;
        }
        return -1;
    }

    private void Restart()
    {
        if (bound != controller) Bind();
        RestoreRest();
        if (pendingCount > 0) { Array.Clear(pending); pendingCount = 0; }
        current = -1;
        if (bound!.DefaultIndex < 0) return;
        Enter(bound.DefaultIndex, interrupted: false);
        Apply();
    }

    private void Enter(int state, bool interrupted)
    {
        if (interrupted && current >= 0) RevertOffsets();
        current = state;
        time = 0f;
        holding = false;
        Array.Clear(applied);
    }

    private void Apply()
    {
        if (current < 0 || holding) return;
        var s = bound!.States[current];
        float progress;
        if (s.Duration <= 0f) progress = 1f;
        else if (s.Loop) { progress = time / s.Duration; progress -= MathF.Floor(progress); }
        else progress = MathF.Min(time / s.Duration, 1f);
        Write(s, progress);
        if (!s.Loop && progress >= 1f) holding = true;
    }

    private void Write(AnimatorState s, float progress)
    {
        var tracks = s.Clip.Tracks;
        var paths = bound!.PathIndex[s.Index];
        for (var k = 0; k < tracks.Count; k++)
        {
            var p = paths[k];
            var target = targets[p];
            if (target == null || target.Owner.IsDestroyed) continue;
            var track = tracks[k];
            var v = track.Evaluate(progress);
            switch (track.Property)
            {
                case AnimatedProperty.Scale:
                    var rest = restScale[p];
                    target.LocalScale = new Vector3(rest.X * v.X, rest.Y * v.Y, rest.Z);
                    break;
                case AnimatedProperty.Rotation:
                    var dr = v.X - applied[k].X;
                    if (dr != 0f) target.LocalRotation += dr;
                    applied[k] = v;
                    break;
                case AnimatedProperty.Position:
                    var dp = v - applied[k];
                    if (dp != Vector2.Zero) target.LocalPosition += new Vector3(dp, 0f);
                    applied[k] = v;
                    break;
                case AnimatedProperty.Alpha:
                    SetAlpha(p, v.X);
                    break;
                case AnimatedProperty.Active:
                    target.Owner.SetActive(v.X >= 0.5f);
                    // Hiding its own object disables this animator: nothing more to write.
                    if (!IsActiveAndEnabled) return;
                    break;
            }
        }
    }

    private void SetAlpha(int p, float a)
    {
        if (sprites[p] is { } sr) sr.Alpha = a;
        else if (groups[p] is { } g) g.Alpha = a;
        else if (graphics[p] is { } gr) gr.Alpha = a;
    }

    /// <summary>Takes back the position and rotation offsets the current state has added.</summary>
    private void RevertOffsets()
    {
        if (current < 0 || bound == null) return;
        var s = bound.States[current];
        var tracks = s.Clip.Tracks;
        var paths = bound.PathIndex[s.Index];
        for (var k = 0; k < tracks.Count; k++)
        {
            var target = targets[paths[k]];
            var off = applied[k];
            applied[k] = Vector2.Zero;
            if (target == null || target.Owner.IsDestroyed || off == Vector2.Zero) continue;
            if (tracks[k].Property == AnimatedProperty.Rotation) target.LocalRotation -= off.X;
            else if (tracks[k].Property == AnimatedProperty.Position) target.LocalPosition -= new Vector3(off, 0f);
        }
    }

    private void RestoreRest()
    {
        var c = bound!;
        for (var p = 0; p < targets.Length; p++)
        {
            var t = targets[p];
            if (t == null || t.Owner.IsDestroyed) continue;
            if (c.AnimatesScale[p]) t.LocalScale = restScale[p];
            if (c.AnimatesAlpha[p]) SetAlpha(p, restAlpha[p]);
            if (c.AnimatesActive[p] && t != Transform) t.Owner.SetActive(restActive[p]);
        }
    }

    /// <summary>Fixes the controller, finds the animated objects and remembers their rest values.</summary>
    private void Bind()
    {
        var c = controller!;
        c.Freeze();
        bound = c;
        current = -1;
        pending = new bool[c.TriggerCount];
        pendingCount = 0;
        applied = new Vector2[c.MaxTracks];
        var n = c.Paths.Length;
        targets = new Transform?[n];
        restScale = new Vector3[n];
        restAlpha = new float[n];
        restActive = new bool[n];
        sprites = new SpriteRenderer?[n];
        groups = new CanvasGroup?[n];
        graphics = new Graphic?[n];
        for (var p = 0; p < n; p++)
        {
            var path = c.Paths[p];
            var t = path.Length == 0 ? Transform : Transform.Find(path);
            if (t == null)
            {
                AnimationLog.Once("Animator target not found", c.Name + " on " + Owner.Name + ": " + path);
                continue;
            }
            targets[p] = t;
            restScale[p] = t.LocalScale;
            restActive[p] = t.Owner.ActiveSelf;
            sprites[p] = t.Owner.GetComponent<SpriteRenderer>();
            groups[p] = t.Owner.GetComponent<CanvasGroup>();
            graphics[p] = t.Owner.GetComponent<Graphic>();
            restAlpha[p] = sprites[p]?.Alpha ?? groups[p]?.Alpha ?? graphics[p]?.Alpha ?? 1f;
            if (c.AnimatesAlpha[p] && sprites[p] == null && groups[p] == null && graphics[p] == null)
                AnimationLog.Once("Animator alpha target has nothing to fade", c.Name + " on " + Owner.Name + ": " + path);
        }
    }
}
