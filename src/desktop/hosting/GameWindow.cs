using SDL;
using static SDL.SDL3;

namespace Tallowspire.Desktop.Hosting;

/// <summary>The upright window and its OpenGL context.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int AspectWidth = 9;
    private const int AspectHeight = 16;
    private const int UsualHeight = 960;
    private const int LeastHeight = 320;
    private const int TitleBarAllowance = 40;

    /// <summary>The library's switch for the X input extension, which it does not name.</summary>
    private const string ExtendedInputHint = "SDL_VIDEO_X11_XINPUT2";

    /// <summary>A window this close to 9:16 is filled, not given a sliver of a border.</summary>
    private const int RoundingPixels = 2;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private Rect? textArea;

    /// <param name="height">In the desktop's units; when absent, as much of the usual height as fits.</param>
    /// <exception cref="StartupException">There is no display, or it lacks OpenGL 3.3.</exception>
    public GameWindow(int? height = null)
    {
        NativeHeap.KeepFreedMemory();
        StartVideo();
        var tall = height ?? FittingHeight();
        window = SDL_CreateWindow(
            App.Name,
            tall * AspectWidth / AspectHeight,
            tall,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
        {
            SDL_Quit();
            throw new StartupException("The graphics driver does not offer OpenGL 3.3, which the game needs.");
        }

        const float aspect = (float)AspectWidth / AspectHeight;
        SDL_SetWindowAspectRatio(window, aspect, aspect);
        SDL_SetWindowMinimumSize(window, LeastHeight * AspectWidth / AspectHeight, LeastHeight);
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &usable))
        {
            SetLargestSize(usable);
        }

        Gpu = new Gpu(GL.GetApi(name => SDL_GL_GetProcAddress(name)));
    }

    public Gpu Gpu { get; }

    /// <summary>The size in pixels.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>The 9:16 part that shows the game; smaller than the window where the desktop forces a shape.</summary>
    public PixelArea Picture
    {
        get
        {
            var (width, height) = Size;
            var shownWidth = Math.Min(width, height * AspectWidth / AspectHeight + RoundingPixels);
            var shownHeight = Math.Min(height, width * AspectHeight / AspectWidth + RoundingPixels);
            return new PixelArea((width - shownWidth) / 2, (height - shownHeight) / 2, shownWidth, shownHeight);
        }
    }

    public void Show() => SDL_ShowWindow(window);

    /// <summary>From the game's <see cref="Screen"/> to the desktop's units, y down.</summary>
    private Vector2 FromScreen(Vector2 point)
    {
        var picture = Picture;
        var inPicture = point / Screen.Size * new Vector2(picture.Width, picture.Height);
        var pixel = new Vector2(inPicture.X + picture.X, Size.Height - inPicture.Y - picture.Y);
        return pixel / SDL_GetWindowPixelDensity(window);
    }

    /// <summary>
    /// Shrinks the window, keeping 9:16, where it reaches past the usable part of its display: a window manager that
    /// keeps the shape by growing the height would push it off the bottom of the screen.
    /// </summary>
    public void KeepWithinDisplay()
    {
        SDL_Rect usable;
        int x, y, width, height;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &usable)
            || !SDL_GetWindowPosition(window, &x, &y) || !SDL_GetWindowSize(window, &width, &height))
        {
            return;
        }

        var tallest = SetLargestSize(usable);
        var room = Math.Min(usable.y + usable.h - y, (usable.x + usable.w - x) * AspectHeight / AspectWidth);
        if (height > Math.Min(tallest, room))
        {
            var fitting = Math.Max(LeastHeight, Math.Min(tallest, room)) / AspectHeight * AspectHeight;
            SDL_SetWindowSize(window, fitting * AspectWidth / AspectHeight, fitting);
        }
    }

    /// <summary>Makes <see cref="Present"/> wait for the monitor, where the driver can.</summary>
    public void SetVerticalSync(bool on) => SDL_GL_SetSwapInterval(on ? 1 : 0);

    public void Present() => SDL_GL_SwapWindow(window);

    /// <summary>Shows a warning over the window until the player closes it, where the desktop can show one.</summary>
    public void Warn(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, App.Name, message, window);

    /// <summary>
    /// Shows why the game cannot start until the player closes it, with or without its window, where the desktop
    /// can show it. Without a display it returns at once.
    /// </summary>
    public static void Refuse(string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, App.Name, message, null);

    /// <summary>From the desktop's units, y down, to those of the game's <see cref="Screen"/>.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var pixel = new Vector2(x, y) * SDL_GetWindowPixelDensity(window);
        var picture = Picture;
        var inPicture = new Vector2(pixel.X - picture.X, Size.Height - pixel.Y - picture.Y);
        return inPicture / new Vector2(picture.Width, picture.Height) * Screen.Size;
    }

    /// <summary>
    /// Takes text from the keyboard and the input method while an area of the <see cref="Screen"/> wants it, and
    /// shows the method's candidates next to that area.
    /// </summary>
    public void TakeText(Rect? area)
    {
        if (area is not { } wanted)
        {
            if (textArea is not null)
            {
                textArea = null;
                SDL_StopTextInput(window);
            }

            return;
        }

        if (textArea != wanted)
        {
            var corner = FromScreen(new Vector2(wanted.Min.X, wanted.Max.Y));
            var size = FromScreen(new Vector2(wanted.Max.X, wanted.Min.Y)) - corner;
            var place = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
            SDL_SetTextInputArea(window, &place, 0);
        }

        if (textArea is null)
        {
            SDL_StartTextInput(window);
        }

        textArea = wanted;
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(App.Name, App.Version, App.Identifier);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Through the extension, a quick click under a window manager that grabs the button to focus the window
        // reaches the game twice. The plain events carry all that one pointer and a wheel need.
        SDL_SetHint(ExtendedInputHint, "0");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
        {
            // There can be no Wayland session, and looking for one prints a complaint.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // With no desktop the library falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
        {
            SDL_Quit();
            throw new StartupException("There is no display to open the game's window on.");
        }

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Keeps the window manager from making the window taller than the usable area, and returns that.</summary>
    private int SetLargestSize(SDL_Rect usable)
    {
        var tallest = TallestWithin(usable);
        SDL_SetWindowMaximumSize(window, tallest * AspectWidth / AspectHeight, tallest);
        return tallest;
    }

    private static int FittingHeight()
    {
        var display = SDL_GetPrimaryDisplay();
        var wanted = (int)(UsualHeight * Math.Max(1, SDL_GetDisplayContentScale(display)));
        SDL_Rect usable;
        var room = SDL_GetDisplayUsableBounds(display, &usable) ? TallestWithin(usable) : wanted;
        return Math.Max(LeastHeight, Math.Min(wanted, room)) / AspectHeight * AspectHeight;
    }

    /// <summary>The tallest 9:16 window, in the desktop's units, whose frame fits an area of the display.</summary>
    private static int TallestWithin(SDL_Rect usable) =>
        Math.Max(LeastHeight, Math.Min(usable.h - TitleBarAllowance, usable.w * AspectHeight / AspectWidth))
        / AspectHeight * AspectHeight;
}
