using SkiaSharp;

namespace Burrowbound.Desktop;

/// <summary>Draws with OpenGL, where a real GPU is behind it.</summary>
internal sealed unsafe class GlPresenter : IPresenter
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;
    private const uint GlMaxViewportDims = 0x0D3A;
    private const uint GlMaxRenderbufferSize = 0x84E8;

    // These are slower than drawing on the CPU without OpenGL in between.
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software", "basic render", "gdi generic"];

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private readonly int _largestSide;
    private readonly SizeNotice _notice = new();
    private GRBackendRenderTarget? _target;
    private SKSurface? _surface;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext skia, string renderer, int largestSide)
    {
        _window = window;
        _context = context;
        _skia = skia;
        _largestSide = largestSide;
        Name = $"OpenGL on {renderer}";
        SDL_GL_SetSwapInterval(1);
    }

    public string Name { get; }

    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    private static string? Wish => Environment.GetEnvironmentVariable("BURROWBOUND_RENDERER");

    /// <summary>
    /// Whether to try OpenGL: BURROWBOUND_RENDERER=cpu says no, for trying the CPU on any machine, and so does a limit on
    /// the memory laid out, unless BURROWBOUND_RENDERER=gl: an OpenGL driver lays out much of it, and the one that draws
    /// in software crashes the game where it cannot.
    /// </summary>
    public static bool MayTry => Wish == "gl" || (Wish != "cpu" && !SystemLimits.MemoryIsLimited);

    /// <summary>BURROWBOUND_RENDERER=gl takes OpenGL even where it draws in software.</summary>
    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        string? wish = Wish;
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        string renderer = PtrToStringUTF8(getString(GlRenderer)) ?? "";
        bool worthwhile = wish == "gl" || !SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
        if (worthwhile && GRGlInterface.Create(FindFunction) is { } functions && GRContext.CreateGl(functions) is { } skia)
            return new(window, context, skia, renderer, LargestSide());
        SDL_GL_DestroyContext(context);
        return null;
    }

    public PixelSize Fit(PixelSize window) => window;

    public void Present(Runtime runtime)
    {
        var (width, height) = runtime.Screen.Pixels;
        // Past this, drivers fail in their own ways: the one that draws in software crashes the game within seconds.
        if (Math.Max(width, height) > _largestSide)
        {
            _notice.Say(runtime, $"The window is {SizeNotice.Of(runtime.Screen.Pixels)} pixels, more than OpenGL draws here " +
                $"({_largestSide} on a side); nothing is drawn until it is smaller");
            return;
        }
        _notice.Say(runtime, null);
        if (_target?.Width != width || _target.Height != height)
        {
            _surface?.Dispose();
            _target?.Dispose();
            _target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            _surface = SKSurface.Create(_skia, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }
        runtime.Draw(_surface!.Canvas);
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    private static int LargestSide()
    {
        var getIntegers = (delegate* unmanaged<uint, int*, void>)SDL_GL_GetProcAddress("glGetIntegerv");
        int* viewport = stackalloc int[2];
        int renderbuffer;
        getIntegers(GlMaxViewportDims, viewport);
        getIntegers(GlMaxRenderbufferSize, &renderbuffer);
        return Math.Min(Math.Min(viewport[0], viewport[1]), renderbuffer);
    }

    // GLX answers any name with a stub, and Skia would crash calling the EGL ones.
    private static nint FindFunction(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}
