namespace Pastimo.Engine.Graphics;

/// <summary>A soft streak that tapers and fades behind a moving point. Its own node stays put, and gives it its measures.</summary>
/// <param name="head">Where the point is in the world in this frame.</param>
public sealed class Trail(Func<Vector2> head) : Graphic, IUpdatable, IResting
{
    // The streak is a row of faint discs, which unlike a ribbon needs no joints where the point rebounds.
    private const float DabsPerWidth = 10;
    private const float DabAlpha = 0.16f;

    private readonly Queue<(Vector2 Position, double Birth)> _dabs = new();
    private Vector2? _last;

    public required float Width { get; init; }

    /// <summary>The seconds for which a place stays marked.</summary>
    public required float Life { get; init; }

    /// <summary>Wipes the streak, so that a point which is put somewhere else draws no line on the way.</summary>
    public void Clear()
    {
        _dabs.Clear();
        _last = null;
        Invalidate();
    }

    /// <summary>Nothing is left to fade. A head that moves on is moved by something that is not at rest.</summary>
    public bool IsResting => _dabs.Count == 0;

    public void Update()
    {
        Extend(Node.ToLocal(head()));
        if (_dabs.Count > 0)
        {
            Invalidate();
        }

        while (_dabs.TryPeek(out var oldest) && App.Clock.Time - oldest.Birth >= Life)
        {
            _dabs.Dequeue();
        }
    }

    protected internal override void Draw(Painter painter)
    {
        var now = App.Clock.Time;
        foreach (var (position, birth) in _dabs)
        {
            var left = 1 - ((float)(now - birth) / Life);
            var radius = Width / 2 * (0.3f + (0.7f * left));
            painter.Canvas.DrawCircle(position.X, position.Y, radius, painter.Fill(Color.WithAlpha(DabAlpha * left)));
        }
    }

    protected override void OnDisable() => Clear();

    private void Extend(Vector2 point)
    {
        var from = _last ??= point;
        var (distance, spacing) = (Vector2.Distance(from, point), Width / DabsPerWidth);
        for (var along = spacing; along <= distance; along += spacing)
        {
            var share = along / distance;
            _last = Vector2.Lerp(from, point, share);
            _dabs.Enqueue((_last.Value, App.Clock.Time - ((1 - share) * App.Clock.DeltaTime)));
        }
    }
}
