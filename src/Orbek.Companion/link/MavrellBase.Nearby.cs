namespace Orbek.Companion.Link;

// The offer to race on the circuit at which the rider has arrived.
public abstract partial class MavrellBase
{
    /// <summary>Seconds between looks at the circuits' boxes.</summary>
    public const float TIME_BBOX_CHECK = 5;

    private List<CircuitBBox> CircuitBBoxList = [];
    private float mTimeFromLastBBoxCheck = 10000;
    private bool mDoBBoxCheck = true;
    private MenuFeatures.Circuits mProximityCircuit = MenuFeatures.Circuits.NO_CIRCUIT;

    public MenuFeatures.Circuits GetProximityCircuit() => mProximityCircuit;

    /// <summary>The number of the first circuit whose box holds the position, or -1.</summary>
    public int IsCurrentPosInBBox(float fLat, float fLon) =>
        CircuitBBoxList.Find(box => box.Contains(fLat, fLon))?.iTrackIndex ?? -1;

    private void CheckNearbyCircuit(GeoPosition position)
    {
        mTimeFromLastBBoxCheck += mfDt;
        if (mVirtualRaceActivated || mVirtualRaceCustomTrackActivated || mTimeFromLastBBoxCheck <= TIME_BBOX_CHECK)
            return;

        // Asked here and not at creation: on the first start the model is chosen after the link is made.
        mTimeFromLastBBoxCheck = 0;
        if (Options_Manager.Instance.GetBikeModel()
            is not (>= MenuFeatures.Bikes.KVARA_MY2015 and <= MenuFeatures.Bikes.TESMO_K8_MY2017))
            return;

        int circuit = IsCurrentPosInBBox(position.latitude, position.longitude);
        bool hasArrived = mDoBBoxCheck && circuit >= 0;
        mDoBBoxCheck = circuit < 0;
        if (!hasArrived)
            return;

        // The coordinator takes the popup's answer, and no race screen may have made it yet.
        _ = TracksCoordinator.DefaultCoordinator;
        mProximityCircuit = (MenuFeatures.Circuits)circuit;
        this.Post(NotificationsNames.InvokeCircuitProximityPopup);
    }
}
