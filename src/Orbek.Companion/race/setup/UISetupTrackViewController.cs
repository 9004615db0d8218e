using Orbek.Companion.App.Bus;
using Orbek.Companion.Tracks.Circuits;
using Orbek.Engine.Objects;

namespace Orbek.Companion.Race.Setup;

/// <summary>A sector list without a table: each loading of a setup adds blank rows to its own object.</summary>
public sealed class UISetupTrackViewController : Component
{
    private const int RowCount = 4;

    protected override void OnCreate() =>
        this.Subscribe(TrackConfig.DeserializationDidFinishedNotification, nameof(DeserializationDidFinishedEvent));

    private void DeserializationDidFinishedEvent()
    {
        for (int row = 0; row < RowCount; row++)
            Owner.Add(TrackSetupScene.SectorRow.Build());
    }
}
