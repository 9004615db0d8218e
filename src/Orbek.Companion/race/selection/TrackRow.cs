namespace Orbek.Companion.Race;

/// <summary>What the rows of circuits and of custom tracks both have.</summary>
public sealed record TrackRow(TrackTitle Title, Image Icon, Button Go, Button Time, Button Telemetry);
