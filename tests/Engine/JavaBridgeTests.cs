/*
 * Checks the bridge in both directions: calls from the app to registered objects, and messages
 * back to named screen objects. Calls find their method by name and argument types and run at
 * once, while messages are queued until the world's next step.
 */
using Orbek.Engine.Bridge;
using Orbek.Engine.Objects;

namespace Orbek.Tests.Engine;

public sealed class JavaBridgeTests
{
    [Fact]
    public void Overloads_are_picked_by_argument_types_and_failures_reach_the_caller()
    {
        var bridge = new JavaBridge();
        bridge.Register("a.Thing", () => new Thing());
        JavaObject thing = bridge.Create("a.Thing")!;

        Assert.Null(bridge.Create("a.Missing"));
        Assert.Equal("index", thing.Call<string>("insert", 1));
        Assert.Equal("place", thing.Call<string>("insert", 1f, 2f));
        // A double fits neither overload and is not narrowed to float, so the call fails instead
        // of guessing.
        Assert.Throws<MissingMethodException>(() => thing.Call("insert", 1.0));
        // Throws accepts only this exact type, so the exception must arrive without the wrapper
        // that reflection puts round it.
        Assert.Throws<IOException>(() => thing.Call("fail"));
    }

    [Fact]
    public void Messages_wait_for_the_next_frame_and_keep_their_order()
    {
        using var test = new TestWorld();
        Receiver receiver = test.Add(new Receiver(), "Inbox");
        // Has no receiver, and must not hold up the messages queued behind it.
        test.World.Bridge.SendToApp("Nobody", nameof(Receiver.Take), "lost");
        test.World.Bridge.SendToApp("Inbox", nameof(Receiver.Take), "one");
        test.World.Bridge.SendToApp("Inbox", nameof(Receiver.Take), "two");
        Assert.Empty(receiver.Taken);

        test.Step();

        Assert.Equal(["one", "two"], receiver.Taken);
    }

    /// <summary>
    /// The methods are looked up by the strings in the test, so a renaming must change both.
    /// </summary>
    private sealed class Thing
    {
        public string insert(int index) => "index";

        public string insert(float latitude, float longitude) => "place";

        public void fail() => throw new IOException();
    }

    private sealed class Receiver : Component
    {
        public List<string> Taken { get; } = [];

        public void Take(string text) => Taken.Add(text);
    }
}
