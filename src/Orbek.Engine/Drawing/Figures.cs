using Orbek.Engine.Worlds;

namespace Orbek.Engine.Drawing;

/// <summary>
/// Numbers as they are shown: in a format of fixed places such as "0.0", a half going to the even neighbour, with the
/// decimal mark of the rider's language whatever the system's number format, and never as minus zero.
/// </summary>
public static class Figures
{
    private static readonly WorldLocal<char> decimalMark = new(static () => '.');

    // Axes ask for these at every move; they are made once.
    private static readonly string[] CommonPlaces = ["0", "0.0", "0.00", "0.000"];

    /// <summary>The mark between whole and decimal places in this world: a point until the language says otherwise.</summary>
    public static char DecimalMark
    {
        get => World.Running is null ? '.' : decimalMark.Value;
        set => decimalMark.Value = value;
    }

    public static bool TryFormat(double value, Span<char> destination, out int length, string format = "0")
    {
        double rounded = Math.Round(value, Decimals(format), MidpointRounding.ToEven);
        if (!rounded.TryFormat(destination, out length, format, CultureInfo.InvariantCulture))
            return false;

        if (destination[..length] is ['-', .. var digits] && !digits.ContainsAnyExcept('0', '.'))
        {
            digits.CopyTo(destination);
            length--;
        }

        if (DecimalMark is not '.' and var mark)
            destination[..length].Replace('.', mark);

        return true;
    }

    /// <summary>The format of a number with that many places after the mark: "0", "0.0", "0.00" ...</summary>
    public static string Places(int decimals) => decimals < CommonPlaces.Length
        ? CommonPlaces[Math.Max(0, decimals)]
        : "0." + new string('0', decimals);

    public static string Format(double value, string format = "0")
    {
        Span<char> text = stackalloc char[64];
        return TryFormat(value, text, out int length, format)
            ? text[..length].ToString()
            : value.ToString(format, CultureInfo.InvariantCulture);
    }

    // The places after the point, to which the format itself would round with halves away from zero; 15 at most,
    // the most that rounding takes.
    private static int Decimals(string format)
    {
        int point = format.IndexOf('.');
        if (point < 0)
            return 0;

        ReadOnlySpan<char> places = format.AsSpan(point + 1);
        int end = places.IndexOfAnyExcept('0', '#');
        return Math.Min(15, end < 0 ? places.Length : end);
    }
}
