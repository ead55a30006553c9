using SkiaSharp;

namespace Pastimo.Scenes.Pool;

/// <summary>A ball's paint, as a sphere seen from above: its colour, its stripe and the two spots that carry its number.</summary>
/// <param name="number">0 is the cue ball.</param>
internal sealed class BallFace(int number, Font font) : Graphic
{
    private const int EightBall = 8;

    // Markings are caps of the unit sphere, each given by the radius of its rim.
    private const float StripeCapRadius = 0.77f;
    private const float SpotRadius = 0.56f;
    private const float CueDotRadius = 0.15f;

    private static readonly Color Ivory = Color.Hex(0xFFFDF5);
    private static readonly Color Ink = Color.Hex(0x14152E);
    private static readonly SKRect UnitDisc = new(-1, -1, 1, 1);

    private static readonly Color[] Colors =
    [
        Ivory, Color.Hex(0xFFC21F), Color.Hex(0x2B7BFF), Color.Hex(0xF5384F), Color.Hex(0x8E52F0),
        Color.Hex(0xFF8324), Color.Hex(0x0A6B45), Color.Hex(0x9C2F3C), Color.Hex(0x22243F),
    ];

    private readonly Color _color = Colors[number > EightBall ? number - EightBall : number];
    private SKPath? _digits;

    /// <summary>Unturned, the number stands upright on top.</summary>
    public Quaternion Orientation { get; set => SetVisual(ref field, value); } = Quaternion.Identity;

    protected override void Draw(Painter painter)
    {
        var turn = Matrix4x4.CreateFromQuaternion(Orientation);
        var (right, up, spot) = (turn.X.AsVector3(), turn.Y.AsVector3(), turn.Z.AsVector3());
        (right, spot) = spot.Z < 0 ? (-right, -spot) : (right, spot);
        var pole = up.Z < 0 ? -up : up;

        painter.Canvas.Scale(Node.LocalRect.Width / 2);
        painter.Canvas.DrawOval(UnitDisc, painter.Fill(_color));
        if (number == 0)
        {
            DrawCap(painter, spot, CueDotRadius, Colors[3]);
            return;
        }

        DrawMarkings(painter, -pole, -spot);
        DrawMarkings(painter, pole, spot);
        DrawNumber(painter, right, up, spot);
    }

    protected override void OnDestroy() => _digits?.Dispose();

    private void DrawMarkings(Painter painter, Vector3 pole, Vector3 spot)
    {
        if (number > EightBall)
        {
            DrawCap(painter, pole, StripeCapRadius, Ivory);
        }

        DrawCap(painter, spot, SpotRadius, Ivory);
    }

    // The rim is seen as an ellipse. Where it passes behind the ball's edge, the segment beyond the two crossings belongs to the cap;
    // the ellipse adds to that segment when the cap faces up, and bites into it when the cap faces down.
    private void DrawCap(Painter painter, Vector3 axis, float radius, Color color)
    {
        var (canvas, height, lean) = (painter.Canvas, MathF.Sqrt(1 - (radius * radius)), axis.AsVector2().Length());
        var crossesEdge = lean > height;
        if (axis.Z < 0 && !crossesEdge)
        {
            return;
        }

        canvas.Save();
        canvas.RotateRadians(MathF.Atan2(axis.Y, axis.X));
        if (crossesEdge)
        {
            var degrees = float.RadiansToDegrees(MathF.Acos(height / lean));
            canvas.DrawArc(UnitDisc, -degrees, 2 * degrees, useCenter: false, painter.Fill(color));
        }

        canvas.DrawOval(height * lean, 0, radius * Math.Abs(axis.Z), radius, painter.Fill(axis.Z < 0 ? _color : color));
        canvas.Restore();
    }

    private void DrawNumber(Painter painter, Vector3 right, Vector3 up, Vector3 spot)
    {
        var legibility = Math.Min(1, (spot.Z - 0.25f) * 4);
        if (legibility > 0)
        {
            var size = number < 10 ? 0.95f : 0.76f;
            (right, up, spot) = (right * size, up * size, spot * 0.9f);
            painter.Canvas.Concat(new SKMatrix(right.X, up.X, spot.X, right.Y, up.Y, spot.Y, 0, 0, 1));
            painter.Canvas.DrawPath(_digits ??= font.Outline($"{number}"), painter.Fill(Ink.WithAlpha(legibility)));
        }
    }
}
