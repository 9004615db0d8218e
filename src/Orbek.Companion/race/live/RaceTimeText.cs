using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Drawing;

namespace Orbek.Companion.Race.Live;

/// <summary>
/// Times as the live views show them: to the millisecond as a lap is stored, then cut to hundredths as the lap lists
/// cut them, so that a lap reads the same on every screen.
/// </summary>
internal static class RaceTimeText
{
    private const string ShortFormat = @"ss\:ff";

    extension(Label label)
    {
        /// <summary>The sign, then minutes within the hour, seconds and hundredths of the time's magnitude.</summary>
        /// <param name="sign">Left out when the figures are all zero.</param>
        public void SetLapTime(float seconds, string sign = "") =>
            label.SetTime(Magnitude(seconds), sign, LapTime.DurationFormat);

        /// <summary>The same without the minutes.</summary>
        public void SetShortTime(float seconds, string sign) => label.SetTime(Magnitude(seconds), sign, ShortFormat);

        private void SetTime(TimeSpan time, string sign, string format)
        {
            if (LapTime.IsLevel(time))
                sign = "";

            Span<char> text = stackalloc char[16];
            sign.CopyTo(text);
            time.TryFormat(text[sign.Length..], out int length, format, CultureInfo.InvariantCulture);
            label.SetText(text[..(sign.Length + length)]);
        }
    }

    /// <summary>Whether a gap in seconds shows as zeros, and so as neither gained nor lost.</summary>
    public static bool IsLevel(float seconds) => LapTime.IsLevel(Magnitude(seconds));

    private static TimeSpan Magnitude(float seconds) => LapTime.RoundMilliseconds(Math.Abs((double)seconds) * 1000);
}
