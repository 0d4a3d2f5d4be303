using Sugarfall.Engine.Animation;
using Sugarfall.Engine.Core;
using Sugarfall.Engine.Objects;
using Sugarfall.Engine.Resources;

namespace Brackwen.Utils;

/// <summary>
/// Hands out inactive instances of one template and takes them back, so pieces and effects are
/// reused instead of built and destroyed. A pool only grows: it never destroys an instance.
/// </summary>
public class ObjectPool : Component
{
    /// <summary>What the pool instantiates.</summary>
    public Template templateObject;

    /// <summary>New instances are made children of it (world position kept); none leaves them at the scene root.</summary>
    public SceneObject parent;

    /// <summary>Instances made in advance, on the pool's first frame.</summary>
    public int initialSize;

    /// <summary>The inactive instances ready to hand out, oldest first.</summary>
    public Queue<SceneObject> instances = new Queue<SceneObject>();

    // Mirrors the queue so a double return is caught without walking it.
    private readonly HashSet<SceneObject> queued = new HashSet<SceneObject>();

    protected override void OnStart()
    {
        for (var i = 0; i < initialSize; i++)
        {
            var instance = CreateInstance();
            if (instance == null) return;
            instance.SetActive(false);
            Enqueue(instance);
        }
    }

    /// <summary>Builds a fresh instance that belongs to this pool (active, not queued); null if the template is missing or fails.</summary>
    public SceneObject CreateInstance()
    {
        if (templateObject == null)
        {
            Log.Write("ObjectPool has no template===>" + Name);
            return null;
        }
        var instance = templateObject.Instantiate();
        if (instance == null) return null;
        var link = instance.GetComponent<PooledObject>() ?? instance.AddComponent<PooledObject>();
        link.pool = this;
        if (parent.Exists()) instance.Transform.SetParent(parent.Transform, true);
        return instance;
    }

    /// <summary>The oldest queued instance, or a new one when none is left; returned active.</summary>
    public SceneObject GetObject()
    {
        SceneObject instance = null;
        while (instances.Count > 0 && instance == null)
        {
            var next = instances.Dequeue();
            queued.Remove(next);
            // Something else may have destroyed a queued instance (its parent went away): skip it.
            if (next.Exists()) instance = next;
        }
        instance ??= CreateInstance();
        if (instance == null) return null;
        instance.SetActive(true);
        var animator = instance.GetComponent<Animator>();
        if (animator != null && animator.CurrentStateName(0) == "Collision") Log.Write("GetObject=====>error");
        return instance;
    }

    /// <summary>Deactivates the instance and queues it, once: returning it twice leaves one entry.</summary>
    public void ReturnObject(SceneObject instance)
    {
        if (!instance.Exists()) return;
        instance.SetActive(false);
        Enqueue(instance);
    }

    /// <summary>Returns every active instance found below the pool object (instances parented elsewhere are not found).</summary>
    public void Reset()
    {
        var found = Owner.GetComponentsInChildren<PooledObject>();
        foreach (var link in found)
        {
            if (!link.Owner.ActiveInHierarchy) continue; // an instance nested in one returned just before
            var pool = link.pool ?? this;
            pool.ReturnObject(link.Owner);
        }
    }

    private void Enqueue(SceneObject instance)
    {
        if (queued.Add(instance)) instances.Enqueue(instance);
    }
}
