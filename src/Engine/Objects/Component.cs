using System.Collections;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Routines;

namespace Sugarfall.Engine.Objects;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Callbacks, in the order the frame loop runs them:
/// <see cref="OnCreate"/> once when the object is first active, <see cref="OnEnable"/>/<see cref="OnDisable"/>
/// with activation, <see cref="OnStart"/> on the first frame after enabling (before its first
/// <see cref="OnUpdate"/>), <see cref="OnFixedStep"/> per physics step, <see cref="OnUpdate"/> and
/// <see cref="OnLateUpdate"/> every frame, <see cref="OnDestroy"/> on destruction, and the application's
/// pause and quit. Only components that have started take part in the per-frame callbacks.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public SceneObject Owner { get; internal set; } = null!;
    public Transform Transform => Owner.Transform;
    public RectTransform? RectTransform => Owner.Transform as RectTransform;
    public string Name => Owner.Name;
    public GameContext Context => Owner.Context;

    public bool IsDestroyed { get; internal set; }
    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal int UpdateSlot { get; set; } = -1;
    // Slots in the per-callback lists; -1 when not in one.
    internal int OnUpdateSlot { get; set; } = -1;
    internal int OnLateUpdateSlot { get; set; } = -1;
    internal int OnFixedStepSlot { get; set; } = -1;
    internal bool PendingStart { get; set; }
    internal int RoutineCount { get; set; }
    private ComponentTypeInfo? typeInfo;
    internal ComponentTypeInfo TypeInfo => typeInfo ??= ComponentTypeInfo.Of(GetType());

    internal void SetSlot(CallbackSlot slot, int value)
    {
        switch (slot)
        {
            case CallbackSlot.Live: UpdateSlot = value; break;
            case CallbackSlot.Update: OnUpdateSlot = value; break;
            case CallbackSlot.LateUpdate: OnLateUpdateSlot = value; break;
            case CallbackSlot.FixedStep: OnFixedStepSlot = value; break;
        }
    }

    /// <summary>Enabled components of active objects receive callbacks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Owner != null && Owner.ActiveInHierarchy && !Owner.Building && Created) Context.Objects.RefreshEnabled(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && Owner != null && Owner.ActiveInHierarchy && !IsDestroyed;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnFixedStep() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Owner.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Owner.GetComponentInParent<T>();

    /// <summary>
    /// Starts a timed routine owned by this component: its body runs now up to its first wait.
    /// It stops when the object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator body) => Context.Routines.Start(body, this);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Context.Routines.StopAllOf(this);

    public override string ToString() => Owner == null ? GetType().Name : $"{Owner.Name} ({GetType().Name})";
}
