/*
 * Walks the node tree and hands each graphic to DrawGraphic with its matrix and the combined
 * opacity of the faders above it. Overlays are drawn depth first, in tree order, whereas the world
 * is first collected into a list and sorted. Both share one painter, whose BeginDraw must come
 * before any drawing because it sets the canvas.
 */
using SkiaSharp;

namespace Pastimo.Engine.Graphics;

/// <summary>Draws the stage: the overlays below order 0, then the world, then the other overlays.</summary>
internal sealed class Renderer(Runtime runtime) : IDisposable
{
    private const float Invisible = 0.004f;

    private readonly Painter _painter = new();
    private readonly List<WorldItem> _world = [];

    public void Draw(SKCanvas canvas, Viewport viewport)
    {
        var toWindow = viewport.ScreenToWindow;
        _painter.BeginDraw(canvas, toWindow.M11);
        canvas.Clear(runtime.BackgroundColor.ToSkia());

        // Not clipped to the screen: a backdrop may reach into the bars beside it, and the world is seen out there too.
        DrawOverlays(toWindow, behindWorld: true);
        DrawWorld(toWindow);
        DrawOverlays(toWindow, behindWorld: false);
        _painter.EndDraw();
    }

    public RasterCache Rasters => _painter.Rasters;

    public void Dispose() => _painter.Dispose();

    private static float AlphaOf(Node node) => node.Get<Fader>()?.Alpha ?? 1;

    private void DrawOverlays(Matrix3x2 toWindow, bool behindWorld)
    {
        foreach (var overlay in runtime.Stage.Overlays)
        {
            // Reads as (Order < 0) == behindWorld: order -1 passes only when behindWorld is true,
            // order 0 only when it is false.
            if (overlay.Order < 0 == behindWorld)
            {
                DrawTree(overlay.Node, toWindow, 1);
            }
        }
    }

    private void DrawTree(Node node, Matrix3x2 toWindow, float alpha)
    {
        alpha *= AlphaOf(node);
        if (alpha < Invisible)
        {
            return;
        }

        // Without a mask nothing is saved, and restoring to this count changes nothing.
        var saved = _painter.Canvas.SaveCount;
        if (node.Get<Mask>() is not null)
        {
            _painter.Canvas.Save();
            // The clip outlives the matrix it was set under, so it still holds for children that
            // set their own.
            Clip(node.LocalRect, node.LocalToWorld * toWindow);
        }

        for (var index = 0; index < node.Components.Count; index++)
        {
            if (node.Components[index] is Graphic { IsRunning: true } graphic)
            {
                DrawGraphic(graphic, toWindow, alpha);
            }
        }

        for (var index = 0; index < node.Children.Count; index++)
        {
            // A nested overlay is skipped here, so it takes neither fade nor clip from its parent.
            if (node.Children[index] is { IsActive: true } child && child.Get<Overlay>() is null)
            {
                DrawTree(child, toWindow, alpha);
            }
        }

        _painter.Canvas.RestoreToCount(saved);
    }

    private void DrawWorld(Matrix3x2 toWindow)
    {
        if (runtime.Stage.Camera is not { } camera)
        {
            return;
        }

        Collect(runtime.Stage.Root, camera, 1, 0);
        // List.Sort is not stable; the sequence number that ends the key keeps otherwise equal
        // graphics in tree order.
        _world.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        var worldToWindow = camera.WorldToScreenMatrix * toWindow;
        foreach (var item in _world)
        {
            DrawGraphic(item.Graphic, worldToWindow, item.Alpha);
        }

        _world.Clear();
    }

    private void Collect(Node node, Camera camera, float alpha, float depth)
    {
        if (!node.IsActive || node.Get<Overlay>() is not null)
        {
            return;
        }

        alpha *= AlphaOf(node);
        depth += node.Depth;
        for (var index = 0; index < node.Components.Count; index++)
        {
            if (node.Components[index] is Graphic { IsRunning: true } graphic)
            {
                // A layer missing from the camera's list gives -1 and sorts before the listed
                // ones. Depth is negated so that greater depths are drawn earlier: 5 becomes -5,
                // ahead of -2.
                var layer = Array.IndexOf(camera.SortingLayers, graphic.SortingLayer);
                _world.Add(new WorldItem(graphic, alpha, (layer, graphic.Order, -depth, _world.Count)));
            }
        }

        for (var index = 0; index < node.Children.Count; index++)
        {
            Collect(node.Children[index], camera, alpha, depth);
        }
    }

    private void DrawGraphic(Graphic graphic, Matrix3x2 toWindow, float alpha)
    {
        _painter.Alpha = Math.Min(1, alpha * graphic.Alpha);
        var localToWindow = graphic.Node.LocalToWorld * toWindow;
        // A zero determinant means that the graphic is squashed to a line or a point, with no area
        // to fill.
        if (_painter.Alpha < Invisible || graphic.FillAmount <= 0 || localToWindow.GetDeterminant() == 0)
        {
            return;
        }

        var saved = _painter.Canvas.Save();
        _painter.Transform(localToWindow);
        if (graphic.FillAmount < 1)
        {
            var area = graphic.Node.LocalRect;
            // Follows Transform because the area is in local coordinates: a width of 200 filled to
            // 0.25 shows the first 50 units.
            _painter.Canvas.ClipRect((area with { Width = area.Width * graphic.FillAmount }).ToSkia(), antialias: true);
        }

        graphic.Draw(_painter);
        _painter.Canvas.RestoreToCount(saved);
    }

    private void Clip(Rect area, Matrix3x2 toWindow)
    {
        _painter.Transform(toWindow);
        _painter.Canvas.ClipRect(area.ToSkia());
    }

    private readonly record struct WorldItem(Graphic Graphic, float Alpha, (int Layer, int Order, float Nearness, int Sequence) Key);
}
