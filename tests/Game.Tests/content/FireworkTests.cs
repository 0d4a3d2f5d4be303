/*
 * Builds the win firework on a headless host and follows the opacity of one shell, which must come
 * near full and then almost vanish, with no failed fade in the log.
 */
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.UI;

namespace Sugarfall.Game.Tests.Content;

public class FireworkTests
{
    [Fact]
    public void TheWinFireworksShellsFadeInAndOutInTurn()
    {
        var host = new HeadlessHost();
        GameContent.Install(host.Context);
        var firework = host.Context.Resources.Instantiate(HudTemplates.CompletedFirework)!;
        var shell = firework.Transform.Find("Burst/Shell0")!.Owner.GetComponent<CanvasGroup>();
        Assert.NotNull(shell);
        host.StepSeconds(0.5f); // hidden until its delay is over
        // Six samples from 0.55 s to 0.8 s, so the test needn't know the exact frame of the peak.
        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            host.StepSeconds(0.05f);
            seen.Add(shell.Alpha);
        }
        Assert.Contains(seen, a => a > 0.9f);
        host.StepSeconds(0.8f);
        Assert.True(shell.Alpha < 0.05f, $"alpha {shell.Alpha}");
        Assert.False(host.Context.Log.Contains("nothing to fade"));
    }
}
