namespace Sugarfall.Engine.Objects;

/// <summary>The per-frame lists a started component can be in.</summary>
internal enum CallbackSlot
{
    /// <summary>Every started, enabled component (pause and quit reach these).</summary>
    Live,
    Update,
    LateUpdate,
    FixedStep,
}
