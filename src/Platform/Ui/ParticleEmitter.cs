using System.Numerics;
using CodeCareer.Platform.Scenes;

namespace CodeCareer.Platform.Ui;

/// <summary>
/// Particles flying out of the object's centre. Emits a burst on demand, and (when
/// <see cref="PlayOnShow"/> is on) each time its object becomes shown. Storage is fixed, so emitting never allocates.
/// </summary>
public sealed class ParticleEmitter : Behaviour
{
    /// <summary>The most particles alive at once.</summary>
    public const int Capacity = 256;

    private readonly Particle[] _particles = new Particle[Capacity];

    /// <summary>One particle, in canvas units relative to the emitter's centre.</summary>
    public struct Particle
    {
        /// <summary>Offset from the centre.</summary>
        public Vector2 Position;
        /// <summary>Speed in units per second.</summary>
        public Vector2 Velocity;
        /// <summary>Seconds left to live; 0 when dead.</summary>
        public float Life;
    }

    /// <summary>Emit <see cref="BurstCount"/> particles whenever the object becomes shown.</summary>
    public bool PlayOnShow { get; set; }

    /// <summary>The burst of <see cref="PlayOnShow"/>.</summary>
    public int BurstCount { get; set; } = 20;

    /// <summary>The particles' colour.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The picture id drawn for each particle; empty draws a dot.</summary>
    public string PictureId { get; set; } = "";

    /// <summary>A particle's size in canvas units.</summary>
    public float Size { get; set; } = 14;

    /// <summary>A particle's life in seconds.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>The highest starting speed, in units per second.</summary>
    public float Speed { get; set; } = 420;

    /// <summary>Downward pull, in units per second squared.</summary>
    public float Gravity { get; set; } = 600;

    /// <summary>Particles emitted since creation.</summary>
    public long Emitted { get; private set; }

    /// <summary>The particle slots; dead ones have no life left.</summary>
    public ReadOnlySpan<Particle> Particles => _particles;

    /// <summary>Particles now alive.</summary>
    public int AliveCount
    {
        get
        {
            var n = 0;
            foreach (ref readonly var p in _particles.AsSpan())
                if (p.Life > 0)
                    n++;
            return n;
        }
    }

    /// <summary>Emits <paramref name="count"/> particles at once; none while the player asked for reduced motion.</summary>
    public void Emit(int count)
    {
        if (Runtime.ReducedMotion)
            return;
        Emitted += count;
        var slot = 0;
        for (var n = 0; n < count; n++)
        {
            while (slot < Capacity && _particles[slot].Life > 0)
                slot++;
            if (slot == Capacity)
                return;
            var angle = EffectsRandom.Range(0f, MathF.Tau);
            var speed = EffectsRandom.Range(Speed * 0.3f, Speed);
            _particles[slot] = new Particle
            {
                Position = Vector2.Zero,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = EffectsRandom.Range(Lifetime * 0.6f, Lifetime),
            };
        }
    }

    /// <inheritdoc />
    protected override void OnShown()
    {
        if (PlayOnShow)
            Emit(BurstCount);
    }

    /// <inheritdoc />
    protected override void OnHidden() => Array.Clear(_particles);

    /// <inheritdoc />
    protected override void Update()
    {
        var dt = (float)Runtime.Clock.DeltaTime;
        for (var i = 0; i < Capacity; i++)
        {
            ref var p = ref _particles[i];
            if (p.Life <= 0)
                continue;
            p.Life -= dt;
            p.Velocity.Y += Gravity * dt;
            p.Position += p.Velocity * dt;
        }
    }
}
