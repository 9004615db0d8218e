using Orbek.Engine.Drawing;
using Orbek.Engine.Widgets;

namespace Orbek.Companion.Race.Selection;

/// <summary>What the rows of circuits and of custom tracks both have.</summary>
public sealed record TrackRow(
    TrackTitle Title, Image trackIconImage, Button goButton, Button timeButton, Button m_TelemetryButton);
