using System.Numerics;

namespace Engine;

/// <summary>
/// Sparks, dust and smoke: particles thrown from the object's position that fly straight (no gravity, top-down),
/// shrink or grow along a curve and blend from a start to an end colour. Particles stay where they were thrown when
/// the object moves. Simulated in the frame update in an array made once, so nothing is allocated per frame.
/// </summary>
public sealed class ParticleSystem : WorldRenderer
{
    /// <summary>Most particles alive at once; more are not thrown.</summary>
    public int maxParticles = 256;
    /// <summary>Particles per second while playing.</summary>
    public float emissionRate = 10f;
    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int burst;
    /// <summary>Seconds each particle lives.</summary>
    public float lifetime = 1f;
    public float startSpeedMin = 1f, startSpeedMax = 2f;
    /// <summary>Side of a particle in world units.</summary>
    public float startSize = 0.125f;
    /// <summary>Size multiplier over a particle's life (0 to 1); constant when null.</summary>
    public AnimationCurve? sizeOverLifetime;
    public Color startColor = Color.White, endColor = Color.White.WithAlpha(0f);
    /// <summary>Drawn instead of a square when set, its width the particle's size.</summary>
    public Sprite? sprite;
    /// <summary>Direction particles fly, in degrees from the object's right axis, and the spread around it.</summary>
    public float direction, spread = 360f;
    /// <summary>Particles start anywhere within this distance of the object.</summary>
    public float radius;
    public bool playOnEnable = true;

    [NonSerialized] Particle[] particles = [];
    [NonSerialized] int alive;
    [NonSerialized] bool playing;
    [NonSerialized] float owed;
    [NonSerialized] WorldRect area = WorldRect.Empty;

    public bool isPlaying => playing;
    public int particleCount => alive;
    /// <summary>Still emitting or with particles in flight.</summary>
    public bool isAlive => alive > 0 || (playing && emissionRate > 0f);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (playOnEnable) Play();
    }

    /// <summary>Starts emitting, throwing the burst first.</summary>
    public void Play()
    {
        playing = true;
        owed = 0f;
        if (burst > 0) Emit(burst);
    }

    /// <summary>Stops emitting; particles in flight live out their time.</summary>
    public void Stop() => playing = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        alive = 0;
        area = WorldRect.Empty;
        BoundsChanged();
    }

    /// <summary>Throws particles now.</summary>
    public void Emit(int n)
    {
        int capacity = Math.Max(1, maxParticles);
        if (particles.Length != capacity)
        {
            particles = new Particle[capacity];
            alive = 0;
        }
        var at = transform.position2D;
        float baseAngle = transform.rotation + direction;
        for (int i = 0; i < n && alive < capacity; i++)
        {
            float angle = (baseAngle + GameRandom.Range(-0.5f, 0.5f) * spread) * MathF.PI / 180f;
            float speed = GameRandom.Range(startSpeedMin, Math.Max(startSpeedMin, startSpeedMax));
            var start = radius > 0f ? at + GameRandom.insideUnitCircle * radius : at;
            particles[alive++] = new Particle
            {
                position = start,
                velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                lifetime = Math.Max(lifetime, 0.01f),
            };
            area = area.Encapsulate(start);
        }
        BoundsChanged();
    }

    protected internal override void Update()
    {
        float dt = owner.runtime.time.deltaTime;
        if (playing && emissionRate > 0f)
        {
            owed += emissionRate * dt;
            int n = (int)owed;
            owed -= n;
            if (n > 0) Emit(n);
        }
        area = WorldRect.Empty;
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                // order inside one system does not matter, so the last one fills the gap
                particles[i--] = particles[--alive];
                continue;
            }
            p.position += p.velocity * dt;
            area = area.Encapsulate(p.position);
        }
        BoundsChanged();
    }

    float SizeAt(float t) => startSize * (sizeOverLifetime?.Evaluate(t) ?? 1f);

    public override WorldRect bounds => alive == 0 ? WorldRect.Empty : area.Expand(MaxSize());

    float MaxSize()
    {
        if (sizeOverLifetime == null) return startSize;
        float m = 0f;
        for (int k = 0; k <= 4; k++) m = Math.Max(m, SizeAt(k / 4f));
        return m;
    }

    internal override void Draw(IWorldCanvas canvas, in WorldView view)
    {
        float ppu = view.pixelsPerUnit;
        for (int i = 0; i < alive; i++)
        {
            var p = particles[i];
            float t = p.age / p.lifetime;
            float size = SizeAt(t) * ppu;
            if (size <= 0f) continue;
            var colour = Color.Lerp(startColor, endColor, t);
            var at = view.ToScreen(p.position);
            if (sprite == null)
            {
                float side = MathF.Max(1f, MathF.Round(size));
                canvas.FillRect(MathF.Round(at.X - side * 0.5f), MathF.Round(at.Y - side * 0.5f), side, side, colour);
                continue;
            }
            float h = size * sprite.height / sprite.width;
            canvas.DrawSprite(sprite, MathF.Round(at.X - size * 0.5f), MathF.Round(at.Y - h * 0.5f),
                              MathF.Round(size), MathF.Round(h), 0f, 0f, 0f, false, false, colour);
        }
    }
}
