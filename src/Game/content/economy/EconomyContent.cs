using Sugarfall.Engine.Core;

/// <summary>
/// Installs the economy screens: the shops, the lives refill, the reward dialog, the daily bonus, the lucky
/// wheel, the star chest's dialogs and card, and the bars the map shows.
/// </summary>
public static class EconomyContent
{
    public static void Install(GameContext ctx)
    {
        ShopTemplates.Install(ctx);
        RewardTemplates.Install(ctx);
        WheelTemplates.Install(ctx);
        ChestTemplates.Install(ctx);
        BarTemplates.Install(ctx);
    }
}
