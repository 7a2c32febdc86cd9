using System.Numerics;

namespace Marrowick.Engine.Scenes;

/// <summary>Where a scene object sits: local position, rotation and scale under its parent, and its children.</summary>
public class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;
    internal Transform? parent;
    internal readonly List<Transform> children = new();

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform? Parent => parent;
    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Raised version number, so caches that depend on the world matrix know when to refresh.</summary>
    public int Version { get; private set; }

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPositionRaw(value);
    }

    /// <summary>Sets the stored local position without any layout bookkeeping of subclasses.</summary>
    protected void SetLocalPositionRaw(Vector3 value)
    {
        localPosition = value;
        MarkDirty();
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Euler angles in degrees (x pitch, y yaw, z roll; applied z, x, y), yaw read back in 0..360.</summary>
    public Vector3 LocalEulerAngles
    {
        get => Euler.ToDegrees(localRotation);
        set => LocalRotation = Euler.FromDegrees(value);
    }

    public Vector3 EulerAngles
    {
        get => Euler.ToDegrees(Rotation);
        set => Rotation = Euler.FromDegrees(value);
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale)
        * Matrix4x4.CreateFromQuaternion(localRotation)
        * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Local to world.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                world = parent == null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get =>
            parent == null ? localRotation : Quaternion.Normalize(parent.Rotation * localRotation);
        set =>
            LocalRotation =
                parent == null
                    ? value
                    : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
    }

    /// <summary>The world scale, ignoring any shear from rotated parents.</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>World to local. A singular matrix (a zero scale) maps to the local origin rather than to NaN.</summary>
    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse)
            ? Vector3.Transform(worldPoint, inverse)
            : Vector3.Zero;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f)
            return;
        Rotation = Euler.LookRotation(Vector3.Normalize(dir), up ?? Vector3.UnitY);
    }

    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>Moves this transform under a new parent; by default it keeps its world placement.</summary>
    public void SetParent(Transform? newParent, bool keepWorld = true) =>
        SceneObject.Reparent(newParent, keepWorld, -1);

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? SceneObject.RootIndex;
        set => SceneObject.Reorder(value);
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>A descendant by "/"-separated names of direct children, or null.</summary>
    public Transform? Find(string path)
    {
        Transform? at = this;
        // Walked by spans, so that a look-up (an animator learning a clip's bones) makes no garbage.
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (part.Length == 0)
                continue;
            Transform? next = null;
            foreach (var child in at!.children)
                if (part.SequenceEqual(child.SceneObject.Name) && !child.SceneObject.IsDestroyed)
                {
                    next = child;
                    break;
                }
            if (next == null)
                return null;
            at = next;
        }
        return at;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other)
                return true;
        return false;
    }

    internal void MarkDirty()
    {
        // A dirty transform has only dirty descendants, so there is nothing further to tell.
        if (worldDirty)
        {
            Version++;
            OnChanged();
            return;
        }
        worldDirty = true;
        Version++;
        OnChanged();
        foreach (var child in children)
            child.MarkDirty();
    }

    /// <summary>Called when this transform or an ancestor moved.</summary>
    protected virtual void OnChanged() { }

    /// <summary>Called when this transform's parent changed.</summary>
    protected internal virtual void OnParentChanged() { }

    internal virtual void CopyFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }
}
