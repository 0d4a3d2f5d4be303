using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;

/// <summary>Sits in the title scene and makes the one game manager, from its template, when there is none yet.</summary>
public class Loader : Component
{
    /// <summary>The game manager's template (with its lives, coins and star chest systems).</summary>
    public Template gameManager;

    protected override void OnCreate()
    {
        if (GameManager.instance.Exists()) return;
        if (gameManager != null) gameManager.Instantiate();
        else GameManager.EnsureInstance();
    }
}
