/*
 * Stores the local position, rotation and scale, and derives the world matrix from them and the
 * parent chain when it is read. Setters write local values and call MarkDirty, which flags the
 * subtree; the next LocalToWorld read recomputes, parents first. World setters convert into the
 * parent's space and go through the local setters. SetParent leaves the tree change to WorldState,
 * then restores the world pose if asked. Derived transforms react through the three empty virtual
 * methods.
 */
using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale of a scene object, and its place in the hierarchy.
/// World values are cached and recomputed only after this transform or a parent changed.
/// </summary>
public class Transform : Component
{
    internal Transform? parent;
    internal readonly List<Transform> children = [];

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;
    private int version;

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Changes whenever this transform's world pose may have changed; renderers cache against it.</summary>
    public int Version => version;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null)
                t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
            OnLocalPositionAssigned();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalised so that rounding errors from repeated products, as in Rotate, do not
            // build up.
            localRotation = Quaternion.Normalize(value);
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

    public Vector3 LocalEulerAngles
    {
        get => Rotation.ToEuler(localRotation);
        set => LocalRotation = Rotation.FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
                Recompute();
            return localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            Matrix4x4.Invert(LocalToWorld, out var inverse);
            return inverse;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // Brings the world point into the parent's space: under an unrotated, unscaled parent at x
        // = 10, assigning x = 12 stores a local x of 2.
        set => LocalPosition = parent == null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    public Quaternion WorldRotation
    {
        get
        {
            var rotation = localRotation;
            // The right-hand factor is applied first, so each parent is multiplied on to the left
            // of what lies below it.
            for (var t = parent; t != null; t = t.parent)
                rotation = t.localRotation * rotation;
            return rotation;
        }
        // Takes the parent's rotation off the left: with the parent at 90 degrees about Z and 120
        // wanted, 30 is stored.
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.WorldRotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler(WorldRotation);
        set => WorldRotation = Rotation.FromEuler(value);
    }

    /// <summary>The world scale, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var scale = localScale;
            for (var t = parent; t != null; t = t.parent)
                scale *= t.localScale;
            return scale;
        }
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, WorldRotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, WorldRotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, WorldRotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, WorldRotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(WorldRotation));

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        // Both fields are written before a single MarkDirty, so version moves one step and the
        // hook runs once with the new rotation in place.
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
        OnLocalPositionAssigned();
    }

    public void Translate(Vector3 offset, Space relativeTo = Space.Self)
    {
        // The offset is turned by the world rotation but not scaled, so its length is in world
        // units.
        if (relativeTo == Space.Self)
            Position += TransformDirection(offset);
        else
            Position += offset;
    }

    /// <summary>Rotates by Euler degrees about the object's own axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space relativeTo = Space.Self)
    {
        var delta = Rotation.FromEuler(eulerDegrees);
        // A delta on the right is applied before the existing rotation and so turns about the
        // object's own axes; on the left it turns about the world's.
        if (relativeTo == Space.Self)
            LocalRotation = localRotation * delta;
        else
            WorldRotation = delta * WorldRotation;
    }

    public int SiblingIndex
    {
        get
        {
            if (parent != null)
                return parent.children.IndexOf(this);
            var scene = SceneObject.Scene;
            return scene == null ? 0 : scene.roots.IndexOf(SceneObject);
        }
        set
        {
            WorldState.HierarchyVersion++;
            var list = parent?.children;
            if (list != null)
            {
                // Removal comes first, so the clamp uses the count without this transform: among
                // three siblings, int.MaxValue becomes index 2, the last place.
                list.Remove(this);
                list.Insert(Math.Clamp(value, 0, list.Count), this);
                return;
            }

            var roots = SceneObject.Scene?.roots;
            if (roots == null)
                return;
            roots.Remove(SceneObject);
            roots.Insert(Math.Clamp(value, 0, roots.Count), SceneObject);
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
        {
            if (ReferenceEquals(t, other))
                return true;
        }

        return false;
    }

    /// <summary>A descendant by name, or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Each part is matched against direct children only, active or not, so "Panel" alone does
        // not find a grandchild. The first child with the name is taken, without going back to
        // later ones of the same name.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
            {
                if (child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next == null)
                return null;
            current = next;
        }

        return current;
    }

    /// <summary>
    /// Moves the object under a new parent (null: to its scene's root). With keepWorldPose the object
    /// stays where it is on screen; without it the local values are kept.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (ReferenceEquals(newParent, parent))
            return;
        // IsChildOf is also true for the transform itself, so an object cannot become its own
        // parent. A loop in the tree would keep walks such as Root from ending.
        if (newParent != null && newParent.IsChildOf(this))
            throw new InvalidOperationException("Transform.SetParent | new parent is inside the object's own subtree | object = " + SceneObject.Name);

        // Read before Reparent, because these values depend on the old parent chain.
        var worldPosition = Position;
        var worldRotation = WorldRotation;
        var worldScale = LossyScale;

        WorldState.Reparent(SceneObject, newParent);

        if (keepWorldPose)
        {
            // Divides the new parent's scale out of the world scale: 3 under a parent of 2 gives a
            // local 1.5, which LossyScale multiplies back to 3. At the root the divisor is one.
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
            WorldRotation = worldRotation;
            Position = worldPosition;
        }

        // Needed when the local values are kept: no setter has run then, yet the world pose now
        // follows another parent.
        MarkDirty();
        OnParentChanged();
        Lifecycle.RefreshActivation(SceneObject);
    }

    internal void CopyPoseFrom(Transform other)
    {
        localPosition = other.localPosition;
        localRotation = other.localRotation;
        localScale = other.localScale;
        MarkDirty();
        OnLocalPositionAssigned();
    }

    /// <summary>Sets the local position without the assignment hook, for transforms that place themselves.</summary>
    internal void PlaceLocally(Vector3 value)
    {
        // An unchanged value leaves version alone, so caches held against it stay valid.
        if (localPosition == value)
            return;
        localPosition = value;
        MarkDirty();
    }

    /// <summary>Called after code assigned the local position; derived transforms keep their own terms in step.</summary>
    internal virtual void OnLocalPositionAssigned()
    {
    }

    /// <summary>Called after the transform moved under another parent.</summary>
    internal virtual void OnParentChanged()
    {
    }

    /// <summary>Called on each transform of a fresh template copy, parents first, once every field is copied.</summary>
    internal virtual void OnCopiedFromTemplate()
    {
    }

    internal void MarkDirty()
    {
        // Recompute cleans the parents before the child, so when this transform is already dirty
        // its children are taken to be dirty too and the walk stops here.
        if (worldDirty)
        {
            version++;
            return;
        }

        worldDirty = true;
        version++;
        foreach (var child in children)
            child.MarkDirty();
    }

    private void Recompute()
    {
        // Matrices apply from left to right: scale, rotation, translation, then the parent.
        // Without rotation, at scale 2 and position x = 5, a local x of 1 becomes 1 * 2 + 5 = 7.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        localToWorld = parent == null ? local : local * parent.LocalToWorld;
        worldDirty = false;
    }

    /// <summary>
    /// A zero parent scale cannot be divided out, so the world value is kept rather than storing
    /// infinity or NaN.
    /// </summary>
    private static float Divide(float a, float b) => b == 0f ? a : a / b;
}
