using System.Numerics;

namespace Engine;

/// <summary>
/// Position, rotation about the screen axis (degrees, counter-clockwise) and scale of a scene object, relative to
/// its parent. Every scene object has exactly one.
/// </summary>
public sealed class Transform
{
    public readonly SceneObject sceneObject;
    Vector3 local;
    float localAngle;
    Vector3 localScaleValue = Vector3.One;
    internal bool queuedAsMoved;
    /// <summary>When code last moved this transform, on the same clock as <see cref="NextStamp"/>.</summary>
    internal long movedAt;

    /// <summary>A running count that orders moves by code against other requests (a body's move-to-position).</summary>
    internal static long NextStamp() => Runtime.Current.NextOrder();

    internal Transform(SceneObject owner) { sceneObject = owner; }

    public Transform? parent => sceneObject.Parent?.transform;

    public Vector3 localPosition
    {
        get => local;
        set { local = value; Moved(); }
    }

    public Vector3 position
    {
        get => parent == null ? local : parent.TransformPoint(local);
        set { local = parent == null ? value : parent.InverseTransformPoint(value); Moved(); }
    }

    public Vector2 position2D => new(position.X, position.Y);

    /// <summary>Rotation about the screen axis in degrees, relative to the parent.</summary>
    public float localRotation
    {
        get => localAngle;
        set { localAngle = value; Moved(); }
    }

    public float rotation
    {
        get => parent == null ? localAngle : parent.rotation + localAngle;
        set { localAngle = parent == null ? value : value - parent.rotation; Moved(); }
    }

    public Vector3 localScale
    {
        get => localScaleValue;
        set { localScaleValue = value; Moved(); }
    }

    /// <summary>Scale of the whole chain of parents and this object.</summary>
    public Vector3 lossyScale => parent == null ? localScaleValue : parent.lossyScale * localScaleValue;

    /// <summary>The object's right (x) axis in the world.</summary>
    public Vector2 right
    {
        get
        {
            float a = rotation * MathF.PI / 180f;
            return new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
    }

    public Vector2 up
    {
        get
        {
            float a = rotation * MathF.PI / 180f;
            return new Vector2(-MathF.Sin(a), MathF.Cos(a));
        }
    }

    /// <summary>
    /// A point in this object's space, in the world. Each level scales, turns and moves in turn: with a squashed or
    /// mirrored parent, a turned child is not the same as the summed turn and the product of the scales.
    /// </summary>
    public Vector3 TransformPoint(Vector3 p)
    {
        float a = localAngle * MathF.PI / 180f;
        float c = MathF.Cos(a), sn = MathF.Sin(a);
        float x = p.X * localScaleValue.X, y = p.Y * localScaleValue.Y;
        var inParent = new Vector3(local.X + x * c - y * sn, local.Y + x * sn + y * c, local.Z + p.Z);
        return parent == null ? inParent : parent.TransformPoint(inParent);
    }

    public Vector3 InverseTransformPoint(Vector3 p)
    {
        var q = parent == null ? p : parent.InverseTransformPoint(p);
        var s = localScaleValue;
        float a = -localAngle * MathF.PI / 180f;
        float c = MathF.Cos(a), sn = MathF.Sin(a);
        float dx = q.X - local.X, dy = q.Y - local.Y;
        float x = dx * c - dy * sn, y = dx * sn + dy * c;
        return new Vector3(s.X == 0 ? 0 : x / s.X, s.Y == 0 ? 0 : y / s.Y, q.Z - local.Z);
    }

    public void Translate(Vector3 delta) => position += delta;

    public void Translate(Vector2 delta) => position += new Vector3(delta, 0);

    /// <summary>Moves the object without telling the physics (used when the physics itself moved it).</summary>
    internal void SetPositionFromPhysics(Vector2 world, float angleDegrees)
    {
        var p = parent;
        var target = new Vector3(world, position.Z);
        local = p == null ? target : p.InverseTransformPoint(target);
        localAngle = p == null ? angleDegrees : angleDegrees - p.rotation;
        sceneObject.runtime?.renderRegistry?.Moved(sceneObject);
    }

    void Moved()
    {
        movedAt = NextStamp();
        var rt = sceneObject.runtime;
        rt?.renderRegistry?.Moved(sceneObject);
        if (queuedAsMoved) return;
        if (rt == null) return;
        queuedAsMoved = true;
        rt.physics.QueueMoved(this);
    }

    public int childCount => sceneObject.Children.Count;

    public Transform GetChild(int i) => sceneObject.Children[i].transform;

    public void SetParent(Transform? newParent, bool keepWorldPosition = true) =>
        sceneObject.SetParent(newParent?.sceneObject, keepWorldPosition);

    /// <summary>The first descendant with the name, searched breadth-first; null if none.</summary>
    public Transform? Find(string name) => sceneObject.FindChild(name)?.transform;
}
