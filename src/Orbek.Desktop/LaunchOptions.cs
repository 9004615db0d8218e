using Orbek.Maps.Services;
using Orbek.Phone;

namespace Orbek.Desktop;

/// <summary>How one run of the app is set up.</summary>
public sealed record LaunchOptions
{
    public required string DataFolder { get; init; }

    public WindowSize Size { get; init; } = new(1280, 720);

    /// <summary>An OpenStreetMap extract to use in place of the built-in region.</summary>
    public string? MapFile { get; init; }

    /// <summary>Asked for directions and places before the region is.</summary>
    public WebMapServices? WebMaps { get; init; }

    /// <summary>The English name of the system's language.</summary>
    public string Language { get; init; } = "English";

    public PhoneOptions Phone { get; init; } = new();

    /// <summary>Whether the whole log is kept in the data folder, in <see cref="Desktop.LogFile"/>.</summary>
    public bool KeepsLogFile { get; init; }

    /// <summary>Whether the terminal shows the whole log, not only warnings and errors.</summary>
    public bool Verbose { get; init; }
}

public readonly record struct WindowSize(int Width, int Height)
{
    public static WindowSize Smallest => new(480, 320);

    public static WindowSize Largest => new(7680, 4320);

    /// <summary>Reads a text such as 1280x720; null when it is none, or no size a window can have.</summary>
    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var w, var h]
        && int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out int width)
        && int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out int height)
        && width >= Smallest.Width && width <= Largest.Width && height >= Smallest.Height && height <= Largest.Height
            ? new WindowSize(width, height)
            : null;

    public override string ToString() => $"{Width}x{Height}";
}
