namespace Orbek.Companion.Race;

/// <summary>Times as the live views show them: fields of two digits, in which a hundredth of 100 is carried.</summary>
internal static class RaceTimeText
{
    extension(Label label)
    {
        /// <summary>The sign, then minutes within the hour, seconds and hundredths of the time's magnitude.</summary>
        public void SetLapTime(float seconds, string sign = "")
        {
            long time = Hundredths(seconds);
            Span<char> text = stackalloc char[16];
            text.TryWrite($"{sign}{time / 6000 % 60:D2}:{time / 100 % 60:D2}:{time % 100:D2}", out int length);
            label.SetText(text[..length]);
        }

        /// <summary>The same without the minutes.</summary>
        public void SetShortTime(float seconds, string sign)
        {
            long time = Hundredths(seconds);
            Span<char> text = stackalloc char[16];
            text.TryWrite($"{sign}{time / 100 % 60:D2}:{time % 100:D2}", out int length);
            label.SetText(text[..length]);
        }
    }

    // To whole milliseconds first, as a stored lap is; a half goes to the even neighbour both times.
    private static long Hundredths(float seconds) => (long)Math.Round(Math.Round(Math.Abs(seconds) * 1000.0) / 10);
}
