using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Velora.Desktop;

/// <summary>The native window. The game is drawn on the CPU straight into its surface, at the display's own density.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const float ShareOfDisplayHeight = 0.88f;
    private const float SmallestScale = 0.3f;

    private readonly SDL_Window* handle;
    private readonly Vector2 screenSize;
    private Rect? textInputArea;

    // The surface that holds the last picture; another one, as after a resize, holds none.
    private SDL_Surface* shown;

    // The drawing surface over the window's pixels, kept while they stay where they are: one made afresh costs in every frame.
    private SKSurface? canvasSurface;
    private (nint Pixels, SKImageInfo Info, int RowBytes) wrapped;

    private GameWindow(SDL_Window* handle, Vector2 screenSize)
    {
        this.handle = handle;
        this.screenSize = screenSize;
    }

    public bool IsHidden => (SDL_GetWindowFlags(handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    private Letterbox Letterbox
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return Letterbox.Fit(screenSize, width, height);
        }
    }

    public static GameWindow Open(string title, Vector2 screenSize)
    {
        StartVideo(title);
        var size = screenSize * StartingScale(screenSize);
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var handle = SDL_CreateWindow(title, (int)MathF.Round(size.X), (int)MathF.Round(size.Y), flags);
        if (handle is null)
        {
            throw new StartupException($"The window cannot be opened: {SDL_GetError()}");
        }

        // Setting the least size also sets the size again. On a window that is already shown, SDL then waits for that size to come
        // back, and puts it back over a size that the window manager or the user gave in the meantime.
        SDL_SetWindowMinimumSize(handle, (int)(screenSize.X * SmallestScale), (int)(screenSize.Y * SmallestScale));
        SDL_ShowWindow(handle);
        return new GameWindow(handle, screenSize);
    }

    /// <summary>From the window coordinates of a mouse event to the game's units.</summary>
    public Vector2 ToScreen(float x, float y) => Letterbox.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(handle));

    /// <summary>
    /// Shows what changed, drawn over the last picture, and only the pixels that the drawing gives. The canvas has the game's units, with
    /// its origin at the top left; the drawing is told when the window holds no picture to draw over.
    /// </summary>
    public void Present(Func<SKCanvas, bool, IReadOnlyList<SKRectI>> draw, bool isStale)
    {
        var target = SDL_GetWindowSurface(handle);
        if (target is null)
        {
            return;
        }

        isStale |= target != shown;
        shown = null;
        if (ColorTypeOf(target->format) is not { } colorType)
        {
            PaintConverted(target, draw);
            SDL_UpdateWindowSurface(handle);
            return;
        }

        var info = new SKImageInfo(target->w, target->h, colorType, SKAlphaType.Premul);
        var drawn = Paint(SurfaceOver(info, target->pixels, target->pitch), draw, isStale);
        shown = target;
        if (isStale)
        {
            SDL_UpdateWindowSurface(handle);
        }
        else if (drawn.Count > 0)
        {
            Update(drawn);
        }
    }

    /// <summary>Turns text input and the input method on beside a caret, or off when there is none.</summary>
    public void SetTextInputArea(Rect? caret)
    {
        if (caret == textInputArea)
        {
            return;
        }

        textInputArea = caret;
        if (caret is not { } area)
        {
            SDL_StopTextInput(handle);
            return;
        }

        var density = SDL_GetWindowPixelDensity(handle);
        var topLeft = Letterbox.ToPixels(new Vector2(area.Left, area.Top)) / density;
        var size = area.Size * Letterbox.Scale / density;
        var rect = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X + 1, h = (int)size.Y };
        SDL_SetTextInputArea(handle, &rect, 0);
        SDL_StartTextInput(handle);
    }

    public void Dispose()
    {
        canvasSurface?.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static void StartVideo(string title)
    {
        SDL_SetAppMetadata(title, typeof(GameWindow).Assembly.GetName().Version?.ToString(3), "velora");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Left alone, SDL falls back to a driver that draws nowhere, and the program would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new StartupException("There is no display to open a window on.");
        }

        // X11 shows a surface directly; going through the GPU there only costs memory and processor time.
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    private static float StartingScale(Vector2 screenSize)
    {
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable))
        {
            return 0.5f;
        }

        var fullSize = Math.Max(1, SDL_GetDisplayContentScale(display));
        return Math.Clamp(usable.h * ShareOfDisplayHeight / screenSize.Y, SmallestScale, fullSize);
    }

    private static SKColorType? ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        _ => null,
    };

    private SKSurface SurfaceOver(SKImageInfo info, nint pixels, int rowBytes)
    {
        if (canvasSurface is null || wrapped != (pixels, info, rowBytes))
        {
            canvasSurface?.Dispose();
            canvasSurface = SKSurface.Create(info, pixels, rowBytes);
            wrapped = (pixels, info, rowBytes);
        }

        return canvasSurface;
    }

    private IReadOnlyList<SKRectI> Paint(SKSurface surface, Func<SKCanvas, bool, IReadOnlyList<SKRectI>> draw, bool isStale)
    {
        var letterbox = Letterbox.Fit(screenSize, surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height);
        var canvas = surface.Canvas;
        using var restore = new SKAutoCanvasRestore(canvas);
        if (isStale)
        {
            canvas.Clear(SKColors.Black);
        }

        canvas.ClipRect(letterbox.Area);
        canvas.Translate(letterbox.Area.Left, letterbox.Area.Top);
        canvas.Scale(letterbox.Scale.X, letterbox.Scale.Y);
        return draw(canvas, isStale);
    }

    private void Update(IReadOnlyList<SKRectI> drawn)
    {
        Span<SDL_Rect> rects = stackalloc SDL_Rect[drawn.Count];
        for (var i = 0; i < drawn.Count; i++)
        {
            rects[i] = new SDL_Rect { x = drawn[i].Left, y = drawn[i].Top, w = drawn[i].Width, h = drawn[i].Height };
        }

        fixed (SDL_Rect* first = rects)
        {
            SDL_UpdateWindowSurfaceRects(handle, first, rects.Length);
        }
    }

    /// <summary>Pixels of another kind are drawn afresh each time and converted, whole.</summary>
    private void PaintConverted(SDL_Surface* target, Func<SKCanvas, bool, IReadOnlyList<SKRectI>> draw)
    {
        using var bitmap = new SKBitmap(target->w, target->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        Paint(surface, draw, isStale: true);
        SDL_ConvertPixels(
            target->w, target->h, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, bitmap.GetPixels(), bitmap.RowBytes,
            target->format, target->pixels, target->pitch);
    }
}
