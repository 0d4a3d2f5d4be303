/*
 * Checks the order in which scene objects and their components get their callbacks, from creation
 * to destruction, and how templates are built. Probe components write labelled entries into one
 * shared list, so a single comparison shows the order across several objects. Creation, enabling
 * and disabling write to it at once, while start, update, late update and destruction need a step
 * of the host.
 */
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;

namespace Sugarfall.Engine.Tests.Objects;

public class LifecycleTests
{
    /// <summary>
    /// Calls is static so that all probes share one list; each test puts in its own before adding a
    /// probe. This relies on the tests of one class running one after another. Label is read at the
    /// time of each callback.
    /// </summary>
    private sealed class Probe : Component
    {
        public static List<string> Calls = new();
        public string Label = "";
        protected internal override void OnCreate() => Calls.Add(Label + ".create");
        protected internal override void OnEnable() => Calls.Add(Label + ".enable");
        protected internal override void OnDisable() => Calls.Add(Label + ".disable");
        protected internal override void OnStart() => Calls.Add(Label + ".start");
        protected internal override void OnUpdate() => Calls.Add(Label + ".update");
        protected internal override void OnLateUpdate() => Calls.Add(Label + ".late");
        protected internal override void OnDestroy() => Calls.Add(Label + ".destroy");
    }

    private sealed class Spawner : Component
    {
        public List<string> Calls = null!;
        protected internal override void OnUpdate()
        {
            // Acts on the first frame only, so just one extra object is made.
            if (Context.Clock.FrameCount != 1) return;
            var child = new SceneObject("late").AddComponent(new Probe { Label = "b" });
        }
    }

    [Fact]
    public void CallbacksRunInFrameOrderAndObjectsMadeDuringAFrameStartNextFrame()
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        Probe.Calls = calls;
        var a = new SceneObject("a");
        a.AddComponent(new Probe { Label = "a" });
        a.AddComponent(new Spawner());
        // AddComponent has already run both callbacks, with no step taken; start waits for the
        // first frame.
        Assert.Equal(["a.create", "a.enable"], calls);

        host.Step(); // frame 1: a starts and updates; b is made during the update
        // b was made in the middle of the frame, so it is created and enabled at once but gets no
        // start, update or late call until the next one.
        Assert.Equal(["a.create", "a.enable", "a.start", "a.update", "b.create", "b.enable", "a.late"], calls);

        calls.Clear();
        host.Step(); // frame 2: b gets its first frame before any update
        Assert.Equal(["b.start", "a.update", "b.update", "a.late", "b.late"], calls);
    }

    [Fact]
    public void DeactivationDisablesTheSubtreeAndDestroyHappensAtTheEndOfTheFrame()
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        Probe.Calls = calls;
        var parent = new SceneObject("p");
        parent.AddComponent(new Probe { Label = "p" });
        var child = new SceneObject("c", parent);
        child.AddComponent(new Probe { Label = "c" });
        host.Step();
        calls.Clear();

        parent.SetActive(false);
        // Disabling runs at once, parent before child.
        Assert.Equal(["p.disable", "c.disable"], calls);
        Assert.False(child.ActiveInHierarchy);
        // The child's own flag is untouched, which is how it comes back when the parent is enabled
        // again.
        Assert.True(child.ActiveSelf);

        calls.Clear();
        parent.SetActive(true);
        // Only enable is repeated; start does not run a second time.
        Assert.Equal(["p.enable", "c.enable"], calls);

        calls.Clear();
        SceneObject.Destroy(parent);
        // Destroy only marks the object, which lives on until the end of the next step.
        Assert.False(parent.IsDestroyed);
        host.Step();
        Assert.True(parent.IsDestroyed && child.IsDestroyed);
        // Both still get a full frame first. Disabling goes from parent to child, but destruction
        // from child to parent, so a child is destroyed while its parent still exists.
        Assert.Equal(["p.update", "c.update", "p.late", "c.late", "p.disable", "c.disable", "c.destroy", "p.destroy"], calls);
        Assert.Null(SceneObject.Find("p"));
    }

    [Fact]
    public void TemplateFieldsAreSetBeforeCreationAndAThrowingBuilderIsLogged()
    {
        var host = new HeadlessHost();
        var calls = new List<string>();
        Probe.Calls = calls;
        host.Context.Resources.RegisterTemplate("Prefabs/Thing", () =>
        {
            var root = new SceneObject("Thing");
            // The label is set after AddComponent, yet the create entry below carries it: inside a
            // template builder, creation waits until the builder is done. Outside one, it would
            // have run within AddComponent with an empty label.
            root.AddComponent(new Probe()).Label = "set-by-builder";
            new SceneObject("Child", root).SetActive(false);
            return root;
        });
        host.Context.Resources.RegisterTemplate("Prefabs/Broken", () => throw new InvalidOperationException("boom"));

        var thing = host.Context.Resources.Instantiate("Prefabs/Thing");
        Assert.NotNull(thing);
        Assert.Equal(["set-by-builder.create", "set-by-builder.enable"], calls);
        Assert.NotNull(thing!.Transform.Find("Child"));
        Assert.Null(SceneObject.Find("Thing/Child")); // inactive objects are not found from the scene

        // A builder that throws and a path never registered both give null and a log line, not an
        // exception, so callers have to check for null.
        Assert.Null(host.Context.Resources.Instantiate("Prefabs/Broken"));
        Assert.Null(host.Context.Resources.Instantiate("Prefabs/Missing"));
        Assert.True(host.Context.Log.Contains("template Prefabs/Broken"));
        Assert.True(host.Context.Log.Contains("missing template===>Prefabs/Missing"));
        host.Step(); // the frame loop goes on
    }
}
