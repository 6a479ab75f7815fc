namespace Greenvine.Engine;

public sealed partial class SceneObject
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix;
    Quaternion worldRotation;
    Vector3 worldScale;
    bool isPlacementStale = true;

    // The world rotation and scale are worked out only when asked, which drawing never does; stale whenever the placement is.
    bool isTurnStale = true;
    int placementVersion;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            InvalidatePlacement();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value) return;
            localRotation = value;
            InvalidatePlacement();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            InvalidatePlacement();
        }
    }

    public Vector3 Position
    {
        get => Placed().worldMatrix.Translation;
        set => LocalPosition = Parent is { } parent ? parent.ToLocal(value) : value;
    }

    public Quaternion Rotation
    {
        get => Turned().worldRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value) : value;
    }

    public Vector3 LocalEuler
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    public Vector3 Euler
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.FromEuler(value);
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.Facing(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>The product of the scales from the root down; exact unless a rotated child is scaled unevenly.</summary>
    public Vector3 WorldScale => Turned().worldScale;
    public ref readonly Matrix4x4 WorldMatrix => ref Placed().worldMatrix;

    /// <summary>Whether the world placement is worked out and kept, so that reading it now works nothing out.</summary>
    public bool IsPlacementKept => !isPlacementStale;

    /// <summary>Changes whenever the world placement may have, so that dependants can keep what they derived from it.</summary>
    public int PlacementVersion => Placed().placementVersion;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>An axis that is scaled to zero gives zero.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var inParent = Parent is { } parent ? parent.ToLocal(worldPoint) : worldPoint;
        return Divide(Quaternion.Conjugate(localRotation).Rotate(inParent - localPosition), localScale);
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        if (target != Position) Rotation = Rotations.Facing(target - Position, up);
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Turn(float x, float y, float z) => LocalRotation = Quaternion.Normalize(localRotation * Rotations.FromEuler(x, y, z));

    public void ResetPlacement() => (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    static Vector3 Divide(Vector3 a, Vector3 b) => new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    void SetWorldPlacement(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = Parent is { } parent ? Divide(scale, parent.WorldScale) : scale;
    }

    // A stale object's descendants are all stale already. A leaf is marked where its setter runs; the walk below is kept out of line.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    void InvalidatePlacement()
    {
        if (isPlacementStale) return;
        if (hasChildren) MarkStale();
        else (isPlacementStale, isTurnStale) = (true, true);
    }

    void MarkStale()
    {
        (isPlacementStale, isTurnStale) = (true, true);
        for (var i = 0; i < children.Count; i++) children[i].InvalidatePlacement();
    }

    // Most objects are read while placed already: that check is inlined, and the work kept out of line.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    SceneObject Placed() => isPlacementStale ? Place() : this;

    SceneObject Place()
    {
        if (Parent is not { } parent)
        {
            worldMatrix = Local(localPosition, localRotation, localScale);
        }
        else if (localRotation == Quaternion.Identity && localScale == Vector3.One)
        {
            Move(in parent.WorldMatrix, localPosition, ref worldMatrix);
        }
        else
        {
            worldMatrix = Local(localPosition, localRotation, localScale) * parent.WorldMatrix;
        }

        placementVersion++;
        isPlacementStale = false;
        return this;
    }

    // Placed first, so that a kept turn always belongs to a kept placement, and an object whose placement is stale has stale
    // descendants in both.
    SceneObject Turned()
    {
        Placed();
        if (!isTurnStale) return this;
        if (Parent is { } parent)
        {
            var above = parent.Turned();
            (worldRotation, worldScale) = (above.worldRotation * localRotation, localScale * above.worldScale);
        }
        else
        {
            (worldRotation, worldScale) = (localRotation, localScale);
        }

        isTurnStale = false;
        return this;
    }

    // A translation times the parent's matrix: the parent's axes, and the parent's transformation of the position as the origin. The
    // rows of the identity only pick the parent's rows out, so the product of whole matrices gives the same numbers. It is written
    // where it is kept, rather than returned and copied there.
    static void Move(in Matrix4x4 parent, Vector3 position, ref Matrix4x4 matrix)
    {
        var origin = Vector4.Transform(new Vector4(position, 1), parent);
        matrix = parent;
        (matrix.M41, matrix.M42, matrix.M43, matrix.M44) = (origin.X, origin.Y, origin.Z, origin.W);
    }

    // The scale times the rotation, each of whose rows is the scale's factor times the rotation's: the same numbers without a product
    // of whole matrices.
    static Matrix4x4 Local(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var matrix = rotation == Quaternion.Identity ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(rotation);
        if (scale != Vector3.One)
        {
            (matrix.M11, matrix.M12, matrix.M13) = (matrix.M11 * scale.X, matrix.M12 * scale.X, matrix.M13 * scale.X);
            (matrix.M21, matrix.M22, matrix.M23) = (matrix.M21 * scale.Y, matrix.M22 * scale.Y, matrix.M23 * scale.Y);
            (matrix.M31, matrix.M32, matrix.M33) = (matrix.M31 * scale.Z, matrix.M32 * scale.Z, matrix.M33 * scale.Z);
        }

        matrix.Translation = position;
        return matrix;
    }
}
