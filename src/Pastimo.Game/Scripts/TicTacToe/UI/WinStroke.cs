using SkiaSharp;

namespace Pastimo.TicTacToe.UI;

/// <summary>A stroke that grows along its node's height. Its ends stay round however the node is stretched.</summary>
public sealed class WinStroke : Graphic
{
    /// <summary>The share of the length that is drawn.</summary>
    public float Fill { get; set => SetVisual(ref field, value); }

    protected override void Draw(Painter painter)
    {
        var width = Node.LocalRect.Width;
        DrawBar(painter, width, Color.Darker(0.45f));
        DrawBar(painter, width * 0.74f, Color);
        DrawBar(painter, width * 0.2f, Color.Lighter(0.7f));
    }

    private void DrawBar(Painter painter, float width, Color color)
    {
        var (area, squash) = (Node.LocalRect, Node.Scale.X / Node.Scale.Y);
        var inset = (area.Width - width) / 2 * squash;
        var length = float.Lerp(area.Width * squash, area.Height, Fill);
        var bar = new SKRect(-width / 2, area.Y + inset, width / 2, area.Y + length - inset);
        painter.Canvas.DrawRoundRect(bar, width / 2, width / 2 * squash, painter.Fill(color));
    }
}
