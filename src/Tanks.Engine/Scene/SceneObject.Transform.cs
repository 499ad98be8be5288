using System.Runtime.InteropServices;

namespace Tanks.Engine;

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;

    // The angles as they were last written, so that changing one of them frame after frame cannot make the others drift.
    private Vector3? _localEulerAngles;

    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private bool _worldIsStale = true;
    private int _poseVersion;

    // The children whose world pose has been worked out since this node last moved: all that a move has to mark. A child
    // that moved on its own stays listed, stale, until then; the parent that listed it is kept so that it is listed once.
    private List<SceneObject>? _freshChildren;
    private SceneObject? _listedIn;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value) return;
            _localRotation = Rotations.Normalize(value);
            _localEulerAngles = null;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            MarkMoved();
        }
    }

    /// <summary>Degrees about x, y and z, each in [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles ??= _localRotation.ToEuler();
        set
        {
            LocalRotation = Rotations.Euler(value);
            _localEulerAngles = new Vector3(Maths.WrapAngle(value.X), Maths.WrapAngle(value.Y), Maths.WrapAngle(value.Z));
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = _parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return _rotation;
        }
        set => LocalRotation = _parent is null ? value : Quaternion.Conjugate(_parent.Rotation) * value;
    }

    /// <summary>The world rotation as degrees about x, y and z, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => HasUnrotatedParent ? LocalEulerAngles : Rotation.ToEuler();
        set
        {
            if (HasUnrotatedParent) LocalEulerAngles = value;
            else Rotation = Rotations.Euler(value);
        }
    }

    /// <summary>
    /// The product of the scales up to the root; exact unless a rotated node hangs under an unevenly scaled one.
    /// </summary>
    public Vector3 WorldScale => _parent is null ? _localScale : _localScale * _parent.WorldScale;

    public Vector3 Forward
    {
        get => TransformDirection(Vectors.Forward);
        set => Look(value, Vectors.Up);
    }

    public Vector3 Right => TransformDirection(Vectors.Right);

    public Vector3 Up
    {
        get => TransformDirection(Vectors.Up);
        set => Rotation = Rotations.FromTo(Vectors.Up, value);
    }

    /// <summary>For row vectors, as everywhere in System.Numerics.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            RefreshWorld();
            return _localToWorld;
        }
    }

    /// <summary>
    /// Changes whenever the node may have moved in the world, so that others can cache what they derive from it.
    /// </summary>
    public int PoseVersion
    {
        get
        {
            RefreshWorld();
            return _poseVersion;
        }
    }

    private bool HasUnrotatedParent => _parent is null || _parent.Rotation.IsIdentity;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = _parent?.InverseTransformPoint(world) ?? world;
        return Divide(Quaternion.Conjugate(_localRotation).Rotate(inParent - _localPosition), _localScale);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    /// <summary>Puts the node on its parent's origin, unrotated and unscaled.</summary>
    public void ResetLocalPose()
    {
        LocalPosition = Vector3.Zero;
        LocalRotation = Quaternion.Identity;
        LocalScale = Vector3.One;
    }

    /// <summary>Turns the node about its own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation *= Rotations.Euler(eulerAngles);

    /// <summary>Turns the node in place about a world axis.</summary>
    public void RotateAbout(Vector3 worldAxis, float degrees) => Rotation = Rotations.AngleAxis(degrees, worldAxis) * Rotation;

    /// <summary>Swings the node about a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 worldAxis, float degrees)
    {
        Position = point + Rotations.AngleAxis(degrees, worldAxis).Rotate(Position - point);
        RotateAbout(worldAxis, degrees);
    }

    public void LookAt(Vector3 point) => Look(point - Position, Vectors.Up);

    public void LookAt(Vector3 point, Vector3 up) => Look(point - Position, up);

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);

    private void Look(Vector3 direction, Vector3 up)
    {
        if (direction.Normalized() != Vector3.Zero) Rotation = Rotations.Look(direction, up);
    }

    // Below a stale node everything is stale already, so a second move in a frame costs nothing. Only the children read since
    // the last move can be fresh, so only they are visited, and the nodes that nothing read are never touched.
    private void MarkMoved()
    {
        if (_worldIsStale) return;
        _worldIsStale = true;
        if (HasColliders) Physics.NodeMoved(this);
        if (_freshChildren is not { Count: > 0 } fresh) return;
        foreach (var child in CollectionsMarshal.AsSpan(fresh))
        {
            if (child._listedIn != this) continue;
            child._listedIn = null;
            child.MarkMoved();
        }

        fresh.Clear();
    }

    private void RefreshWorld()
    {
        if (!_worldIsStale) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        local.Translation = _localPosition;
        _localToWorld = _parent is null ? local : local * _parent.LocalToWorld;
        _rotation = _parent is null ? _localRotation : _parent._rotation * _localRotation;
        _worldIsStale = false;
        _poseVersion++;
        if (_parent is not null && _listedIn != _parent)
        {
            (_parent._freshChildren ??= []).Add(this);
            _listedIn = _parent;
        }
    }

    /// <summary>Leaves the parent's list of fresh children, before the node leaves the parent.</summary>
    private void Unlist()
    {
        _listedIn?._freshChildren?.Remove(this);
        _listedIn = null;
    }
}
