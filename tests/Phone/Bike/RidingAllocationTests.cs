namespace Orbek.Tests.Phone.Bike;

// Alone: with other tests riding beside it in the process, a frame was seen now and then to allocate 6528 B that no
// frame allocates when the bike rides by itself.
[Collection(nameof(RunsAlone))]
public sealed class RidingAllocationTests
{
    [Fact]
    public void A_frame_allocates_nothing()
    {
        using var rig = new BikeRig();
        rig.Link.SetDataRecordingImpl(1);
        rig.StartRace("Mugello");
        rig.Run(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.Run(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
