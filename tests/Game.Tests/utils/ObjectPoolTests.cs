/*
 * Tests ObjectPool, a queue of inactive objects that are handed out, returned and reused, and
 * AutoKillPooled, which ends an object after a set time. MakePool configures a pool and runs the
 * frame in which it fills itself from its template. The tests then take and return objects and
 * inspect the instances queue, which holds only those waiting.
 */
using Brackwen.Utils;
using Sugarfall.Engine.Hosting;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;

namespace Sugarfall.Game.Tests.Utils;

public class ObjectPoolTests
{
    /// <summary>
    /// Template, size and parent are set before the step, because the pool creates its first
    /// instances in that frame. With a size of 0 the queue starts empty and GetObject creates on
    /// demand.
    /// </summary>
    private static (HeadlessHost host, ObjectPool pool) MakePool(int initialSize, bool parentUnderPool = true)
    {
        var host = new HeadlessHost();
        var pool = new SceneObject("Pool").AddComponent<ObjectPool>();
        pool.templateObject = new Template("Test/Piece", () => new SceneObject("Piece"));
        pool.initialSize = initialSize;
        if (parentUnderPool) pool.parent = pool.Owner;
        host.Step();
        return (host, pool);
    }

    [Fact]
    public void FirstFrameFillsTheQueueThenHandsOutOldestFirstAndGrowsWhenEmpty()
    {
        var (_, pool) = MakePool(2);
        Assert.Equal(2, pool.instances.Count);
        Assert.All(pool.instances, o => Assert.False(o.ActiveSelf));
        // Each instance carries a link to its pool, which sets it apart from an object no pool
        // made.
        Assert.All(pool.instances, o => Assert.Same(pool, o.PooledObject.pool));

        var a = pool.GetObject();
        var b = pool.GetObject();
        var c = pool.GetObject(); // queue empty: a new instance
        Assert.Equal(3, new HashSet<SceneObject> { a, b, c }.Count);
        Assert.True(a.ActiveInHierarchy && b.ActiveInHierarchy && c.ActiveInHierarchy);
        Assert.Same(pool.Owner.Transform, c.Transform.Parent);

        pool.ReturnObject(b);
        pool.ReturnObject(a);
        // b was returned first and so comes out first: a queue, not a stack.
        Assert.Same(b, pool.GetObject());
        Assert.Same(a, pool.GetObject());
    }

    [Fact]
    public void ReturningTwiceLeavesOneEntry()
    {
        var (_, pool) = MakePool(0);
        var a = pool.GetObject();
        pool.ReturnObject(a);
        // If the second return were queued too, two later callers would receive the same object.
        // The last two assertions check exactly that.
        pool.ReturnObject(a);
        Assert.Single(pool.instances);
        Assert.Same(a, pool.GetObject());
        Assert.NotSame(a, pool.GetObject());
    }

    [Fact]
    public void ResetReturnsActiveInstancesBelowThePoolOnly()
    {
        var (_, pool) = MakePool(0);
        var below = pool.GetObject();
        var alsoBelow = pool.GetObject();
        var elsewhere = pool.GetObject();
        // Moved out from under the pool, this object is still in use but out of Reset's reach, so
        // only the other two return to the queue.
        elsewhere.Transform.SetParent(null);

        pool.Reset();

        Assert.False(below.ActiveSelf);
        Assert.False(alsoBelow.ActiveSelf);
        Assert.True(elsewhere.ActiveSelf);
        Assert.Equal(2, pool.instances.Count);
    }

    [Fact]
    public void AutoKillReturnsToItsPoolAfterItsTimeAndDestroysWhatNoPoolMade()
    {
        var host = new HeadlessHost();
        var pool = new SceneObject("FxPool").AddComponent<ObjectPool>();
        pool.templateObject = new Template("Test/Fx", () =>
        {
            var fx = new SceneObject("Fx");
            fx.AddComponent<AutoKillPooled>().time = 0.5f;
            return fx;
        });
        host.Step();
        var pooled = pool.GetObject();
        // This object has the same timer but belongs to no pool, so when its time is up it is
        // destroyed and not queued.
        var loose = new SceneObject("Loose");
        loose.AddComponent<AutoKillPooled>().time = 0.5f;

        host.StepSeconds(0.4f);
        Assert.True(pooled.ActiveSelf);
        Assert.True(loose.Exists());

        // Together with the 0.4 s before, this makes 0.6 s, past the limit of 0.5 s.
        host.StepSeconds(0.2f);
        Assert.False(pooled.ActiveSelf);
        Assert.Contains(pooled, pool.instances);
        Assert.False(loose.Exists());

        // Taken again, it counts from zero.
        Assert.Same(pooled, pool.GetObject());
        // Had the old time been kept, the object would be gone by now; 0.4 s on a fresh count is
        // still below 0.5 s.
        host.StepSeconds(0.4f);
        Assert.True(pooled.ActiveSelf);
    }
}
