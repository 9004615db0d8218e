namespace Orbek.Companion.Race.Telemetry;

/// <summary>Comparisons of distances that forgive the rounding of single precision.</summary>
internal static class Closeness
{
    extension(float a)
    {
        public bool IsAbout(float b) =>
            Math.Abs(a - b) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), 8 * float.Epsilon);

        public bool Reaches(float b) => a > b || a.IsAbout(b);
    }
}
