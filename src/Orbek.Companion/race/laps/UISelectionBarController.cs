using Orbek.Companion.Tracks.Laps;
using Orbek.Engine.Drawing;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Laps;

/// <summary>The five buttons that choose which telemetry set the next picked lap fills.</summary>
public sealed class UISelectionBarController(IReadOnlyList<Graphic> highlightImageList, LapTimesTable table) : Component
{
    public void SetSelectionSet(int setIndex)
    {
        var set = (LapTime.SELECTION_SET)setIndex;
        table.SetSelectionSet(set);
        if (set == LapTime.SELECTION_SET.SET_NONE)
            return;

        foreach ((int index, Graphic highlight) in highlightImageList.Index())
            highlight.Enabled = index == setIndex;
    }
}
