using System.Buffers;
using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Particles;

/// <summary>
/// Sprays sprites from its object into the world: a fixed pool of particles, each launched along the object's up
/// axis (turned by <see cref="DirectionAngle"/>) within <see cref="SpreadAngle"/>, pulled by <see cref="Gravity"/>,
/// sized and faded over its life.
/// Particles live in world space, so moving the emitter does not drag the ones already out.
/// Random draws come from the emitter's own sequence, seeded once from the engine's random when it is attached.
/// The pool is taken from a shared one at the first launch and given back when the emitter is destroyed, so that an
/// emitter that never sprays costs nothing and a scene loaded again reuses the last load's pools.
/// </summary>
public sealed class ParticleEmitter : Component, IRenderable
{
    private Particle[] _pool = [];
    private int _capacity = 100;
    private int _live;
    private float _toEmit;
    private GameRandom _random = new(0);

    /// <summary>Whether new particles keep coming at <see cref="Rate"/>.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The emission switch as a value to keep: <c>emission.Enabled = true</c>.</summary>
    public EmissionModule Emission => new(this);

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>World units per second at launch.</summary>
    public float StartSpeed { get; set; } = 1f;

    /// <summary>0..1: each launch speed is cut by up to this share of <see cref="StartSpeed"/>.</summary>
    public float SpeedVariation { get; set; }

    /// <summary>Degrees the launch axis is turned from the object's up axis, counter-clockwise (180: straight down it).</summary>
    public float DirectionAngle { get; set; }

    /// <summary>Degrees of the cone around the launch axis that particles leave in (0: straight along it).</summary>
    public float SpreadAngle { get; set; }

    /// <summary>Radius of the disc around the emitter that particles are born in.</summary>
    public float SpawnRadius { get; set; }

    /// <summary>World units per second squared.</summary>
    public Vector2 Gravity { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Width of a particle in world units at launch; the sprite keeps its aspect.</summary>
    public float StartSize { get; set; } = 0.05f;

    /// <summary>0..1: each start size is cut by up to this share.</summary>
    public float SizeVariation { get; set; }

    /// <summary>Factor on the start size over the particle's life (time 0..1); null keeps it.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Factor on the start colour's alpha over the particle's life (time 0..1); null keeps it.</summary>
    public Curve? AlphaOverLife { get; set; }

    public Sprite? Sprite { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>How many particles can live at once; setting it clears the live ones.</summary>
    public int MaxParticles
    {
        get => _capacity;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _capacity = value;
            ReturnPool();
        }
    }

    [Inspected]
    public int LiveCount => _live;

    public float SortDepth => Transform.Position.Z;

    public long Serial => SceneObject.Serial;

    public bool IsVisible => _live > 0 && Sprite is not null && Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public bool IsScreenSpace => false;

    /// <summary>Launches up to <paramref name="count"/> particles at once, whether or not the emitter is emitting.</summary>
    public void Emit(int count)
    {
        if (_live + count > _capacity)
        {
            count = _capacity - _live;
        }

        if (count <= 0)
        {
            return;
        }

        if (_pool.Length < _capacity)
        {
            _pool = ArrayPool<Particle>.Shared.Rent(_capacity);
        }

        var origin = Transform.Position;
        var axis = LaunchAxis();

        for (var i = 0; i < count; i++)
        {
            Launch(ref _pool[_live++], new Vector2(origin.X, origin.Y), axis);
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        _live = 0;
        _toEmit = 0f;
    }

    public void Draw(IDrawSink sink)
    {
        var sprite = Sprite!;
        var aspect = sprite.Rect.Width > 0 ? (float)sprite.Rect.Height / sprite.Rect.Width : 1f;
        for (var i = 0; i < _live; i++)
        {
            ref readonly var particle = ref _pool[i];
            var life = particle.Age / particle.Lifetime;
            var width = particle.Size * (SizeOverLife?.Evaluate(life) ?? 1f);
            var color = particle.Color;
            if (AlphaOverLife is { } fade)
            {
                color = color.WithAlpha(color.A * Math.Clamp(fade.Evaluate(life), 0f, 1f));
            }

            if (width <= 0f || color.A <= 0f)
            {
                continue;
            }

            var size = new Vector2(width, width * aspect);
            var world = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(particle.Position - sprite.Pivot * size);
            sink.DrawQuad(sprite.Texture, sprite.Rect, world, color);
        }
    }

    protected internal override void OnAttached()
    {
        // one draw from the game's sequence per emitter; a copy gets its own pool and sequence
        _random = new GameRandom(Engine.Random.Range(int.MinValue, int.MaxValue));
        _pool = [];
        _live = 0;
        _toEmit = 0f;
        Engine.GetSystem<RenderList>().Add(this);
    }

    protected internal override void Update()
    {
        var delta = Engine.Time.DeltaTime;
        Age(delta);
        if (!Emitting || Rate <= 0f)
        {
            _toEmit = 0f;
            return;
        }

        _toEmit += Rate * delta;
        var due = (int)_toEmit;
        _toEmit -= due;
        Emit(due);
    }

    protected internal override void OnDeactivated() => Clear();

    protected internal override void OnDestroyed()
    {
        Engine.GetSystem<RenderList>().Remove(this);
        ReturnPool();
    }

    private void ReturnPool()
    {
        if (_pool.Length > 0)
        {
            ArrayPool<Particle>.Shared.Return(_pool);
        }

        _pool = [];
        _live = 0;
    }

    private void Age(float delta)
    {
        var gravityStep = Gravity * delta;
        var i = 0;
        while (i < _live)
        {
            ref var particle = ref _pool[i];
            particle.Age += delta;
            if (particle.Age >= particle.Lifetime)
            {
                // the last live particle takes the dead one's slot
                particle = _pool[--_live];
                continue;
            }

            particle.Velocity += gravityStep;
            particle.Position += particle.Velocity * delta;
            i++;
        }
    }

    /// <summary>The local up axis turned by <see cref="DirectionAngle"/>, in the world (a mirrored parent mirrors it).</summary>
    private Vector2 LaunchAxis()
    {
        var (sin, cos) = MathF.SinCos(DirectionAngle * MathF.PI / 180f);
        var world = Vector3.TransformNormal(new Vector3(-sin, cos, 0f), Transform.WorldMatrix);
        var axis = Vector2.Normalize(new Vector2(world.X, world.Y));
        return float.IsFinite(axis.X) ? axis : Vector2.UnitY;
    }

    private void Launch(ref Particle particle, Vector2 origin, Vector2 axis)
    {
        var turn = SpreadAngle * 0.5f * MathF.PI / 180f * _random.Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(turn);
        var direction = new Vector2(axis.X * cos - axis.Y * sin, axis.X * sin + axis.Y * cos);
        var speed = StartSpeed * (1f - SpeedVariation * _random.Value);

        var offset = Vector2.Zero;
        if (SpawnRadius > 0f)
        {
            var angle = _random.Range(0f, 2f * MathF.PI);
            // the square root spreads births evenly over the disc, not bunched at its centre
            offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (SpawnRadius * MathF.Sqrt(_random.Value));
        }

        particle = new Particle
        {
            Position = origin + offset,
            Velocity = direction * speed,
            Age = 0f,
            Lifetime = Lifetime > 0f ? Lifetime : float.Epsilon,
            Size = StartSize * (1f - SizeVariation * _random.Value),
            Color = StartColor,
        };
    }
}
