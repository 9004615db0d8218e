/*
 * Drives a RecordingSwitch with a link that works and one that throws, to show that its state
 * changes only once a request has got through.
 */
using Orbek.Companion.Link;

namespace Orbek.Tests.Companion.Link;

public sealed class RecordingSwitchTests
{
    [Fact]
    public void Only_a_change_is_sent_and_one_the_dashboard_refused_is_sent_again()
    {
        var bike = new ScriptedBike();
        var link = new Mavrell(bike);
        var recording = new RecordingSwitch();

        foreach (bool on in (bool[])[false, true, true, false, true])
            recording.Follow(on, link);
        // The switch starts off, so the leading false sends nothing, and the second true in a row
        // is dropped.
        Assert.Equal([1, 0, 1], bike.RecordingRequests);

        var refusing = new RefusingLink();
        Assert.Throws<InvalidOperationException>(() => recording.Follow(false, refusing));
        Assert.True(recording.IsOn);
        // IsOn stayed true through the exception, so this same false still counts as a change and
        // goes out as 0.
        recording.Follow(false, link);
        Assert.Equal([1, 0, 1, 0], bike.RecordingRequests);
    }

    private sealed class RefusingLink : MavrellBase
    {
        public override void SetDataRecording(int iDataRecording) =>
            throw new InvalidOperationException("The dashboard refuses.");
    }
}
