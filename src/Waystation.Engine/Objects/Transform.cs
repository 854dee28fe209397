using System.Numerics;
using Waystation.Engine.Mathematics;

namespace Waystation.Engine.Objects;

/// <summary>
/// Place of an object: local position, rotation and scale under its parent, and the world values
/// derived from them. Axes: +Y up, +Z forward, +X right (a rotation of +90° about Y turns forward into right).
/// The world matrix is cached and rebuilt only after the object or a parent moved.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool dirty = true;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform Root => Parent == null ? this : Parent.Root;

    /// <summary>Bumped whenever the world matrix changes; renderers compare it to skip unchanged objects.</summary>
    public int Version { get; private set; }

    /// <summary>Hears of this transform's changes (the physics world, when a collider is on it).</summary>
    internal ITransformWatcher? Watcher { get; set; }

    /// <summary>The watcher has been told of a change it has not yet caught up with; it clears this when it has.</summary>
    internal bool WatcherTold { get; set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.ToDegrees(localRotation);
        set => LocalRotation = Euler.FromDegrees(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.ToDegrees(Rotation);
        set => Rotation = Euler.FromDegrees(value);
    }

    /// <summary>Product of the scales up the hierarchy (exact when no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale => Parent == null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Row-vector matrix (v * M) from this object's space to the world.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                var local = Matrix4x4.CreateScale(localScale)
                    * Matrix4x4.CreateFromQuaternion(localRotation)
                    * Matrix4x4.CreateTranslation(localPosition);
                localToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                dirty = false;
            }
            return localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(world, inverse) : world - Position;

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Rotates by Euler degrees about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * Euler.FromDegrees(eulerDegrees);

    /// <summary>Turns +Z towards the target with +Y as near to up as possible.</summary>
    public void LookAt(Vector3 target) => Rotation = Euler.LookRotation(target - Position, Vector3.UnitY);

    public Transform GetChild(int index) => children[index];

    /// <summary>The direct child with that name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
            if (child.GameObject.Name == name)
                return child;
        return null;
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Moves under a new parent (or to the root). With <paramref name="worldPositionStays"/> the object keeps its world place.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException("An object cannot be parented under itself.");

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays)
        {
            localPosition = parent == null ? worldPosition : parent.InverseTransformPoint(worldPosition);
            localRotation = parent == null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        MarkDirty();
        GameObject.RefreshActiveInHierarchy();
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void MarkDirty()
    {
        Version++;
        if (Watcher != null && !WatcherTold)
        {
            WatcherTold = true;
            Watcher.TransformChanged(this);
        }
        // A clean child implies a clean parent (reading a child's matrix reads the parent's), so a
        // dirty object's whole subtree is already dirty and already bumped.
        if (dirty)
            return;
        dirty = true;
        for (var i = 0; i < children.Count; i++)
            children[i].MarkDirty();
    }

    private static float Divide(float a, float b) => b == 0f ? a : a / b;
}
