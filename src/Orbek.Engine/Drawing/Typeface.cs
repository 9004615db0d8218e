using System.Collections.Concurrent;
using Orbek.Engine.Storage;
using SkiaSharp;

namespace Orbek.Engine.Drawing;

/// <summary>
/// One of the packed fonts. The system's fonts are never used, so a screen looks the same everywhere.
/// </summary>
public sealed class Typeface
{
    private static readonly PackedResources packed = new(typeof(Typeface).Assembly);

    private readonly Lazy<SKTypeface> face;
    private readonly ConcurrentDictionary<float, SKFont> fonts = new();

    private Typeface(string name) =>
        face = new Lazy<SKTypeface>(() => SKTypeface.FromData(SKData.CreateCopy(packed.ReadBytes($"Fonts/{name}"))));

    public static Typeface Regular { get; } = new("Roboto-Regular");

    public static Typeface Medium { get; } = new("Roboto-Medium");

    public static Typeface Bold { get; } = new("Roboto-Bold");

    /// <summary>For numbers: narrow, slanted, and with digits of equal width.</summary>
    public static Typeface Figures { get; } = new("RobotoCondensed-BoldItalic");

    internal static Typeface Symbols { get; } = new("MaterialDesignIcons");

    /// <summary>The font at that size. It is shared by all threads and must not be changed or disposed of.</summary>
    public SKFont At(float size) => fonts.GetOrAdd(
        size,
        static (size, face) => new SKFont(face.Value, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        },
        face);
}
