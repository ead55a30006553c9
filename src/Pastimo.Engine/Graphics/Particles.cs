namespace Pastimo.Engine.Graphics;

/// <summary>Bursts of small flying bits, such as confetti or sparks, in the node's own coordinates.</summary>
public sealed class Particles : Graphic, IUpdatable, IResting
{
    private readonly List<Particle> _particles = [];

    // Its own generator, so that decoration never changes how a seeded game goes.
    private readonly Random _random = new(1);

    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];
    public required float Speed { get; init; }
    public required float Size { get; init; }
    public float Life { get; init; } = 0.8f;
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows the bits, per second.</summary>
    public float Drag { get; init; } = 2;

    /// <summary>The width in degrees of the fan, around straight up, into which the bits fly.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>Tumbling paper strips in place of shrinking dots.</summary>
    public bool IsConfetti { get; init; }

    public void Burst(int count, Vector2 origin = default)
    {
        for (var index = 0; index < count; index++)
        {
            var (x, y) = MathF.SinCos(float.DegreesToRadians(Spread * Between(-0.5f, 0.5f)));
            var velocity = new Vector2(x, y) * Speed * Between(0.3f, 1);
            _particles.Add(new Particle(origin, velocity, Colors[index % Colors.Count], Life * Between(0.6f, 1), Between(-9, 9), 0));
        }
    }

    public bool IsResting => _particles.Count == 0;

    public void Update()
    {
        if (_particles.Count == 0)
        {
            return;
        }

        var elapsed = App.Clock.DeltaTime;
        for (var index = 0; index < _particles.Count; index++)
        {
            var bit = _particles[index];
            var velocity = (bit.Velocity * MathF.Exp(-Drag * elapsed)) - new Vector2(0, Gravity * elapsed);
            _particles[index] = bit with { Position = bit.Position + (velocity * elapsed), Velocity = velocity, Age = bit.Age + elapsed };
        }

        _particles.RemoveAll(static bit => bit.Age >= bit.Life);
        Invalidate();
    }

    protected internal override void Draw(Painter painter)
    {
        var toWindow = painter.LocalToWindow;
        foreach (var bit in _particles)
        {
            var left = 1 - (bit.Age / bit.Life);
            var paint = painter.Fill(bit.Color.WithAlpha(bit.Color.A * Math.Min(1, left * 4)));
            if (IsConfetti)
            {
                var turn = bit.Spin * (bit.Age + 1);
                painter.Transform(Matrix3x2.CreateScale(Size, Size * 0.6f * MathF.Cos(turn * 1.3f))
                    * Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(bit.Position) * toWindow);
                painter.Canvas.DrawRect(-0.5f, -0.5f, 1, 1, paint);
            }
            else
            {
                painter.Canvas.DrawCircle(bit.Position.X, bit.Position.Y, Size / 2 * (0.3f + (0.7f * left)), paint);
            }
        }
    }

    protected override void OnDisable() => _particles.Clear();

    private float Between(float min, float max) => float.Lerp(min, max, _random.NextSingle());

    private readonly record struct Particle(Vector2 Position, Vector2 Velocity, Color Color, float Life, float Spin, float Age);
}
