using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pastimo.Desktop.Sdl;

/// <summary>Draws straight into the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlPresenter(SDL_Window* window, SDL_GLContextState* glContext, GRContext skia) : IPresenter
{
    private const int StencilBits = 8;

    private const long ResourceBudgetBytes = 64 << 20;

    // What no frame has used for this long was most likely made for a window size or a scene that has gone. Much shorter, and a
    // popup that comes back every game would have to make its parts again.
    private static readonly TimeSpan Unused = TimeSpan.FromSeconds(30);

    private readonly System.Diagnostics.Stopwatch _sinceCleanup = System.Diagnostics.Stopwatch.StartNew();
    private readonly HeapTrimmer? _heapTrimmer = HeapTrimmer.TryCreate();
    private SKSurface? _surface;
    private (int Width, int Height) _size;

    /// <summary>To be called before the window is made.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
        {
            return null;
        }

        // Under X11 the lookup answers for any name, and Skia would call EGL functions that are not there.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));

        // Skia's stencil-based ways of filling paths are the slowest ones on a software driver.
        if (functions is null || GRContext.CreateGl(functions, new GRContextOptions { AvoidStencilBuffers = true }) is not { } skia)
        {
            SDL_GL_DestroyContext(glContext);
            return null;
        }

        skia.SetResourceCacheLimit(ResourceBudgetBytes);
        SDL_GL_SetSwapInterval(1);
        return new GlPresenter(window, glContext, skia);
    }

    public void Present(Runtime runtime)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (_surface is null || _size != (width, height))
        {
            _surface?.Dispose();
            _size = (width, height);
            var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(width, height, 0, StencilBits, framebuffer);
            _surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        runtime.Draw(_surface.Canvas, width, height);
        skia.Flush();
        SDL_GL_SwapWindow(window);
        if (_sinceCleanup.Elapsed > Unused)
        {
            skia.PurgeUnusedResources((long)Unused.TotalMilliseconds);
            _sinceCleanup.Restart();
        }

        _heapTrimmer?.Drawn();
    }

    public void Dispose()
    {
        _heapTrimmer?.Dispose();
        _surface?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(glContext);
    }
}
