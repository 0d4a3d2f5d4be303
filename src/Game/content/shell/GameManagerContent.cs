using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>The game manager's template: the manager and the lives, coins and star chest systems on one object.</summary>
public static class GameManagerContent
{
    public static void Install(GameContext ctx) => ctx.Resources.RegisterTemplate(GameManager.TemplatePath, Build);

    private static SceneObject Build()
    {
        var o = new SceneObject("GameManager");
        o.AddComponent<GameManager>();
        o.AddComponent<LivesSystem>();
        o.AddComponent<CoinsSystem>();
        o.AddComponent<StarChestSystem>();
        return o;
    }
}
