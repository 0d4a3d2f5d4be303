using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Rendering;

namespace Brackwen.Utils;

/// <summary>Placed on a button or dialog that leads to another scene: fades to <see cref="color"/> and loads <see cref="scene"/>.</summary>
public class SceneTransition : Component
{
    /// <summary>The scene to load, by name.</summary>
    public string scene = "<Insert scene name>";

    /// <summary>Seconds for the whole change, fade in and out.</summary>
    public float duration = 1.0f;

    /// <summary>The colour the screen fades to.</summary>
    public Color color = Color.Black;

    /// <summary>Starts the change to <see cref="scene"/>.</summary>
    public void PerformTransition() => Transition.LoadLevel(scene, duration, color);
}
