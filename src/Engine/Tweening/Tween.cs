using System.Numerics;
using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;
using Sugarfall.Engine.Routines;
using Sugarfall.Engine.UI;
using SequenceType = Sugarfall.Engine.Tweening.Sequence;

namespace Sugarfall.Engine.Tweening;

/// <summary>
/// A change of one value over time: it waits its own <see cref="Delay"/>, takes the start value
/// (the target's current value, unless set with <c>From</c>), then runs <see cref="Duration"/>
/// seconds (times <see cref="Loops"/>) along its <see cref="Ease"/> and ends at the end value.
/// <para>
/// Timing: a tween created during a frame first advances in the tween phase of the next frame, by
/// that frame's time step (unscaled when <see cref="IgnoreTimeScale"/>). Its delay runs first; the
/// part of a step left over when the delay ends goes into the duration. It completes on the first
/// frame whose accumulated time reaches delay + duration, and its completion callback runs in that
/// tween phase. When a tween ends (completed or killed) it leaves the engine for good: references
/// stay valid to read, and <see cref="Restart"/> can bring it back, but it is never reused for
/// another tween.
/// </para>
/// Create tweens with the extension methods (<c>transform.MoveTo(…)</c>, <c>sprite.FadeTo(…)</c>) or
/// the static entry points <see cref="Value(float, float, float, Action{float})"/>,
/// <see cref="Sequence"/> and <see cref="DelayedCall"/>; they belong to the game running on the thread.
/// A tween is also something a timed routine can wait for (<c>yield return tween</c>).
/// </summary>
public class Tween : IWaitable
{
    /// <summary>Tolerance for "the accumulated time reached a point of the timeline".</summary>
    internal const double Epsilon = 1e-5;

    internal readonly TweenEngine engine;
    private object? target;
    internal Vector4 from, to;
    internal bool hasFrom, relative, captured;
    internal double delay, duration, time;
    internal int loops = 1;
    internal bool alive, started, completed, paused, ignoreTimeScale;
    internal long createdFrame, serial;
    internal SequenceType? parent;
    internal double insertAt;
    internal Action? onStart, onUpdate, onComplete, onKill;
    internal Action<float>? onFloat;
    internal Action<Vector3>? onVector;
    internal Action<Color>? onColor;

    internal Tween(TweenEngine engine, TweenKind kind, object? target, float duration)
    {
        this.engine = engine;
        Kind = kind;
        this.target = target;
        this.duration = SafeTime(duration);
        Ease = kind == TweenKind.Sequence || kind == TweenKind.DelayedCall ? Ease.Linear : engine.DefaultEase;
        engine.Register(this);
    }

    // ----- what it is -----

    /// <summary>What the tween changes.</summary>
    public TweenKind Kind { get; }

    /// <summary>
    /// The object the tween belongs to, used by the per-target queries and controls: the transform
    /// for moves, scales and rotations, the component for fades and colours, null for values and
    /// delayed calls unless set; a sequence's is set with <c>SetTarget</c>, else its first tween's.
    /// </summary>
    public object? Target => target;

    /// <summary>A free label for the caller (what the move was for, a direction…).</summary>
    public object? Tag { get; set; }

    /// <summary>Seconds waited before the tween starts; not part of <see cref="Duration"/>.</summary>
    public float Delay => (float)delay;

    /// <summary>Seconds of one cycle, not counting the delay.</summary>
    public virtual float Duration => (float)duration;

    public Ease Ease { get; internal set; }

    /// <summary>Number of cycles; −1 loops for ever.</summary>
    public int Loops => loops;

    public LoopType LoopType { get; internal set; }

    /// <summary>Advances with unscaled time (delayed calls do by default).</summary>
    public bool IgnoreTimeScale => ignoreTimeScale;

    /// <summary>Paused by <see cref="Pause"/>. A tween inside a sequence is played by the sequence, so its own flag does nothing.</summary>
    public bool IsPaused => paused;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => alive;

    /// <summary>True once the tween reached its end (by itself, or by <see cref="Complete"/>).</summary>
    public bool IsComplete => completed;

    /// <summary>True once its delay is over (the start value is taken then).</summary>
    public bool IsStarted => started;

    /// <summary>The sequence this tween was placed in, or null.</summary>
    public SequenceType? Parent => parent;

    /// <summary>The outermost sequence holding this tween, or the tween itself.</summary>
    public Tween Root
    {
        get
        {
            Tween t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    /// <summary>Seconds played past the delay (all cycles so far).</summary>
    public float Elapsed => (float)Math.Max(0, time - delay);

    /// <summary>
    /// Seconds until this tween completes if nothing is paused: the rest of its own delay plus the rest
    /// of its cycles. For a tween inside a sequence it also counts the sequence time before the tween
    /// (and the sequence's remaining delay). Infinity for endless loops, 0 once ended.
    /// </summary>
    public float Remaining
    {
        get
        {
            if (!alive) return 0;
            if (loops < 0) return float.PositiveInfinity;
            return (float)TimeUntil(TotalSpan);
        }
    }

    /// <summary>
    /// The start value: the one given with <c>From</c> or taken when the tween started; before that,
    /// the target's current value. Single numbers (rotation, alpha, value tweens) are in X; colours
    /// give R, G, B (see <see cref="StartColor"/>).
    /// </summary>
    public Vector3 StartValue
    {
        get
        {
            var v = hasFrom || captured ? from : ReadCurrent();
            return new Vector3(v.X, v.Y, v.Z);
        }
    }

    /// <summary>The end value (after a relative tween started: start + offset).</summary>
    public Vector3 EndValue => new(to.X, to.Y, to.Z);

    public Color StartColor
    {
        get
        {
            var v = hasFrom || captured ? from : ReadCurrent();
            return new Color(v.X, v.Y, v.Z, v.W);
        }
    }

    public Color EndColor => new(to.X, to.Y, to.Z, to.W);

    bool IWaitable.KeepWaiting => alive;

    /// <summary>Delay plus all cycles; infinity for endless loops.</summary>
    internal double TotalSpan => loops < 0 ? double.PositiveInfinity : delay + duration * loops;

    // ----- static entry points (the game on this thread) -----

    /// <summary>A number from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> every frame.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> onValue)
    {
        var t = new Tween(GameContext.Current.Tweens, TweenKind.Value, null, duration) { onFloat = onValue };
        t.SetValues(new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0));
        return t;
    }

    /// <summary>A vector from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> every frame.</summary>
    public static Tween Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onValue)
    {
        var t = new Tween(GameContext.Current.Tweens, TweenKind.Value, null, duration) { onVector = onValue };
        t.SetValues(new Vector4(from, 0), new Vector4(to, 0));
        return t;
    }

    /// <summary>A colour from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> every frame.</summary>
    public static Tween Value(Color from, Color to, float duration, Action<Color> onValue)
    {
        var t = new Tween(GameContext.Current.Tweens, TweenKind.Value, null, duration) { onColor = onValue };
        t.SetValues(ToVector(from), ToVector(to));
        return t;
    }

    /// <summary>An empty sequence, taken from the game's sequence pool.</summary>
    public static SequenceType Sequence() => new(GameContext.Current.Tweens);

    /// <summary>
    /// Calls <paramref name="callback"/> after <paramref name="seconds"/>. Delayed calls ignore the
    /// time scale unless <paramref name="ignoreTimeScale"/> is false.
    /// </summary>
    public static Tween DelayedCall(float seconds, Action callback, bool ignoreTimeScale = true)
    {
        return new Tween(GameContext.Current.Tweens, TweenKind.DelayedCall, null, seconds)
        {
            onComplete = callback,
            ignoreTimeScale = ignoreTimeScale,
        };
    }

    // ----- control -----

    /// <summary>Stops advancing until <see cref="Play"/>.</summary>
    public Tween Pause()
    {
        paused = true;
        return this;
    }

    /// <summary>Advances again after <see cref="Pause"/>.</summary>
    public Tween Play()
    {
        paused = false;
        return this;
    }

    /// <summary>The same as <see cref="Play"/>.</summary>
    public Tween Resume() => Play();

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first jumps to its end value and fires its
    /// completion callback (never its start callback); a sequence completes everything still in it.
    /// The kill callback fires either way. A tween inside a sequence leaves it; the sequence goes on.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!alive) return;
        if (complete) { Complete(); return; }
        engine.End(this, fireKill: true);
    }

    /// <summary>Jumps to the end value and completes: the same as <c>Kill(complete: true)</c>.</summary>
    public void Complete()
    {
        if (!alive) return;
        var end = loops < 0 ? delay + duration * (CurrentLoop() + 1) : TotalSpan;
        Goto(end, silentStart: true, forceEnd: true);
    }

    /// <summary>
    /// Plays the tween again from the beginning (with its first start value), from the next frame;
    /// an ended tween rejoins the engine. Not for a tween inside a sequence.
    /// </summary>
    public Tween Restart()
    {
        if (parent != null)
        {
            engine.Context.Log.Write($"tween: restart a sequence, not a tween inside one ({Kind} of {target})");
            return this;
        }
        ResetTimeline();
        if (!alive) engine.Revive(this);
        createdFrame = engine.Context.Clock.FrameCount;
        return this;
    }

    /// <summary>Adds to the delay of a tween that has not started yet; a started tween is left as it is.</summary>
    public bool AddDelay(float seconds)
    {
        if (started || !alive) return false;
        delay = Math.Max(0, delay + SafeTime(seconds));
        parent?.Relayout();
        return true;
    }

    /// <summary>Sets the delay of a tween that has not started yet; a started tween is left as it is.</summary>
    public bool ChangeDelay(float seconds)
    {
        if (started || !alive) return false;
        delay = SafeTime(seconds);
        parent?.Relayout();
        return true;
    }

    // ----- settings used by the fluent extensions -----

    internal void SetTargetObject(object? value)
    {
        if (ReferenceEquals(value, target)) return;
        if (alive) engine.Untrack(this, target);
        target = value;
        if (alive) engine.Track(this, target);
    }

    internal void SetValues(Vector4 start, Vector4 end)
    {
        from = start;
        to = end;
        hasFrom = true;
    }

    internal void ApplyLoops(int count, LoopType type)
    {
        if (started) return;
        loops = count < 0 ? -1 : Math.Max(1, count);
        LoopType = type;
        parent?.Relayout();
    }

    // ----- playing -----

    /// <summary>
    /// Moves the tween to <paramref name="t"/> on its own timeline (delay included) and renders it.
    /// Returns true when the tween ended (completed or was killed by a callback).
    /// </summary>
    internal bool Goto(double t, bool silentStart, bool forceEnd = false)
    {
        time = t;
        if (!started)
        {
            if (t < delay - Epsilon && !forceEnd) return false;
            started = true;
            if (!captured) Capture();
            if (!silentStart) Fire(onStart, "OnStart");
            if (!alive) return true;
        }
        var body = Math.Max(0, t - delay);
        // An endless loop of a cycle that takes no time has nothing to repeat: it completes at once.
        var finishing = forceEnd || (loops > 0 ? body >= duration * loops - Epsilon : duration <= 0);
        Render(body, finishing, silentStart);
        if (!alive) return true;
        if (!forceEnd) Fire(onUpdate, "OnUpdate");
        if (!alive) return true;
        if (!finishing) return false;
        completed = true;
        engine.End(this, fireKill: false);
        Fire(onComplete, "OnComplete");
        Fire(onKill, "OnKill");
        return true;
    }

    /// <summary>Applies the state at <paramref name="body"/> seconds past the delay.</summary>
    internal virtual void Render(double body, bool finishing, bool silent)
    {
        float p;
        if (finishing)
        {
            var backwards = LoopType == LoopType.Yoyo && loops > 0 && loops % 2 == 0;
            p = backwards ? 0f : 1f;
        }
        else if (duration <= 0)
        {
            p = 1f;
        }
        else
        {
            var cycle = Math.Floor(body / duration);
            var frac = (float)((body - cycle * duration) / duration);
            if (LoopType == LoopType.Yoyo && ((long)cycle & 1) == 1) frac = 1f - frac;
            p = Easing.Evaluate(Ease, frac);
        }
        if (Kind == TweenKind.DelayedCall) return;
        Apply(Vector4.Lerp(from, to, p));
    }

    internal int CurrentLoop()
    {
        if (duration <= 0 || time <= delay) return 0;
        var n = (int)Math.Floor((time - delay) / duration);
        return loops > 0 ? Math.Min(n, loops - 1) : n;
    }

    /// <summary>Seconds until this tween's own timeline reaches <paramref name="ownTime"/>.</summary>
    internal double TimeUntil(double ownTime)
    {
        if (parent == null) return Math.Max(0, ownTime - time);
        return parent.TimeUntilBody(insertAt + ownTime);
    }

    /// <summary>Back to the beginning of the timeline (start values already taken are kept).</summary>
    internal virtual void ResetTimeline()
    {
        time = 0;
        started = false;
        completed = false;
    }

    private void Capture()
    {
        captured = true;
        if (hasFrom)
        {
            // The given start value shows from the first rendered frame.
            if (relative) to += from;
            return;
        }
        from = ReadCurrent();
        if (relative) to += from;
    }

    /// <summary>The target's current value of what this tween changes.</summary>
    internal Vector4 ReadCurrent()
    {
        switch (Kind)
        {
            case TweenKind.Move when target is Transform t: return new Vector4(t.Position, 0);
            case TweenKind.LocalMove when target is Transform t: return new Vector4(t.LocalPosition, 0);
            case TweenKind.Scale when target is Transform t: return new Vector4(t.LocalScale, 0);
            case TweenKind.Rotate when target is Transform t: return new Vector4(t.LocalRotation, 0, 0, 0);
            case TweenKind.Fade: return new Vector4(ReadColor().A, 0, 0, 0);
            case TweenKind.Color: return ToVector(ReadColor());
            default: return from;
        }
    }

    private Color ReadColor() => target switch
    {
        SpriteRenderer s => s.Color,
        Graphic g => g.Color,
        SkeletonAnimation a => a.Color,
        CanvasGroup c => new Color(1, 1, 1, c.Alpha),
        _ => Color.White,
    };

    private void Apply(Vector4 v)
    {
        switch (Kind)
        {
            case TweenKind.Move when target is Transform t: t.Position = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.LocalMove when target is Transform t: t.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Scale when target is Transform t: t.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
            case TweenKind.Rotate when target is Transform t: t.LocalRotation = v.X; break;
            case TweenKind.Fade: ApplyAlpha(v.X); break;
            case TweenKind.Color: ApplyColor(new Color(v.X, v.Y, v.Z, v.W)); break;
            case TweenKind.Value: ApplyValue(v); break;
        }
    }

    private void ApplyAlpha(float a)
    {
        switch (target)
        {
            case SpriteRenderer s: s.Alpha = a; break;
            case Graphic g: g.Alpha = a; break;
            case CanvasGroup c: c.Alpha = a; break;
            case SkeletonAnimation k: k.Color = k.Color.WithAlpha(a); break;
        }
    }

    private void ApplyColor(Color c)
    {
        switch (target)
        {
            case SpriteRenderer s: s.Color = c; break;
            case Graphic g: g.Color = c; break;
            case SkeletonAnimation k: k.Color = c; break;
        }
    }

    private void ApplyValue(Vector4 v)
    {
        try
        {
            if (onFloat != null) onFloat(v.X);
            else if (onVector != null) onVector(new Vector3(v.X, v.Y, v.Z));
            else onColor?.Invoke(new Color(v.X, v.Y, v.Z, v.W));
        }
        catch (Exception e)
        {
            engine.Context.Log.Exception("tween value callback", e);
        }
    }

    /// <summary>True when the target object was destroyed (the tween then ends without callbacks).</summary>
    internal bool TargetGone() => target switch
    {
        Transform t => t.Owner.IsDestroyed,
        Component c => c.IsDestroyed,
        SceneObject o => o.IsDestroyed,
        _ => false,
    };

    internal void Fire(Action? callback, string what)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { engine.Context.Log.Exception($"tween {what} ({Kind} of {target})", e); }
    }

    internal static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    internal static double SafeTime(float seconds) => float.IsNaN(seconds) || seconds < 0 ? 0 : seconds;

    public override string ToString() => $"{Kind} tween of {target?.ToString() ?? "nothing"}";
}
