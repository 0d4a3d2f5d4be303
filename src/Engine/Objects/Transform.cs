using System.Numerics;

namespace Sugarfall.Engine.Objects;

/// <summary>
/// Position, rotation about the view axis (degrees, counter-clockwise) and scale of an object,
/// relative to its parent; world values are derived through the parent chain and cached.
/// Children keep their sibling order (later siblings draw on top).
/// </summary>
public class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector3 localScale = Vector3.One;
    private bool worldDirty = true;
    private Matrix3x2 worldMatrix;
    private float worldZ;
    private float worldRotation;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    // The list itself, for walks by index that allocate no enumerator.
    internal List<Transform> ChildList => children;
    public string Name => Owner.Name;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    /// <summary>Rotation about the view axis in degrees, relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    /// <summary>World position; setting it moves the object so that it lands there.</summary>
    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return new Vector3(worldMatrix.Translation, worldZ);
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            var p = Parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(p, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World rotation about the view axis in degrees.</summary>
    public float Rotation
    {
        get { EnsureWorld(); return worldRotation; }
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    /// <summary>World scale along the object's own axes (product of the chain's scales).</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p.localScale;
            return s;
        }
    }

    /// <summary>The local-to-world matrix in the view plane.</summary>
    public Matrix3x2 WorldMatrix
    {
        get { EnsureWorld(); return worldMatrix; }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        return Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;
    }

    /// <summary>The translation the object adds within its parent (a rect transform derives it from anchors).</summary>
    protected virtual Vector2 LocalOffset => new(LocalPosition.X, LocalPosition.Y);

    private void EnsureWorld()
    {
        if (!worldDirty) return;
        var offset = LocalOffset;
        var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(offset);
        if (Parent == null)
        {
            worldMatrix = local;
            worldZ = LocalPosition.Z;
            worldRotation = localRotation;
        }
        else
        {
            worldMatrix = local * Parent.WorldMatrix;
            worldZ = Parent.Position.Z + LocalPosition.Z;
            worldRotation = Parent.Rotation + localRotation;
        }
        worldDirty = false;
    }

    /// <summary>Invalidates the cached world values of this transform and all below it.</summary>
    protected internal void MarkDirty()
    {
        // A dirty transform's whole subtree is already dirty: only a clean one needs the walk.
        if (worldDirty) return;
        worldDirty = true;
        for (var i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    /// <summary>Forces the walk even when this node is already dirty (parent geometry changed).</summary>
    protected void MarkSubtreeDirty()
    {
        worldDirty = true;
        for (var i = 0; i < children.Count; i++) children[i].MarkSubtreeDirty();
    }

    // ----- hierarchy -----

    /// <summary>
    /// Moves the object under <paramref name="parent"/> (null: a root of its scene) as the last child.
    /// With <paramref name="worldPositionStays"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");

        Vector3 worldPos = default;
        float worldRot = 0;
        Vector3 worldScale = default;
        if (worldPositionStays) { worldPos = Position; worldRot = Rotation; worldScale = LossyScale; }

        if (Parent != null) Parent.children.Remove(this);
        else Owner.Context.Scenes.ReleaseRoot(Owner);

        Parent = parent;
        if (parent != null)
        {
            parent.children.Add(this);
            Owner.Scene = parent.Owner.Scene;
        }
        else
        {
            Owner.Context.Scenes.AdoptRoot(Owner, Owner.Scene);
        }

        if (worldPositionStays)
        {
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
            localRotation = parent == null ? worldRot : worldRot - parent.Rotation;
            MarkSubtreeDirty();
            Position = worldPos;
        }
        MarkSubtreeDirty();

        var ownerActive = parent == null ? Owner.ActiveSelf : parent.Owner.ActiveInHierarchy && Owner.ActiveSelf;
        if (!Owner.Building && !(parent?.Owner.Building ?? false))
            Owner.Context.Objects.RefreshActive(Owner, ownerActive);
        else if (parent != null && !parent.Owner.Building && Owner.Building)
            Owner.ActiveInHierarchy = false;
        Owner.Context.Objects.PropagateScene(Owner);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? Owner.Context.Scenes.RootIndex(Owner);

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by name or by path "Child/Grandchild" (inactive ones included).</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.children)
                if (c.Owner.Name == part && !c.Owner.IsDestroyed) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform ancestor)
    {
        for (var p = this; p != null; p = p.Parent) if (p == ancestor) return true;
        return false;
    }

    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }
}
