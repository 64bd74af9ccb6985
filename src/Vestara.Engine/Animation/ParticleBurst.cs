using System.Numerics;
using Vestara.Engine.Core;
using Vestara.Engine.Graphics;
using Vestara.Engine.Random;

namespace Vestara.Engine.Animation;

/// <summary>
/// A burst of small sprites (or coloured squares) thrown out from the node's pivot (or from emit areas elsewhere),
/// falling under gravity, spinning, shrinking and fading over their life, or flying home to a target. Drawn over the
/// node's own picture, in the node's space.
/// </summary>
public sealed class ParticleBurst : Component, IDrawable, ISpriteUser
{
    private Particle[] particles = [];
    private int alive;
    private float sinceBurst;
    private float untilThrow = -1;
    private List<EmitArea> shownAreas = [];
    private RandomSource? seeded;

    public int Count { get; set; } = 30;

    public float MinLifetime { get; set; } = 0.6f;

    public float MaxLifetime { get; set; } = 1.2f;

    public float MinSpeed { get; set; } = 300f;

    public float MaxSpeed { get; set; } = 700f;

    /// <summary>Centre of the throw in degrees, 0 = straight up, clockwise.</summary>
    public float Direction { get; set; }

    /// <summary>Width of the throw in degrees; 360 throws all round.</summary>
    public float Spread { get; set; } = 360f;

    /// <summary>Canvas units per second²; y grows downwards.</summary>
    public Vector2 Gravity { get; set; } = new(0, 900);

    public float StartSize { get; set; } = 24f;

    public float EndSize { get; set; } = 8f;

    /// <summary>Degrees per second; each particle draws its own spin in [−MaxSpin, MaxSpin].</summary>
    public float MaxSpin { get; set; } = 360f;

    public bool FadeOut { get; set; } = true;

    /// <summary>
    /// Where the particles start: each at a random point of one of these areas' rectangles, where that node stands
    /// on the canvas when the burst is thrown, with the throw turned by the area's turn. Lets a burst drawn at a
    /// steady size start from a place inside a zoomed or moving picture. Only areas shown at the throw count, so
    /// one burst can serve several screens; none shown (or none given): all start at the pivot.
    /// </summary>
    public IReadOnlyList<EmitArea> EmitAreas { get; set; } = [];

    /// <summary>
    /// Where the particles end: each is thrown as usual, then drawn ever closer to the centre of this node (where it
    /// stands when the frame is drawn), reaching it as its life ends. Coins flying into a counter. Null: no pull.
    /// </summary>
    public Node? Target { get; set; }

    /// <summary>Seconds between <see cref="Play"/> and the throw, so the places it starts from can arrive first.</summary>
    public float Delay { get; set; }

    public Sprite? Sprite { get; set; }

    /// <summary>Each particle takes one of these colours.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>While playing, a new burst follows every this many seconds; 0 for a single burst.</summary>
    public float RepeatEvery { get; set; }

    public bool PlayOnShow { get; set; }

    public bool UseRealTime { get; set; }

    /// <summary>With a seed every burst repeats exactly; without one the shared random source is used.</summary>
    public int? Seed { get; set; }

    public bool IsPlaying { get; private set; }

    public int AliveCount => alive;

    /// <summary>Throws a new burst (particles still flying from an earlier one are replaced).</summary>
    public void Play()
    {
        if (Seed is { } seed)
        {
            seeded ??= new RandomSource(seed);
            seeded.Reseed(seed);
        }

        IsPlaying = true;
        if (Delay > 0)
        {
            untilThrow = Delay;
            return;
        }

        Burst();
    }

    /// <summary>Stops further bursts; with <paramref name="clear"/> the particles in flight vanish too.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        untilThrow = -1;
        if (clear)
        {
            alive = 0;
        }
    }

    public void CollectSprites(List<Sprite> into)
    {
        if (Sprite != null)
        {
            into.Add(Sprite);
        }
    }

    protected override void OnCloned()
    {
        particles = [];
        alive = 0;
        seeded = null;
        untilThrow = -1;
        shownAreas = [];
    }

    protected override void OnShown()
    {
        if (PlayOnShow)
        {
            Play();
        }
    }

    protected override void OnHidden() => Stop(clear: true);

    protected override void OnFrame()
    {
        float dt = UseRealTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        if (untilThrow >= 0)
        {
            untilThrow -= dt;
            if (untilThrow < 0)
            {
                Burst();
            }
        }
        else if (IsPlaying && RepeatEvery > 0)
        {
            sinceBurst += dt;
            if (sinceBurst >= RepeatEvery)
            {
                Burst();
            }
        }

        for (int i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--alive];
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }

        if (alive == 0 && RepeatEvery <= 0 && untilThrow < 0)
        {
            IsPlaying = false;
        }
    }

    public void Draw(DrawContext context)
    {
        var home = Target is { } target ? Node.CanvasToLocal(Vector2.Transform(target.LocalRect.Center, target.CanvasMatrix)) : Vector2.Zero;
        for (int i = 0; i < alive; i++)
        {
            ref readonly var p = ref particles[i];
            float life = p.Age / p.Lifetime;
            float size = StartSize + (EndSize - StartSize) * life;
            var color = FadeOut ? p.Color.WithAlpha(p.Color.A * (1 - life)) : p.Color;
            // The pull starts gently, so the throw shows, and ends in full, so every particle lands home.
            var at = Target == null ? p.Position : Vector2.Lerp(p.Position, home, life * life * (3 - (2 * life)));
            var local = Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(at);
            context.Add(new DrawCommand { Kind = DrawKind.Sprite, Rect = new RectF(-size / 2, -size / 2, size, size), Sprite = Sprite, Color = color }, local);
        }
    }

    private void Burst()
    {
        sinceBurst = 0;
        int count = Math.Max(0, Count);
        if (particles.Length != count)
        {
            particles = new Particle[count];
        }

        var random = seeded ?? World.Random;
        shownAreas.Clear();
        foreach (var area in EmitAreas)
        {
            if (area.Node.ActiveInHierarchy)
            {
                shownAreas.Add(area);
            }
        }

        for (int i = 0; i < count; i++)
        {
            var (start, turn) = StartOf(random, shownAreas);
            float angle = (Direction + turn + random.Range(-Spread / 2, Spread / 2)) * MathF.PI / 180f;
            float speed = random.Range(MinSpeed, MaxSpeed);
            particles[i] = new Particle
            {
                Position = start,
                Velocity = new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * speed,
                Lifetime = MathF.Max(0.01f, random.Range(MinLifetime, MaxLifetime)),
                Spin = random.Range(-MaxSpin, MaxSpin),
                Color = Colors.Length == 0 ? Color.White : Colors[random.Range(0, Colors.Length)],
            };
        }

        alive = count;
    }

    /// <summary>A particle's start in this node's space and how far its throw turns.</summary>
    private (Vector2 Start, float Turn) StartOf(RandomSource random, List<EmitArea> shown)
    {
        if (shown.Count == 0)
        {
            return (Vector2.Zero, 0);
        }

        var area = shown[random.Range(0, shown.Count)];
        var rect = area.Node.LocalRect;
        var inArea = new Vector2(rect.X + random.Range(0f, 1f) * rect.Width, rect.Y + random.Range(0f, 1f) * rect.Height);
        return (Node.CanvasToLocal(Vector2.Transform(inArea, area.Node.CanvasMatrix)), area.Turn);
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Rotation;
        public float Spin;
        public float Age;
        public float Lifetime;
        public Color Color;
    }
}
