/*
 * Skia draws each frame into the memory of an SDL surface, which is then copied to the window's
 * own surface and shown. Both buffers are kept between frames and remade when the window's size
 * changes.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pastimo.Desktop.Sdl;

/// <summary>Draws in memory and copies the result to the window: the fallback where there is no OpenGL.</summary>
internal sealed unsafe class RasterPresenter(SDL_Window* window) : IPresenter
{
    private SDL_Surface* _pixels;
    private SKSurface? _surface;

    public void Present(Runtime runtime)
    {
        // Asked for every frame, since a resize invalidates the earlier window surface.
        var target = SDL_GetWindowSurface(window);
        if (target is null)
        {
            return;
        }

        if (_surface is null || (_pixels->w, _pixels->h) != (target->w, target->h))
        {
            Dispose();
            _pixels = SDL_CreateSurface(target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            // Wraps the SDL surface's pixels without copying, so the two must be made and freed
            // together.
            _surface = SKSurface.Create(new SKImageInfo(target->w, target->h, SKColorType.Bgra8888), _pixels->pixels, _pixels->pitch);
        }

        runtime.Draw(_surface.Canvas, target->w, target->h);
        SDL_BlitSurface(_pixels, null, target, null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        // The Skia surface goes first because it points into the pixels freed next.
        _surface?.Dispose();
        SDL_DestroySurface(_pixels);
    }
}
