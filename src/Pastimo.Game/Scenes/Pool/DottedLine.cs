namespace Pastimo.Scenes.Pool;

/// <summary>Round dots along a node of height 1 that is stretched to the line's length; they start at its lower end.</summary>
/// <param name="margin">The length left bare at both ends.</param>
internal sealed class DottedLine(float spacing, float margin) : Graphic
{
    protected override void Draw(Painter painter)
    {
        var (radius, length) = (Node.LocalRect.Width * Node.Scale.X / 2, Node.Scale.Y);
        var paint = painter.Fill(Color.WithAlpha(1));
        painter.Canvas.Scale(1 / Node.Scale.X, 1 / length);
        for (var along = margin + spacing; along < length - margin; along += spacing)
        {
            painter.Canvas.DrawCircle(0, along - (length / 2), radius, paint);
        }
    }
}
