/*
 * Covers switching scenes through host.Context.Scenes and looking up objects by name, path and
 * tag. HostWithScenes gives each test a host with two registered scenes, each building one root
 * object, and Home already active. Loads requested after that take effect while the host steps, so
 * the tests check the active scene before and after stepping.
 */
using System.Collections;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Tests.Scenes;

public class SceneTests
{
    private sealed class Holder : Component;

    /// <summary>
    /// LoadSceneNow makes Home active without a step. The build numbers 0 and 2 leave a gap, so a
    /// number is not simply a position in the list.
    /// </summary>
    private static HeadlessHost HostWithScenes()
    {
        var host = new HeadlessHost();
        host.Context.Scenes.Register("Home", 0, () => new SceneObject("HomeRoot"));
        host.Context.Scenes.Register("Game", 2, () => new SceneObject("GameRoot"));
        host.Context.Scenes.LoadSceneNow("Home");
        return host;
    }

    [Fact]
    public void ALoadSwapsScenesNextFrameAndKeepsObjectsMarkedToSurvive()
    {
        var host = HostWithScenes();
        var kept = new SceneObject("Manager");
        SceneObject.KeepAcrossScenes(kept);
        var home = SceneObject.Find("HomeRoot");

        // Only requests the change: Home is still active until the step below.
        host.Context.Scenes.LoadScene("Game");
        Assert.Equal("Home", host.Context.Scenes.ActiveScene.Name);
        host.Step();
        Assert.Equal("Game", host.Context.Scenes.ActiveScene.Name);
        Assert.True(home!.IsDestroyed);
        Assert.NotNull(SceneObject.Find("GameRoot"));
        Assert.Same(kept, SceneObject.Find("Manager"));

        host.Context.Scenes.LoadScene(0); // by build number
        host.Step();
        Assert.Equal("Home", host.Context.Scenes.ActiveScene.Name);

        // An unknown name does not throw; the current scene stays and a log line records the name.
        host.Context.Scenes.LoadScene("Nowhere");
        host.Step();
        Assert.Equal("Home", host.Context.Scenes.ActiveScene.Name);
        Assert.True(host.Context.Log.Contains("scene not found===>Nowhere"));
    }

    [Fact]
    public void AnAsynchronousLoadHoldsAtNinetyPercentUntilActivationIsAllowed()
    {
        var host = HostWithScenes();
        var op = host.Context.Scenes.LoadSceneAsync("Game")!;
        op.AllowSceneActivation = false;
        // Ten frames are ample for the load itself, so only the activation switch is holding it
        // back.
        host.Step(10);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.Equal("Home", host.Context.Scenes.ActiveScene.Name);

        var holder = new SceneObject("waiter");
        // The waiter is made while Home is active; without this mark the swap would take it away
        // before its routine could resume.
        SceneObject.KeepAcrossScenes(holder);
        var resumed = false;
        holder.AddComponent<Holder>().StartRoutine(WaitFor());
        op.AllowSceneActivation = true;
        host.Step(2);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Game", host.Context.Scenes.ActiveScene.Name);
        Assert.True(resumed);

        IEnumerator WaitFor()
        {
            // A routine can yield the load operation itself and continues once it is done.
            yield return op;
            resumed = true;
        }
    }

    [Fact]
    public void ObjectsAreFoundByNameByPathAndByTag()
    {
        var host = HostWithScenes();
        var canvas = new SceneObject("Canvas");
        var home = new SceneObject("Home", canvas);
        var button = new SceneObject("Play", home) { Tag = "Tile" };
        Assert.Same(button, SceneObject.Find("Canvas/Home/Play"));
        Assert.Same(button, SceneObject.Find("Play"));
        Assert.Same(home.Transform, canvas.Transform.Find("Home"));
        Assert.Same(button, SceneObject.FindWithTag("Tile"));
        home.SetActive(false);
        // Play itself was not deactivated, only its parent, so the global search goes by the state
        // of the whole branch.
        Assert.Null(SceneObject.Find("Play"));
        Assert.Same(button.Transform, canvas.Transform.Find("Home/Play")); // inactive children are still reachable
    }
}
