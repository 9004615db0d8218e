using Orbek.Engine.Drawing;
using Orbek.Engine.Worlds;
using Raylib_cs;
using SkiaSharp;

namespace Orbek.Desktop;

/// <summary>The native window: Raylib opens it and reports input, Skia draws into its framebuffer.</summary>
public sealed class AppWindow : IDisposable
{
    /// <summary>Logged once the first frame is on the screen.</summary>
    public const string FirstFrameLine = "The window is open.";

    private const uint Rgba8 = 0x8058;
    private const int StencilBits = 8;
    private const long GraphicsCacheBytes = 48 << 20;

    private readonly GRContext graphics;
    private readonly Painter painter = new();
    private readonly WindowInput input;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    /// <param name="size">In the desktop's units; a dense screen gives the window more pixels than that.</param>
    /// <param name="framesPerSecond">The pace, or 0 for as fast as it goes.</param>
    /// <exception cref="LaunchException">Skia cannot draw with the screen's OpenGL.</exception>
    public AppWindow(WindowSize size, int framesPerSecond = 60)
    {
        WindowFailure.Watch();

        // A minimised window must go on timing laps.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(size.Width, size.Height, "Orbek");
        graphics = GRContext.CreateGl() ?? throw new LaunchException(WindowFailure.Message);
        Raylib.SetWindowMinSize(WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(framesPerSecond);

        // Its events are those of the window, which is open by now.
        input = new WindowInput();
    }

    public bool IsClosing => Raylib.WindowShouldClose();

    /// <inheritdoc cref="WindowInput.QuickClicksLost"/>
    public string? QuickClicksLost => input.QuickClicksLost;

    /// <summary>Hands the window's size and the rider's input to the world.</summary>
    public void Read(World world)
    {
        if (!Raylib.IsWindowMinimized())
            world.Display.Resize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

        world.Display.HasFocus = Raylib.IsWindowFocused();
        input.Read(world.Input, world.Display);
    }

    /// <summary>Records the drawing of the world; <see cref="Present"/> carries it out.</summary>
    public void Draw(World world)
    {
        if (Raylib.IsWindowMinimized())
            return;

        var (width, height) = (world.Display.PixelWidth, world.Display.PixelHeight);
        if (surface is null || target?.Size != new SKSizeI(width, height))
        {
            surface?.Dispose();
            target?.Dispose();

            // The tiles of a map must all fit, or each frame would upload them anew.
            graphics.SetResourceCacheLimit(Math.Max(GraphicsCacheBytes, 5L * sizeof(int) * width * height));
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        painter.Draw(world, surface.Canvas);
    }

    /// <summary>Shows what was drawn and waits for the next frame's turn.</summary>
    public void Present()
    {
        Raylib.BeginDrawing();

        // Raylib has changed OpenGL's state behind Skia's back since the last frame.
        graphics.ResetContext();
        graphics.Flush();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        input.Dispose();
        painter.Dispose();
        surface?.Dispose();
        target?.Dispose();
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        Raylib.CloseWindow();
    }
}
