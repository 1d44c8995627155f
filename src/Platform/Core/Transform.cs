/*
 * Keeps each node's local pose as the stored truth and derives the world pose from it on demand.
 * Setters convert world input to local values where needed, write the local fields and call
 * MarkDirty, which flags the node and its whole subtree. World getters call Refresh, which
 * recomputes from the nearest clean ancestor downwards. SetParent keeps both ends of the tree in
 * step: a node is either in its parent's child list or in its scene's root list. The move, turn
 * and look helpers all go through the position and rotation properties.
 */
namespace Platform;

public enum Space { World, Self }

/// <summary>
/// Position, rotation and scale of an object in a parent-child tree. World values are cached and
/// recomputed lazily after a change anywhere above. Matrices follow System.Numerics (row vectors:
/// <c>Vector3.Transform(point, localToWorldMatrix)</c>).
/// </summary>
public sealed class Transform : Component
{
    /// <summary>
    /// Code that writes these local fields directly must call MarkDirty afterwards, or world reads
    /// return the old pose.
    /// </summary>
    Vector3 localPositionField;
    Quaternion localRotationField = Quaternion.Identity;
    Vector3 localScaleField = Vector3.One;
    /// <summary>
    /// Null for a root. The upward walks test it with "is not null", because == would read a
    /// destroyed parent as null.
    /// </summary>
    internal Transform? parentField;
    internal readonly List<Transform> children = new(0);

    // Cached world pose, valid while !worldDirty; a clean node always has clean ancestors.
    bool worldDirty = true;
    /// <summary>
    /// Read these only after Refresh; while the node is dirty they hold the previous pose.
    /// </summary>
    Vector3 worldPosition;
    Quaternion worldRotation = Quaternion.Identity;
    Matrix4x4 worldMatrix = Matrix4x4.Identity;

    /// <summary>Bumped whenever this node's world pose may have changed; subsystems compare it to what they saw.</summary>
    internal int changeStamp;

    /// <summary>Bumped by every change of any transform; lets a subsystem skip its scan when nothing moved at all.</summary>
    internal static int anyChangeStamp;

    /// <summary>How many renderers on this object the host watches for changes (<see cref="RenderChanges"/>).</summary>
    internal int watchedRenderers;

    /// <summary>
    /// Assigning keeps the world pose; use SetParent with false to keep the local values instead.
    /// </summary>
    public Transform? parent
    {
        get => parentField;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentField is not null) t = t.parentField;
            return t;
        }
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// A live view of the list, so reparenting a child while looping over it breaks the loop.
    /// </summary>
    public IReadOnlyList<Transform> Children => children;

    public Vector3 localPosition
    {
        get => localPositionField;
        set { localPositionField = value; MarkDirty(); }
    }

    public Quaternion localRotation
    {
        get => localRotationField;
        // Normalized because a quaternion that is not of unit length would distort the matrix
        // built from it.
        set { localRotationField = Quaternion.Normalize(value); MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => localScaleField;
        set { localScaleField = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => localRotationField.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get { Refresh(); return worldPosition; }
        set
        {
            // Undoes the parent's position, rotation and scale. With an unrotated parent at
            // (10,0,0) of scale 2, a world position of (14,0,0) is stored as local (2,0,0).
            localPositionField = parentField is null ? value : parentField.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRotation; }
        set
        {
            var q = Quaternion.Normalize(value);
            // World rotation is parent times local, so local is the inverse of the parent times
            // world. A parent turned 90 degrees about Y and a wanted 120 give a local turn of 30.
            localRotationField = parentField is null ? q : Quaternion.Normalize(Quaternion.Inverse(parentField.rotation) * q);
            MarkDirty();
        }
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>World scale, exact for uniform and axis-aligned scales.</summary>
    public Vector3 lossyScale => parentField is null ? localScaleField : parentField.lossyScale * localScaleField;

    /// <summary>
    /// Setting an axis replaces the whole rotation, so any roll the object had about that axis is
    /// not kept.
    /// </summary>
    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = Quaternion.LookRotation(value);
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set => rotation = Quaternion.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = Quaternion.FromToRotation(Vector3.UnitY, value);
    }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return worldMatrix; } }

    /// <summary>
    /// Inverted anew on each read, not cached; take it once when converting many points.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        this.position = position;
        this.rotation = rotation;
    }

    /// <summary>
    /// Writes both values before a single MarkDirty, whereas SetPositionAndRotation walks the
    /// subtree twice.
    /// </summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        localPositionField = position;
        localRotationField = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    // Hierarchy ------------------------------------------------------------------------------

    /// <summary>Moves this node under <paramref name="newParent"/> (null: a root of its scene), keeping its world pose when asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Passing null for a node that is already a root does not stop here: the node moves to the
        // end of its scene's root list and its activation is refreshed.
        if (newParent == parentField && newParent is not null) return;
        // Runs before anything is changed, so a refused move leaves the tree intact. A cycle would
        // make root loop forever and MarkDirty recurse without end.
        for (var t = newParent; t is not null; t = t.parentField)
            if (t == this) throw new InvalidOperationException($"'{name}' cannot be parented under its own child");

        Vector3 keepPosition = default, keepScale = default;
        Quaternion keepRotation = default;
        // The world pose has to be read while the old parent link still stands, since it is
        // computed through that link.
        if (worldPositionStays)
        {
            keepPosition = position;
            keepRotation = rotation;
            keepScale = lossyScale;
        }

        var go = gameObject;
        // Also read before unlinking, because a child has no scene field of its own.
        var oldScene = go.scene;
        if (parentField is not null) parentField.children.Remove(this);
        else oldScene.RemoveRoot(go);

        parentField = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            // Only roots hold a scene; a node that becomes a root stays in the scene it was in, as
            // the other branch shows.
            go.sceneField = null;
        }
        else
        {
            go.sceneField = oldScene;
            oldScene.roots.Add(go);
        }

        // Without this step the local values stay as they are, and the object shifts in the world
        // by the difference between the two parents.
        if (worldPositionStays)
        {
            if (newParent is null)
            {
                localPositionField = keepPosition;
                localRotationField = keepRotation;
                localScaleField = keepScale;
            }
            else
            {
                localPositionField = newParent.InverseTransformPoint(keepPosition);
                localRotationField = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * keepRotation);
                // Divided axis by axis: a world scale of 3 under a parent scale of 2 becomes 1.5.
                // Like lossyScale, this is exact only for uniform or axis-aligned scales.
                var parentScale = newParent.lossyScale;
                localScaleField = new Vector3(SafeDivide(keepScale.X, parentScale.X), SafeDivide(keepScale.Y, parentScale.Y), SafeDivide(keepScale.Z, parentScale.Z));
            }
        }
        MarkDirty();
        // Whether an object is active depends on its ancestors, so a move can switch it. Done
        // last, when links and pose are complete.
        Engine.world.lifecycle.RefreshActivation(go);
    }

    /// <summary>
    /// Under a parent scale of almost zero the value is kept as it is, which avoids storing
    /// infinity.
    /// </summary>
    static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    public void DetachChildren()
    {
        // Loops over a copy, as each SetParent removes the child from this list.
        foreach (var child in children.ToArray()) child.SetParent(null, true);
    }

    public int GetSiblingIndex() => parentField is null ? gameObject.scene.roots.IndexOf(gameObject) : parentField.children.IndexOf(this);

    /// <summary>
    /// Does nothing for a root. The index is clamped after the node is taken out: in a list of
    /// three, 99 becomes 2, the last place. Order does not affect the pose, so nothing is marked
    /// dirty.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (parentField is null) return;
        var list = parentField.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// A node counts as a child of itself, since the walk starts here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parentField)
            if (t == other) return true;
        return false;
    }

    /// <summary>Direct child by name, or a path "a/b/c" below this node.</summary>
    public Transform? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            // The first live child with a matching name is taken and there is no going back: if
            // two children are named "a", "a/b" looks only under the first.
            Transform? next = null;
            foreach (var child in node.children)
                if (child.name == part && !child.destroyed) { next = child; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    // Moves -------------------------------------------------------------------------------------

    public void Translate(Vector3 translation, Space relativeTo = Space.Self)
        => position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    /// <summary>
    /// Distances are world units in both spaces, because self space only turns the vector and does
    /// not scale it.
    /// </summary>
    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var q = Quaternion.Euler(eulers);
        // The order of the product decides the axes: multiplying on the right turns about the
        // object's own axes, on the left about the world's.
        if (relativeTo == Space.Self) localRotation = localRotationField * q;
        else rotation = q * rotation;
    }

    public void Rotate(float x, float y, float z, Space relativeTo = Space.Self) => Rotate(new Vector3(x, y, z), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        if (relativeTo == Space.Self) localRotation = localRotationField * q;
        else rotation = q * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        var q = Quaternion.AngleAxis(angle, axis);
        // Turns the offset from the point, then the object itself by the same amount. Half a turn
        // about Y around the origin takes (2,0,0) to (-2,0,0).
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }

    /// <summary>Turns the forward axis towards the point, with up leaning to <paramref name="worldUp"/>.</summary>
    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        var direction = worldPosition - position;
        // Closer than about a millionth of a unit there is no usable direction, so the rotation is
        // left alone.
        if (direction.LengthSquared() < 1e-12f) return;
        rotation = Quaternion.LookRotation(direction, worldUp);
    }

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.UnitY);
    public void LookAt(Transform target) => LookAt(target.position, Vector3.UnitY);
    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    // Space conversions ---------------------------------------------------------------------

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);
    /// <summary>
    /// Directions are only rotated, vectors are rotated and scaled, and points are also moved. For
    /// an unrotated node at (10,0,0) of scale 2, (1,0,0) becomes (1,0,0) as a direction, (2,0,0) as
    /// a vector and (12,0,0) as a point.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, worldToLocalMatrix);

    // Cache -----------------------------------------------------------------------------------

    // Every node below is bumped too, so a subsystem watching any node sees moves of its ancestors.
    void MarkDirty()
    {
        // There is no early exit for a node that is already dirty: a subsystem may have noted the
        // stamp without reading the pose, and would then miss the next change. Each change thus
        // costs a walk of the whole subtree.
        worldDirty = true;
        changeStamp++;
        anyChangeStamp++;
        if (watchedRenderers != 0) RenderChanges.Note(gameObject);
        foreach (var child in children) child.MarkDirty();
    }

    void Refresh()
    {
        if (!worldDirty) return;
        // With row vectors the leftmost factor applies first: scale, then rotation, then the
        // translation set below.
        var local = Matrix4x4.CreateScale(localScaleField) * Matrix4x4.CreateFromQuaternion(localRotationField);
        local.Translation = localPositionField;
        if (parentField is null)
        {
            worldMatrix = local;
            worldPosition = localPositionField;
            worldRotation = localRotationField;
        }
        else
        {
            // The parent must be current before its matrix is used. The recursion stops at the
            // first clean ancestor or at the root, and keeps the rule that a clean node has clean
            // ancestors.
            parentField.Refresh();
            worldMatrix = local * parentField.worldMatrix;
            worldPosition = worldMatrix.Translation;
            // Carried along as a quaternion rather than read back from the matrix, which also
            // holds scale. Normalizing stops rounding from building up down a deep tree.
            worldRotation = Quaternion.Normalize(parentField.worldRotation * localRotationField);
        }
        worldDirty = false;
    }

    /// <summary>
    /// Copies neither parent nor children, so the world pose follows from wherever this node hangs.
    /// </summary>
    internal void CopyLocalPose(Transform from)
    {
        localPositionField = from.localPositionField;
        localRotationField = from.localRotationField;
        localScaleField = from.localScaleField;
        MarkDirty();
    }
}
