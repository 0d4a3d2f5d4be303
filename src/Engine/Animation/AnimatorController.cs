namespace Sugarfall.Engine.Animation;

/// <summary>
/// The states and transitions an <see cref="Animator"/> runs. One controller serves every object of a
/// template, so it is built once with the fluent methods and is immutable from its first use on:
/// <code>
/// new AnimatorController("Candy")
///     .State("Idle")
///     .State("Pressed", 0.1f, c => c.Scale(1f, 1.15f, Ease.OutQuad))
///     .State("Unpressed", 0.1f, c => c.Scale(1.15f, 1f), then: "Idle")
///     .On("Pressed", from: AnimatorController.AnyState, to: "Pressed")
///     .On("Unpressed", from: "Pressed", to: "Unpressed");
/// </code>
/// The first state defined is the default unless <see cref="Default"/> names another.
/// </summary>
public sealed class AnimatorController(string name)
{
    /// <summary>The "from" of a transition that is taken whatever the current state is.</summary>
    public const string AnyState = "*";

    private readonly List<AnimatorState> states = new();
    private readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> triggerIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> transitions = new();
    private readonly List<(string from, string to)> exits = new();
    private string? defaultState;
    private AnimatorTransition[] resolved = [];
    private readonly object freezeLock = new();
    private volatile bool isFrozen;

    public string Name { get; } = name;

    public IReadOnlyList<AnimatorState> States => states;

    public IReadOnlyList<AnimatorTransition> Transitions => isFrozen ? resolved : transitions;

    /// <summary>True once an animator has used the controller; building methods then log and do nothing.</summary>
    public bool IsFrozen => isFrozen;

    /// <summary>Index of the state entered on enable (-1 when the controller has no states).</summary>
    internal int DefaultIndex { get; private set; } = -1;

    /// <summary>Number of distinct triggers named by transitions.</summary>
    internal int TriggerCount => triggerIndex.Count;

    /// <summary>Distinct target paths of all tracks, indexed by <see cref="PathIndex"/>.</summary>
    internal string[] Paths { get; private set; } = [];

    /// <summary>Per path: which properties any state animates (so enabling restores only those).</summary>
    internal bool[] AnimatesScale { get; private set; } = [];
    internal bool[] AnimatesAlpha { get; private set; } = [];
    internal bool[] AnimatesActive { get; private set; } = [];

    /// <summary>Per state, per track: the index of the track's path in <see cref="Paths"/>.</summary>
    internal int[][] PathIndex { get; private set; } = [];

    /// <summary>The largest number of tracks of any state.</summary>
    internal int MaxTracks { get; private set; }

    /// <summary>Adds a state; <paramref name="then"/> names the state entered when it ends (see <see cref="Exit"/>).</summary>
    public AnimatorController State(string name, float duration = 0f, Action<AnimationClip>? clip = null, bool loop = false, string? then = null)
    {
        if (Refuse("state " + name)) return this;
        if (string.IsNullOrEmpty(name) || name == AnyState || stateIndex.ContainsKey(name))
        {
            AnimationLog.Once("Animator state name empty or defined twice, ignored", Name + "/" + name);
            return this;
        }
        var c = new AnimationClip();
        clip?.Invoke(c);
        var s = new AnimatorState(states.Count, name, MathF.Max(0f, duration), loop, c);
        stateIndex[name] = s.Index;
        states.Add(s);
        if (then != null) exits.Add((name, then));
        return this;
    }

    /// <summary>Names the state the animator starts in and returns to when its object is enabled.</summary>
    public AnimatorController Default(string stateName)
    {
        if (!Refuse("default " + stateName)) defaultState = stateName;
        return this;
    }

    /// <summary>When <paramref name="from"/> (a state, or <see cref="AnyState"/>) is current, <paramref name="trigger"/> leads to <paramref name="to"/>.</summary>
    public AnimatorController On(string trigger, string from, string to)
    {
        if (Refuse("transition " + trigger)) return this;
        transitions.Add(new AnimatorTransition(trigger, from, to));
        if (!triggerIndex.ContainsKey(trigger)) triggerIndex[trigger] = triggerIndex.Count;
        return this;
    }

    /// <summary><paramref name="trigger"/> leads to <paramref name="to"/> from any state.</summary>
    public AnimatorController OnAny(string trigger, string to) => On(trigger, AnyState, to);

    /// <summary>When the non-looping state <paramref name="from"/> reaches its end, <paramref name="to"/> follows.</summary>
    public AnimatorController Exit(string from, string to)
    {
        if (!Refuse("exit " + from)) exits.Add((from, to));
        return this;
    }

    public bool HasState(string stateName) => stateIndex.ContainsKey(stateName);

    public bool HasTrigger(string trigger) => triggerIndex.ContainsKey(trigger);

    internal int FindState(string stateName) => stateIndex.TryGetValue(stateName, out var i) ? i : -1;

    internal int FindTrigger(string trigger) => triggerIndex.TryGetValue(trigger, out var i) ? i : -1;

    private bool Refuse(string what)
    {
        if (!isFrozen) return false;
        AnimationLog.Once("Animator controller changed after use, ignored", Name + ": " + what);
        return true;
    }

    /// <summary>Resolves names to indices and fixes the controller; called by the first animator that binds it.</summary>
    internal void Freeze()
    {
        if (isFrozen) return;
        // Templates of one game are built on its thread, but a controller kept in a shared
        // catalogue may be bound by two games at once: freeze under a lock.
        lock (freezeLock)
        {
            if (isFrozen) return;
            DefaultIndex = states.Count == 0 ? -1 : 0;
            if (defaultState != null)
            {
                var d = FindState(defaultState);
                if (d >= 0) DefaultIndex = d;
                else AnimationLog.Once("Animator default state unknown, using the first", Name + "/" + defaultState);
            }

            foreach (var (from, to) in exits)
            {
                var f = FindState(from);
                var t = FindState(to);
                if (f < 0 || t < 0) { AnimationLog.Once("Animator exit names an unknown state, ignored", Name + ": " + from + " -> " + to); continue; }
                states[f].ExitTo = to;
                states[f].ExitIndex = t;
            }

            var list = new List<AnimatorTransition>(transitions.Count);
            foreach (var tr in transitions)
            {
                var f = tr.From == AnyState ? -1 : FindState(tr.From);
                var t = FindState(tr.To);
                if ((f < 0 && tr.From != AnyState) || t < 0)
                {
                    AnimationLog.Once("Animator transition names an unknown state, ignored", Name + ": " + tr.Trigger + " " + tr.From + " -> " + tr.To);
                    continue;
                }
                list.Add(tr with { TriggerIndex = triggerIndex[tr.Trigger], FromIndex = f, ToIndex = t });
            }
            resolved = list.ToArray();

            var paths = new List<string>();
            var scale = new List<bool>();
            var alpha = new List<bool>();
            var active = new List<bool>();
            PathIndex = new int[states.Count][];
            for (var s = 0; s < states.Count; s++)
            {
                var clip = states[s].Clip;
                clip.Freeze();
                var idx = new int[clip.Tracks.Count];
                for (var k = 0; k < idx.Length; k++)
                {
                    var track = clip.Tracks[k];
                    var p = paths.IndexOf(track.Path);
                    if (p < 0) { p = paths.Count; paths.Add(track.Path); scale.Add(false); alpha.Add(false); active.Add(false); }
                    idx[k] = p;
                    if (track.Property == AnimatedProperty.Scale) scale[p] = true;
                    if (track.Property == AnimatedProperty.Alpha) alpha[p] = true;
                    if (track.Property == AnimatedProperty.Active) active[p] = true;
                }
                PathIndex[s] = idx;
                MaxTracks = Math.Max(MaxTracks, idx.Length);
            }
            Paths = paths.ToArray();
            AnimatesScale = scale.ToArray();
            AnimatesAlpha = alpha.ToArray();
            AnimatesActive = active.ToArray();
            isFrozen = true;
        }
    }

    internal AnimatorTransition[] Resolved => resolved;

    public override string ToString() => Name;
}
