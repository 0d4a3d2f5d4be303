using Sugarfall.Engine.Core;

namespace Sugarfall.Engine.Tweening;

/// <summary>
/// The tweens and delayed calls of one game, advanced once per frame in the tween phase (after the
/// timed routines, before the late callbacks). It keeps the running tweens in creation order and a
/// list of the live tweens of each target, so "is this object tweening" is a lookup and "its tweens,
/// latest last" walks only that target's tweens.
/// <para>
/// Sequences are counted against <see cref="SequenceCapacity"/>. When a sequence is created and fewer
/// than <see cref="LowSequenceMargin"/> slots remain free, <see cref="NeedWaitTime"/> is raised and
/// <see cref="SequencesRunningLow"/> fires; the caller clears the flag when it has waited. Beyond the
/// capacity sequences are still created (the game never stalls on it) and one log line says so.
/// </para>
/// The per-frame update allocates nothing.
/// </summary>
public sealed class TweenEngine(GameContext ctx)
{
    /// <summary>Free sequence slots below which the engine signals that it runs short.</summary>
    public const int LowSequenceMargin = 5;

    private readonly List<Tween> active = new(256);
    // Every live tween (on its own or inside a sequence) by target; emptied lists are kept for reuse.
    private readonly Dictionary<object, List<Tween>> perTarget = new(256, ReferenceEqualityComparer.Instance);
    private readonly Stack<List<Tween>> spareLists = new();
    // A copy of one target's tweens for walks whose callbacks may start or end tweens.
    private readonly List<Tween> scratch = new(16);
    private int stale;
    private long nextSerial;
    private bool overCapacityLogged;

    internal GameContext Context => ctx;

    /// <summary>The ease new tweens get (sequences and delayed calls run linearly).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>How many sequences may be alive at once before the engine signals and logs.</summary>
    public int SequenceCapacity { get; set; } = 1000;

    /// <summary>Sequences created and not yet ended.</summary>
    public int SequencesInUse { get; private set; }

    /// <summary>Free sequence slots (never below 0).</summary>
    public int FreeSequences => Math.Max(0, SequenceCapacity - SequencesInUse);

    /// <summary>
    /// Raised when a sequence was created while fewer than <see cref="LowSequenceMargin"/> slots were
    /// left; stays raised until the caller clears it.
    /// </summary>
    public bool NeedWaitTime { get; set; }

    /// <summary>Fires each time <see cref="NeedWaitTime"/> is raised.</summary>
    public event Action? SequencesRunningLow;

    /// <summary>Running tweens that are not inside a sequence.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in active) if (t.alive && t.parent == null) n++;
            return n;
        }
    }

    /// <summary>True when a live tween that ends by itself runs or waits (tweens that loop for ever are not counted).</summary>
    public bool AnyFinishing
    {
        get
        {
            foreach (var t in active)
                if (t.alive && t.parent == null && !t.paused && t.loops >= 0) return true;
            return false;
        }
    }

    // ----- queries -----

    /// <summary>True when any live tween (running or paused, inside a sequence or not) has this target.</summary>
    public bool IsTweening(object? target) => target != null && perTarget.ContainsKey(target);

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the live tweens of <paramref name="target"/>:
    /// those on their own, sequences with that target and tweens inside any sequence, in creation order,
    /// so the one queued last is last. Returns how many.
    /// </summary>
    public int GetTweens(object? target, List<Tween> into)
    {
        into.Clear();
        if (target == null || !perTarget.TryGetValue(target, out var list)) return 0;
        // A live tween always sits in live sequences (ending one ends what is in it), so the target's
        // list is exactly what a walk of the running tweens would find.
        into.AddRange(list);
        SortBySerial(into);
        return into.Count;
    }

    // Insertion sort by creation: the lists are short and this allocates nothing.
    private static void SortBySerial(List<Tween> into)
    {
        for (var i = 1; i < into.Count; i++)
        {
            var x = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].serial > x.serial) { into[j + 1] = into[j]; j--; }
            into[j + 1] = x;
        }
    }

    // The target's live tweens that are not inside a sequence, in creation order, into the scratch list.
    private List<Tween> TopLevelOf(object target)
    {
        scratch.Clear();
        if (!perTarget.TryGetValue(target, out var list)) return scratch;
        foreach (var t in list)
            if (t.parent == null) scratch.Add(t);
        SortBySerial(scratch);
        return scratch;
    }

    /// <summary>
    /// Sum of <see cref="Tween.Remaining"/> over the target's live tweens that are not inside a
    /// sequence (a sequence stands for everything in it). 0 when it has none.
    /// </summary>
    public float RemainingTime(object? target)
    {
        if (!IsTweening(target)) return 0;
        var sum = 0f;
        foreach (var t in TopLevelOf(target!)) sum += t.Remaining;
        scratch.Clear();
        return sum;
    }

    // ----- control by target -----

    /// <summary>
    /// Ends every tween of <paramref name="target"/> (on its own, sequences with that target, and tweens
    /// inside other sequences). With <paramref name="complete"/> each jumps to its end and completes.
    /// Returns how many were ended.
    /// </summary>
    public int Kill(object? target, bool complete = false)
    {
        if (!IsTweening(target)) return 0;
        var n = 0;
        // Index loop: completion callbacks may add tweens, which are not this call's business.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (!t.alive || t.parent != null) continue;
            if (ReferenceEquals(t.Target, target)) { t.Kill(complete); n++; }
            else if (t is Sequence s) n += KillInside(s, target!, complete);
        }
        return n;
    }

    private static int KillInside(Sequence s, object target, bool complete)
    {
        var n = 0;
        for (var i = 0; i < s.Items.Count; i++)
        {
            var child = s.Items[i].Tween;
            if (child is not { alive: true }) continue;
            if (ReferenceEquals(child.Target, target)) { child.Kill(complete); n++; }
            else if (child is Sequence inner) n += KillInside(inner, target, complete);
        }
        return n;
    }

    /// <summary>Ends every tween; with <paramref name="complete"/> each completes first.</summary>
    public void KillAll(bool complete = false)
    {
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (t.alive && t.parent == null) t.Kill(complete);
        }
    }

    /// <summary>Pauses the target's tweens that are not inside a sequence (sequences with that target included).</summary>
    public int Pause(object? target) => ForTarget(target, 0, 0);

    /// <summary>Plays again the target's paused tweens that are not inside a sequence.</summary>
    public int Play(object? target) => ForTarget(target, 1, 0);

    /// <summary>
    /// Adds <paramref name="seconds"/> to the delay of each of the target's tweens that has not started
    /// (those not inside a sequence; a sequence's delay holds back everything in it). Started tweens
    /// are left as they are. Returns how many were delayed.
    /// </summary>
    public int AddDelay(object? target, float seconds) => ForTarget(target, 2, seconds);

    /// <summary>
    /// <see cref="AddDelay"/> and then <see cref="Play"/> on the target's tweens, in one walk: the
    /// unstarted ones wait <paramref name="seconds"/> more, and all of them play. Returns how many play.
    /// </summary>
    public int DelayAndPlay(object? target, float seconds) => ForTarget(target, 3, seconds);

    private int ForTarget(object? target, int action, float seconds)
    {
        if (!IsTweening(target)) return 0;
        var n = 0;
        var list = TopLevelOf(target!);
        // Index loop over a copy taken before any tween runs: what the calls start or end waits.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var t = list[i];
            if (!t.alive || t.parent != null || !ReferenceEquals(t.Target, target)) continue;
            switch (action)
            {
                case 0: t.Pause(); n++; break;
                case 1: t.Play(); n++; break;
                case 3: t.AddDelay(seconds); t.Play(); n++; break;
                default: if (t.AddDelay(seconds)) n++; break;
            }
        }
        scratch.Clear();
        return n;
    }

    /// <summary>Pauses every tween.</summary>
    public void PauseAll()
    {
        foreach (var t in active) if (t.alive && t.parent == null) t.Pause();
    }

    /// <summary>Plays every paused tween.</summary>
    public void PlayAll()
    {
        foreach (var t in active) if (t.alive && t.parent == null) t.Play();
    }

    // ----- the frame -----

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        var frame = ctx.Clock.FrameCount;
        // Tweens created by callbacks during this loop land past `count` and wait for the next frame.
        var count = active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = active[i];
            if (!t.alive || t.parent != null || t.paused || t.createdFrame == frame) continue;
            try
            {
                if (t.TargetGone())
                {
                    End(t, fireKill: false);
                    continue;
                }
                var step = t.ignoreTimeScale ? unscaledDeltaTime : deltaTime;
                t.Goto(t.time + step, silentStart: false);
            }
            catch (Exception e)
            {
                // Callbacks are caught where they run; this is a fault of the tween itself.
                ctx.Log.Exception($"updating {t}", e);
                End(t, fireKill: false);
            }
        }
        if (stale > 0) Compact();
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < active.Count; r++)
        {
            var t = active[r];
            if (t.alive && t.parent == null) active[w++] = t;
        }
        active.RemoveRange(w, active.Count - w);
        stale = 0;
    }

    // ----- bookkeeping used by tweens -----

    internal void Register(Tween t)
    {
        t.alive = true;
        t.serial = nextSerial++;
        t.createdFrame = ctx.Clock.FrameCount;
        active.Add(t);
        Track(t, t.Target);
    }

    /// <summary>A tween placed in a sequence leaves the top-level list (lazily, so running loops stay valid).</summary>
    internal void Detach(Tween t) => stale++;

    /// <summary>An ended top-level tween comes back (restart).</summary>
    internal void Revive(Tween t)
    {
        t.alive = true;
        t.createdFrame = ctx.Clock.FrameCount;
        if (!active.Contains(t)) active.Add(t);
        Track(t, t.Target);
        if (t is Sequence) TakeSequenceSlot();
        if (t is Sequence s) ReviveChildren(s);
    }

    /// <summary>A tween inside a looping sequence comes back for the next cycle.</summary>
    internal void ReviveNested(Tween t)
    {
        t.alive = true;
        Track(t, t.Target);
        if (t is Sequence) TakeSequenceSlot();
    }

    private void ReviveChildren(Sequence s)
    {
        foreach (var item in s.Items)
        {
            var c = item.Tween;
            if (c == null || c.alive || !c.completed) continue;
            ReviveNested(c);
            if (c is Sequence inner) ReviveChildren(inner);
        }
    }

    /// <summary>Takes the tween out of play; a sequence takes everything in it along, without callbacks.</summary>
    internal void End(Tween t, bool fireKill)
    {
        if (!t.alive) return;
        t.alive = false;
        Untrack(t, t.Target);
        if (t.parent == null) stale++;
        if (t is Sequence s)
        {
            SequencesInUse--;
            if (SequencesInUse <= SequenceCapacity) overCapacityLogged = false;
            foreach (var item in s.Items)
                if (item.Tween is { alive: true } child) End(child, fireKill: false);
        }
        if (fireKill) t.Fire(t.onKill, "OnKill");
    }

    internal void Track(Tween t, object? target)
    {
        if (target == null) return;
        if (!perTarget.TryGetValue(target, out var list))
        {
            list = spareLists.Count > 0 ? spareLists.Pop() : new List<Tween>(4);
            perTarget[target] = list;
        }
        list.Add(t);
    }

    internal void Untrack(Tween t, object? target)
    {
        if (target == null || !perTarget.TryGetValue(target, out var list)) return;
        // From the end: the tween ending is most often the one queued last.
        var i = list.LastIndexOf(t);
        if (i >= 0) list.RemoveAt(i);
        if (list.Count > 0) return;
        perTarget.Remove(target);
        spareLists.Push(list);
    }

    /// <summary>
    /// A sequence laid out again in place counts as created now: it and its tween <paramref name="inner"/>
    /// become the latest of their target, it goes to the end of the running list and waits for the next
    /// frame, and it takes its sequence slot again (as if the old one ended and a new one began).
    /// </summary>
    internal void Requeue(Sequence s, Tween inner)
    {
        var i = active.LastIndexOf(s);
        if (i >= 0)
        {
            // A dead stand-in keeps the indices of a running update loop valid; compaction drops it.
            active[i] = Vacancy();
            stale++;
        }
        inner.serial = nextSerial++;
        s.serial = nextSerial++;
        var frame = ctx.Clock.FrameCount;
        inner.createdFrame = frame;
        s.createdFrame = frame;
        active.Add(s);
        SequencesInUse--;
        if (SequencesInUse <= SequenceCapacity) overCapacityLogged = false;
        TakeSequenceSlot();
    }

    private Tween? vacancy;

    private Tween Vacancy()
    {
        if (vacancy != null) return vacancy;
        vacancy = new Tween(this, TweenKind.DelayedCall, null, 0);
        vacancy.alive = false;
        stale++;
        return vacancy;
    }

    internal void TakeSequenceSlot()
    {
        SequencesInUse++;
        if (SequenceCapacity - SequencesInUse < LowSequenceMargin)
        {
            NeedWaitTime = true;
            try { SequencesRunningLow?.Invoke(); }
            catch (Exception e) { ctx.Log.Exception("tween SequencesRunningLow", e); }
        }
        if (SequencesInUse > SequenceCapacity && !overCapacityLogged)
        {
            overCapacityLogged = true;
            ctx.Log.Write($"tween: more than {SequenceCapacity} sequences alive; creating more beyond the capacity");
        }
    }
}
