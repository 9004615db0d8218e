namespace Orbek.Engine.Hosting;

/// <summary>The window, and the canvas laid over it: 1080 units high, y up, with its origin in the middle.</summary>
public sealed class Display
{
    public const float CanvasHeight = 1080;

    // A window narrower than this gets bars above and below, since no screen is laid out for it.
    private const float NarrowestAspect = 4f / 3;

    public int PixelWidth { get; private set; } = 1280;

    public int PixelHeight { get; private set; } = 720;

    public bool HasFocus { get; set; } = true;

    /// <summary>The app's wish that the screen stays on; honoured by hosts that can.</summary>
    public bool KeepAwake { get; set; }

    /// <summary>The canvas's width over its height.</summary>
    public float Aspect => Math.Max(NarrowestAspect, (float)PixelWidth / PixelHeight);

    public Vector2 CanvasSize => new(CanvasHeight * Aspect, CanvasHeight);

    public float PixelsPerUnit => PixelWidth / CanvasSize.X;

    public void Resize(int pixelWidth, int pixelHeight) =>
        (PixelWidth, PixelHeight) = (Math.Max(1, pixelWidth), Math.Max(1, pixelHeight));

    /// <summary>The canvas point under a pixel counted from the window's top left.</summary>
    public Vector2 ToCanvas(Vector2 pixel) =>
        new Vector2(pixel.X - PixelWidth / 2f, PixelHeight / 2f - pixel.Y) / PixelsPerUnit;
}
