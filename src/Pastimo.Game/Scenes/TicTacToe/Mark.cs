/*
 * Paints a tic-tac-toe mark in three layers: a darker copy, the coloured copy shifted against it,
 * and a gleam on top. Lengths are fractions of the node's width, so a mark fits a square of
 * whatever size. Setting Progress changes how much of both copies and how strong a gleam the next
 * Draw paints.
 */
using Pastimo.TicTacToe;
using SkiaSharp;

namespace Pastimo.Scenes.TicTacToe;

/// <summary>A cross or a nought that fills its node and can be drawn stroke by stroke, as a pen would.</summary>
public sealed class Mark : Graphic
{
    private readonly CellType _type;

    public Mark(CellType type) => (_type, Color) = (type, ColorOf(type));

    /// <summary>How far the pen has come, from 0 to 1.</summary>
    public float Progress { get; set => SetVisual(ref field, value); } = 1;

    public static Color ColorOf(CellType type) => type == CellType.Crosses ? Theme.Red : Theme.Blue;

    protected override void Draw(Painter painter)
    {
        var size = Node.LocalRect.Width;
        DrawFigure(painter, size, -0.035f * size, Color.Darker(0.38f));
        DrawFigure(painter, size, 0.025f * size, Color);
        DrawGleam(painter, size, 0.025f * size);
    }

    private static SKRect Circle(float radius, float y) => new(-radius, y - radius, radius, y + radius);

    /// <summary>
    /// A share of 0 or less paints nothing, which keeps the second stroke of a cross away until its
    /// turn.
    /// </summary>
    private static void DrawStroke(SKCanvas canvas, Vector2 from, Vector2 to, float progress, SKPaint pen)
    {
        if (progress > 0)
        {
            var tip = Vector2.Lerp(from, to, Ease.OutQuad.Evaluate(progress));
            canvas.DrawLine(from.X, from.Y, tip.X, tip.Y, pen);
        }
    }

    private void DrawFigure(Painter painter, float size, float y, Color color)
    {
        var (pen, arm, radius) = (painter.Stroke(color, 0.21f * size), 0.35f * size, 0.385f * size);
        if (_type == CellType.Crosses)
        {
            // Each stroke takes half of Progress. At 0.25 the shares are 0.5 and -0.5, so only the
            // first shows; at 0.75 they are 1.5 and 0.5.
            DrawStroke(painter.Canvas, new Vector2(-arm, y + arm), new Vector2(arm, y - arm), 2 * Progress, pen);
            DrawStroke(painter.Canvas, new Vector2(arm, y + arm), new Vector2(-arm, y - arm), (2 * Progress) - 1, pen);
        }
        else if (Progress < 1)
        {
            // The arc starts at 80 degrees and grows to a full turn; at 1 a closed circle replaces
            // it, which has no ends to meet.
            painter.Canvas.DrawArc(Circle(radius, y), 80, 360 * Ease.InOutSine.Evaluate(Progress), useCenter: false, pen);
        }
        else
        {
            painter.Canvas.DrawCircle(0, y, radius, pen);
        }
    }

    private void DrawGleam(Painter painter, float size, float y)
    {
        // The gleam lies at a fixed spot and does not follow the pen, so its alpha grows with the
        // square: at half Progress it has a quarter of its strength.
        var pen = painter.Stroke(Color.White.WithAlpha(0.55f * Progress * Progress), 0.055f * size);
        if (_type == CellType.Crosses)
        {
            painter.Canvas.DrawLine(-0.36f * size, y + (0.37f * size), -0.23f * size, y + (0.24f * size), pen);
        }
        else
        {
            painter.Canvas.DrawArc(Circle(0.395f * size, y), 112, 44, useCenter: false, pen);
        }
    }
}
