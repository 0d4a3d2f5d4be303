using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;

/// <summary>
/// How a host gives the game its services: it registers the bridge's template with the chosen activity,
/// the clock the services run on and the listeners of the game's analytics reports. The bridge is built
/// from it when the first scene asks for one (<see cref="ZanduGame.EnsureInstance"/>).
/// </summary>
public static class PlatformServices
{
    /// <summary>Registers the bridge of <paramref name="ctx"/> with <paramref name="activity"/> behind it.</summary>
    public static void Install(GameContext ctx, IServiceActivity activity, IServicesClock clock = null, params IServiceEventListener[] listeners)
    {
        ctx.Resources.RegisterTemplate(ZanduGame.TemplatePath, () =>
        {
            var o = new SceneObject(nameof(ZanduGame));
            var bridge = o.AddComponent<ZanduGame>();
            bridge.activity = activity ?? NoServices.Instance;
            if (clock != null) bridge.servicesClock = clock;
            bridge.SKUS = ProductIds();
            bridge.eventListeners.AddRange(listeners);
            return o;
        });
    }

    // Every product the shop sells, in the configuration's order.
    private static string[] ProductIds()
    {
        var config = new GameConfig();
        var ids = new List<string>();
        foreach (var sku in config.shopGiftsSKU.Values) ids.Add(sku);
        foreach (var sku in config.shopCoinsSKU.Values) ids.Add(sku);
        return ids.ToArray();
    }
}
