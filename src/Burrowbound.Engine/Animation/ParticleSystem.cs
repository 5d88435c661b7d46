namespace Burrowbound.Engine;

/// <summary>Small sprites thrown from its object, which then fly on in the world. Lengths are world units.</summary>
public sealed class ParticleSystem : Renderer
{
    private const float EarthGravity = 9.81f;
    private const float FadeSeconds = 0.3f;

    private readonly List<Particle> _particles = [];
    private float _owed;

    public Sprite? Sprite { get; set; }
    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>Thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>Thrown every second until <see cref="Stop"/>.</summary>
    public float Rate { get; set; }

    public float Lifetime { get; set; } = 2;

    /// <summary>Degrees anticlockwise from the right, and how far to either side of that a particle may head.</summary>
    public float Direction { get; set; } = 90;

    public float Spread { get; set; } = 20;

    /// <summary>The speed of the fastest; the slowest have half of it.</summary>
    public float StartSpeed { get; set; } = 5;

    public (float Min, float Max) StartSize { get; set; } = (0.1f, 0.2f);
    public float GravityModifier { get; set; }

    /// <summary>The share of its speed that a particle loses each second.</summary>
    public float Drag { get; set; }

    /// <summary>The size of the box that particles start in.</summary>
    public Vector2 ShapeScale { get; set; }

    public bool IsEmitting { get; private set; }
    public int Count => _particles.Count;

    public void Play()
    {
        IsEmitting = Rate > 0;
        for (int i = 0; i < Burst; i++)
            Emit();
    }

    public void Stop(bool clear)
    {
        IsEmitting = false;
        if (clear)
            _particles.Clear();
    }

    internal override void Draw(Painter painter, Matrix3x2 worldToPixels)
    {
        if (Sprite is null)
            return;
        foreach (var particle in _particles)
        {
            float turn = particle.Spin * particle.Age;
            float scale = particle.Size * PixelsPerUnit / Sprite.Size.X;
            var tumbling = new Vector2(scale, scale * (0.65f + 0.35f * MathF.Cos(turn / 20)));
            var matrix = ToUnits * Matrices.Compose(particle.Position, turn, tumbling) * worldToPixels;
            painter.Draw(Sprite.Drawing, matrix, particle.Color.Faded(Math.Min(1, (Lifetime - particle.Age) / FadeSeconds)), fluid: true);
        }
    }

    protected override void OnAnimate()
    {
        float elapsed = Run.Clock.Delta;
        for (_owed += IsEmitting ? Rate * elapsed : 0; _owed >= 1; _owed--)
            Emit();

        var fall = new Vector2(0, -EarthGravity * GravityModifier * elapsed);
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var particle = _particles[i];
            var velocity = (particle.Velocity + fall) * (1 - Drag * elapsed);
            _particles[i] = particle with { Position = particle.Position + velocity * elapsed, Velocity = velocity, Age = particle.Age + elapsed };
            if (_particles[i].Age >= Lifetime)
                _particles.RemoveAt(i);
        }
    }

    private static float Between(float min, float max) => float.Lerp(min, max, Run.Random.NextSingle());

    private void Emit()
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(Direction + Between(-Spread, Spread)));
        _particles.Add(new Particle(
            Owner.Position + ShapeScale * new Vector2(Between(-0.5f, 0.5f), Between(-0.5f, 0.5f)),
            new Vector2(cos, sin) * StartSpeed * Between(0.5f, 1),
            Between(StartSize.Min, StartSize.Max),
            Between(-300, 300),
            Colors[Run.Random.Next(Colors.Count)],
            Age: 0));
    }

    private readonly record struct Particle(Vector2 Position, Vector2 Velocity, float Size, float Spin, Color Color, float Age);
}
