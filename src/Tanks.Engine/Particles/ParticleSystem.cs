using System.Runtime.InteropServices;

namespace Tanks.Engine;

/// <summary>
/// Emits and moves particles; a <see cref="ParticleRenderer"/> on the same node shows them. A <see cref="Vector2"/> setting is
/// the range that each particle draws its value from. Deactivating the node removes them all.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>A node that moves further in one frame was placed there and did not travel.</summary>
    private const float LongestStep = 5;

    public bool PlayOnEnable = true;
    public float StartDelay;

    /// <summary>The seconds that it emits for, unless it loops.</summary>
    public float Duration = 1;
    public bool Loop;

    /// <summary>The particles that it starts with.</summary>
    public int Burst;
    public float PerSecond;

    /// <summary>Particles for each unit that the node travels.</summary>
    public float PerUnit;
    public int MaxParticles = 64;

    /// <summary>The particles stay behind in the world when the node moves on.</summary>
    public bool WorldSpace = true;

    /// <summary>Half the size of the box that they are born in.</summary>
    public Vector3 Extents;

    /// <summary>The axis of the cone that they leave in, in the node's space.</summary>
    public Vector3 Direction = Vector3.UnitY;

    /// <summary>Degrees off the axis: 0 to 180 is every way, 90 alone a flat ring.</summary>
    public Vector2 Spread;
    public Vector2 Speed = Vector2.One;
    public Vector2 Lifetime = Vector2.One;
    public Vector2 Size = Vector2.One;
    public Vector2 Brightness = Vector2.One;

    /// <summary>The fastest turn either way, in degrees a second. Particles that turn start at any angle.</summary>
    public float Spin;

    /// <summary>Gravity, lift or wind, in the particles' own space.</summary>
    public Vector3 Acceleration;

    /// <summary>How quickly the air slows them: after 1 / drag seconds about a third of the speed is left.</summary>
    public float Drag;

    public Gradient ColorOverLife = new();
    public Curve SizeOverLife = Curve.Constant(1);

    private readonly List<Particle> _particles = [];
    private Vector3? _lastPlace;
    private float _time;
    private float _owed;
    private bool _hasBurst;

    /// <summary>True from <see cref="Play"/> until it is stopped or its duration is over.</summary>
    public bool IsEmitting { get; private set; }

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Starts emitting from the beginning. Living particles go on.</summary>
    public void Play()
    {
        IsEmitting = true;
        (_time, _owed, _hasBurst, _lastPlace) = (-StartDelay, 0, false, null);
    }

    /// <summary>Emits no more; the living particles live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _particles.Clear();

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    // Late, so that new particles are born where the node has been moved to in this frame.
    protected override void LateUpdate()
    {
        if (IsEmitting) Emit(Time.Delta);
        Move(Time.Delta);
        Node.Get<ParticleRenderer>()?.Show(this);
    }

    private static float Draw(Vector2 range) => Rng.Range(range.X, range.Y);

    private void Emit(float seconds)
    {
        _time += seconds;
        if (_time < 0) return;

        var step = Node.Position - (_lastPlace ?? Node.Position);
        if (step.Length() > LongestStep) step = Vector3.Zero;
        _lastPlace = Node.Position;

        _owed += PerSecond * seconds + PerUnit * step.Length() + (_hasBurst ? 0 : Burst);
        _hasBurst = true;
        var due = (int)_owed;
        _owed -= due;
        for (var i = 0; i < due && _particles.Count < MaxParticles; i++) _particles.Add(Spawn(-step * i / due));
        IsEmitting = Loop || _time < Duration;
    }

    /// <param name="behind">Spreads the particles of one frame along the way that the node came.</param>
    private Particle Spawn(Vector3 behind)
    {
        var place = Extents * new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        var velocity = DrawDirection() * Draw(Speed);
        return new Particle
        {
            Position = WorldSpace ? Node.TransformPoint(place) + behind : place,
            Velocity = WorldSpace ? Vector3.TransformNormal(velocity, Node.LocalToWorld) : velocity,
            Lifetime = Draw(Lifetime),
            Size = Draw(Size),
            Roll = Spin == 0 ? 0 : Rng.Range(0, MathF.Tau),
            Spin = float.DegreesToRadians(Rng.Range(-Spin, Spin)),
            Brightness = Draw(Brightness),
        };
    }

    private Vector3 DrawDirection()
    {
        // Drawing the cosine and not the angle covers the cone evenly.
        var along = Draw(Vector2.Cos(Vector2.DegreesToRadians(Spread)));
        var across = MathF.Sqrt(Math.Max(1 - along * along, 0));
        var (sin, cos) = MathF.SinCos(Rng.Range(0, MathF.Tau));
        return Rotations.FromTo(Vectors.Forward, Direction).Rotate(new Vector3(cos * across, sin * across, along));
    }

    private void Move(float seconds)
    {
        var slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds / particle.Lifetime;
            particle.Velocity = (particle.Velocity + Acceleration * seconds) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Roll += particle.Spin * seconds;
        }
        _particles.RemoveAll(static particle => !(particle.Age < 1));
    }
}
