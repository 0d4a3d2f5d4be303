using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>Sets the game's target frame rate on its first frame.</summary>
public class SetFPS : Component
{
    /// <summary>Frames a second to aim for.</summary>
    public int fps = 60;

    protected override void OnStart() => Application.TargetFrameRate = fps;
}
