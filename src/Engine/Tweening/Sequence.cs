namespace Sugarfall.Engine.Tweening;

/// <summary>
/// A timeline of tweens, intervals and callbacks, played linearly (unless given an ease) as one tween.
/// <see cref="Append"/> places a tween at the current end, <see cref="Join"/> at the start of the
/// last placed item, <see cref="Insert"/> at an absolute time; intervals and callbacks work the same.
/// A placed tween keeps its own ease, delay and loops (its delay shifts it within the sequence) and
/// is played by the sequence: its own pause flag does nothing while it is inside. A tween can be
/// placed only before it has started and only in one sequence.
/// <para>
/// Sequences are counted against the engine's fixed capacity (<see cref="TweenEngine.SequenceCapacity"/>)
/// from creation until they end. Looping sequences always restart; the tweens inside keep the start
/// values they took in the first cycle.
/// </para>
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> items = new();
    private double lastPlacedAt;
    private bool explicitTarget;
    private int renderedLoop;

    internal Sequence(TweenEngine engine) : base(engine, TweenKind.Sequence, null, 0)
    {
        engine.TakeSequenceSlot();
    }

    /// <summary>Seconds of one cycle: the end of the last item.</summary>
    public override float Duration => (float)duration;

    /// <summary>The tweens placed in this sequence, in timeline order.</summary>
    public int ItemCount => items.Count;

    internal List<SequenceItem> Items => items;

    // ----- building -----

    /// <summary>Places <paramref name="tween"/> after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Places <paramref name="tween"/> at the start of the item placed last.</summary>
    public Sequence Join(Tween tween) => Place(lastPlacedAt, tween);

    /// <summary>Places <paramref name="tween"/> at <paramref name="at"/> seconds into the sequence.</summary>
    public Sequence Insert(float at, Tween tween) => Place(SafeTime(at), tween);

    /// <summary>Places <paramref name="tween"/> at the beginning, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdopt(tween)) return this;
        Shift(tween.TotalSpan);
        return Place(0, tween);
    }

    /// <summary>Waits <paramref name="seconds"/> after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        lastPlacedAt = duration;
        duration += SafeTime(seconds);
        return this;
    }

    /// <summary>Moves everything placed so far <paramref name="seconds"/> later.</summary>
    public Sequence PrependInterval(float seconds)
    {
        Shift(SafeTime(seconds));
        lastPlacedAt = 0;
        return this;
    }

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches its current end.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallbackAt(duration, callback);

    /// <summary>Calls <paramref name="callback"/> at the start of the item placed last.</summary>
    public Sequence JoinCallback(Action callback) => InsertCallbackAt(lastPlacedAt, callback);

    /// <summary>Calls <paramref name="callback"/> when the sequence reaches <paramref name="at"/> seconds.</summary>
    public Sequence InsertCallback(float at, Action callback) => InsertCallbackAt(SafeTime(at), callback);

    /// <summary>Pauses the sequence (see <see cref="Tween.Pause"/>).</summary>
    public new Sequence Pause()
    {
        base.Pause();
        return this;
    }

    /// <summary>Plays the sequence (see <see cref="Tween.Play"/>).</summary>
    public new Sequence Play()
    {
        base.Play();
        return this;
    }

    /// <summary>
    /// Lays out again, in place, a sequence built as "an interval, then one move" that is still paused
    /// and has not started: the interval becomes <paramref name="interval"/>, the move goes from
    /// <paramref name="start"/> to <paramref name="end"/> in <paramref name="moveDuration"/> seconds, and
    /// <paramref name="onComplete"/> replaces the completion callback. The result is what killing the
    /// sequence and building the same one anew gives, without the building. Returns false (and changes
    /// nothing) when the sequence is not of that shape or has begun.
    /// </summary>
    public bool TryRequeue(float interval, System.Numerics.Vector3 start, System.Numerics.Vector3 end, float moveDuration, Action? onComplete)
    {
        if (!alive || !paused || started || time > 0 || delay > 0 || parent != null || loops != 1 || ignoreTimeScale
            || onKill != null || onStart != null || onUpdate != null || Ease != Ease.Linear || items.Count != 1) return false;
        var move = items[0].Tween;
        if (move == null || !move.alive || move.started || move.time > 0 || move.delay > 0 || move.loops != 1
            || move.relative || !move.hasFrom || move.captured || move.onKill != null || move.onStart != null
            || move.onUpdate != null || move.onComplete != null) return false;

        engine.Requeue(this, move);
        move.from = new System.Numerics.Vector4(start, 0);
        move.to = new System.Numerics.Vector4(end, 0);
        move.duration = SafeTime(moveDuration);
        move.Ease = engine.DefaultEase;
        var at = SafeTime(interval);
        items[0].At = at;
        move.insertAt = at;
        lastPlacedAt = at;
        duration = at;
        renderedLoop = 0;
        Relayout();
        this.onComplete = onComplete;
        return true;
    }

    internal void MarkExplicitTarget() => explicitTarget = true;

    private Sequence Place(double at, Tween tween)
    {
        if (!CanAdopt(tween)) return this;
        tween.parent = this;
        tween.insertAt = at;
        engine.Detach(tween);
        Add(new SequenceItem(at, tween, null));
        lastPlacedAt = at;
        if (!explicitTarget && Target == null && tween.Target != null) SetTargetObject(tween.Target);
        return this;
    }

    private Sequence InsertCallbackAt(double at, Action callback)
    {
        Add(new SequenceItem(at, null, callback));
        lastPlacedAt = at;
        return this;
    }

    private bool CanAdopt(Tween tween)
    {
        string? why = null;
        if (tween == null!) why = "no tween";
        else if (!tween.alive) why = "it has ended";
        else if (tween.parent != null) why = "it is already in a sequence";
        else if (tween.started || tween.time > 0) why = "it has already started";
        else if (tween.loops < 0) why = "it loops for ever";
        else
        {
            for (Tween? s = this; s != null; s = s.parent)
                if (ReferenceEquals(s, tween)) why = "it would contain itself";
        }
        if (why == null) return true;
        engine.Context.Log.Write($"tween: cannot place {tween} in a sequence: {why}");
        return false;
    }

    private void Add(SequenceItem item)
    {
        // Keep timeline order; items at the same time stay in the order they were placed.
        var i = items.Count;
        while (i > 0 && items[i - 1].At > item.At) i--;
        items.Insert(i, item);
        Relayout();
    }

    private void Shift(double seconds)
    {
        foreach (var item in items)
        {
            item.At += seconds;
            if (item.Tween != null) item.Tween.insertAt = item.At;
        }
        duration += seconds;
        lastPlacedAt += seconds;
    }

    /// <summary>Recomputes the length after an item changed (a placed tween got more delay).</summary>
    internal void Relayout()
    {
        foreach (var item in items)
        {
            var end = item.Tween == null ? item.At : item.At + item.Tween.TotalSpan;
            if (end > duration) duration = end;
        }
        parent?.Relayout();
    }

    // ----- playing -----

    /// <summary>Seconds until this sequence reaches <paramref name="body"/> seconds of its current cycle.</summary>
    internal double TimeUntilBody(double body) => TimeUntil(delay + CurrentLoop() * duration + body);

    internal override void Render(double body, bool finishing, bool silent)
    {
        if (finishing)
        {
            var last = loops > 0 ? loops - 1 : CurrentLoop();
            RunCyclesUpTo(last, silent);
            if (alive) Advance(duration, silent, toEnd: true);
            return;
        }
        var cycle = duration <= 0 ? 0 : (int)Math.Floor(body / duration);
        RunCyclesUpTo(cycle, silent);
        if (!alive) return;
        var local = body - cycle * duration;
        if (Ease != Ease.Linear && duration > 0) local = duration * Easing.Evaluate(Ease, (float)(local / duration));
        Advance(local, silent, toEnd: false);
    }

    /// <summary>Finishes the cycles before <paramref name="cycle"/> and rewinds for it.</summary>
    private void RunCyclesUpTo(int cycle, bool silent)
    {
        while (renderedLoop < cycle && alive)
        {
            Advance(duration, silent, toEnd: true);
            if (!alive) return;
            renderedLoop++;
            RewindItems();
        }
    }

    private void Advance(double local, bool silent, bool toEnd)
    {
        // Items may be placed while playing (from a callback): index access sees them.
        for (var i = 0; i < items.Count; i++)
        {
            if (!alive) return;
            var item = items[i];
            if (item.Tween == null)
            {
                if (item.Fired || local < item.At - Epsilon) continue;
                item.Fired = true;
                Fire(item.Callback, "sequence callback");
                continue;
            }
            var child = item.Tween;
            if (!child.alive) continue;
            if (local < item.At - Epsilon && !child.started) continue;
            if (child.TargetGone())
            {
                engine.End(child, fireKill: false);
                continue;
            }
            // At the end of a cycle every tween reaches its own end (its span is finite).
            child.Goto(toEnd ? child.TotalSpan : local - item.At, silent);
        }
    }

    private void RewindItems()
    {
        foreach (var item in items)
        {
            item.Fired = false;
            var child = item.Tween;
            if (child == null || (!child.alive && !child.completed)) continue;
            if (!child.alive) engine.ReviveNested(child);
            child.ResetTimeline();
        }
    }

    internal override void ResetTimeline()
    {
        base.ResetTimeline();
        renderedLoop = 0;
        RewindItems();
    }
}
