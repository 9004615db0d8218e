using Orbek.Companion.App.Bus;
using Orbek.Companion.App.Options;
using Orbek.Companion.App.Vocabulary;
using Orbek.Companion.Tracks;

namespace Orbek.Companion.Link;

// The offer to race on the circuit at which the rider has arrived.
public abstract partial class MavrellBase
{
    /// <summary>Seconds between looks at the circuits' boxes.</summary>
    public const float TIME_BBOX_CHECK = NearbyCircuit.CheckInterval;

    private readonly NearbyCircuit nearby = new();

    private bool mDoBBoxCheck
    {
        get => nearby.IsArmed;
        set => nearby.IsArmed = value;
    }

    public MenuFeatures.Circuits GetProximityCircuit() => nearby.Found;

    /// <summary>The number of the first circuit whose box holds the position, or -1.</summary>
    public int IsCurrentPosInBBox(float fLat, float fLon) => nearby.IndexAt(fLat, fLon);

    private void CheckNearbyCircuit(GeoPosition position)
    {
        // The model is asked here and not at creation: on the first start it is chosen after the link is made.
        if (!nearby.IsDue(mfDt, mVirtualRaceActivated || mVirtualRaceCustomTrackActivated)
            || Options_Manager.Instance.GetBikeModel()
                is not (>= MenuFeatures.Bikes.KVARA_MY2015 and <= MenuFeatures.Bikes.TESMO_K8_MY2017)
            || !nearby.HasArrived(position.latitude, position.longitude))
            return;

        // The coordinator takes the popup's answer, and no race screen may have made it yet.
        _ = TracksCoordinator.DefaultCoordinator;
        this.Post(NotificationsNames.InvokeCircuitProximityPopup);
    }
}
