/*
 * Plays through the demo scenes as a player would, finding buttons by name and tapping them on a
 * headless host. The steps build on each other: two dialogs are stacked and closed from the top
 * down, a toast is shown, and the second scene is visited and left again. A last look at the log
 * covers the whole run.
 */
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.UI;

namespace Sugarfall.Game.Tests.Utils;

public class DemoSceneTests
{
    private static void Press(HeadlessHost host, string name)
    {
        // Looking the object up first makes a failure name the missing button.
        var o = SceneObject.Find(name);
        Assert.True(o != null, name + " is not on screen");
        host.Tap(o!);
        host.StepSeconds(0.6f); // the click lands 0.1 s later; the dialog pops in
    }

    [Fact]
    public void APlayerCanStackDialogsShowAToastAndTravelBetweenTheScenes()
    {
        var host = new HeadlessHost();
        GameContent.Install(host.Context);
        host.Context.Scenes.LoadSceneNow("Demo");
        host.Step();
        var scene = SceneObject.FindFirst<DemoScene>()!;

        Press(host, "OpenDialogButton");
        Assert.NotNull(SceneObject.FindFirst<DemoDialog>());
        Press(host, "AnotherButton");
        Assert.NotNull(SceneObject.FindFirst<DemoInfoDialog>());
        Assert.Equal(2, scene.currentDialogs.Count);

        Press(host, "OkButton");
        Assert.Null(SceneObject.FindFirst<DemoInfoDialog>());
        // The OK button closed only the upper dialog, so Back has the lower one left to close.
        host.Back();
        host.StepSeconds(0.3f);
        Assert.Null(SceneObject.FindFirst<DemoDialog>());
        Assert.Empty(scene.currentPanels);

        Press(host, "ToastButton");
        Assert.Contains(SceneObject.FindAll<Text>(), t => t.Value.StartsWith("A toast"));

        Press(host, "NextSceneButton");
        host.StepSeconds(0.5f);
        Assert.Equal("Demo2", host.Context.Scenes.ActiveScene.Name);
        Press(host, "BackButton");
        host.StepSeconds(0.5f);
        Assert.Equal("Demo", host.Context.Scenes.ActiveScene.Name);
        // Problems that are logged and not thrown, such as a missing resource, would otherwise
        // pass unnoticed.
        Assert.DoesNotContain(host.Context.Log.Lines, l => l.StartsWith("error") || l.StartsWith("missing") || l.StartsWith("could not"));
    }
}
