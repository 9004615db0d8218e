/*
 * Pins down the order and timing of deliveries on the notification bus. Each Listener writes its
 * name into one shared list when it is called, and Post empties that list, publishes the signal
 * and returns the names joined, so a result such as "EBFDG" is the order of the calls. Listeners
 * share their list but sit on separate objects, unless a test adds one to an existing object.
 */
using Orbek.Companion.App.Bus;
using Orbek.Engine.Objects;

namespace Orbek.Tests.Companion.App;

public sealed class NotificationCenterTests : IDisposable
{
    private const string Signal = NotificationsNames.DemoReset;
    private const string OtherSignal = NotificationsNames.EngineOff;

    private readonly TestWorld test = new TestWorld().WithServices();
    private readonly List<string> calls = [];

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_new_subscriber_takes_the_place_freed_last()
    {
        Listener[] listeners = [.. "ABCD".Select(name => Subscribed($"{name}"))];
        listeners[2].Unsubscribe(Signal, nameof(Listener.Heard));
        listeners[0].Unsubscribe(Signal, nameof(Listener.Heard));
        // Places 2 and then 0 were freed. E takes 0, the last one freed, F takes 2, and G finds
        // none free and goes to the end.
        Subscribed("E");
        Subscribed("F");
        Subscribed("G");

        Assert.Equal("EBFDG", Post());
    }

    [Fact]
    public void A_pair_counts_as_often_as_it_was_added_and_is_removed_at_once()
    {
        Listener a = Subscribed("A");
        a.Subscribe(Signal, nameof(Listener.Heard));
        a.Subscribe(Signal, nameof(Listener.HeardFrom));
        a.Subscribe(Signal, "NoSuchHandler");
        // Handler names are case-sensitive, so this removes nothing. Two calls of Heard and one of
        // HeardFrom remain, and the unknown handler adds no call.
        a.Unsubscribe(Signal, "heard");
        Assert.Equal("AAA<poster", Post());

        a.Unsubscribe(Signal, nameof(Listener.Heard));
        Assert.Equal("A<poster", Post());
    }

    [Fact]
    public void Every_component_of_an_active_object_is_called_even_when_switched_off()
    {
        Listener a = Subscribed("A");
        // B never subscribes. It is called because the bus addresses the object of the subscriber,
        // not just the component.
        a.Owner.Add(new Listener("B", calls) { Enabled = false });
        Assert.Equal("AB", Post());

        a.Owner.Active = false;
        Assert.Equal("", Post());
    }

    [Fact]
    public void Changes_made_by_a_handler_count_from_the_next_post()
    {
        Listener a = Subscribed("A");
        Listener b = Subscribed("B");
        Subscribed("inner", OtherSignal);
        a.Once = () =>
        {
            Subscribed("C");
            b.Unsubscribe(Signal, nameof(Listener.Heard));
            a.Post(OtherSignal);
        };

        // The nested post runs at once, between A and B. B is still called though already removed,
        // and C has to wait for the next post.
        Assert.Equal("AinnerB", Post());
        Assert.Equal("AC", Post());
    }

    [Fact]
    public void A_destroyed_subscriber_is_served_until_the_frame_ends_and_keeps_its_place()
    {
        Listener a = Subscribed("A");
        Subscribed("B");
        a.Owner.Destroy();
        Assert.Equal("AB", Post());

        test.Step();
        // Destruction takes effect at the end of the frame, so A falls silent only after the step.
        Assert.Equal("B", Post());

        a.Subscribe(Signal, nameof(Listener.Heard));
        Subscribed("C");
        // Neither the destroyed A nor the new C takes place 0; a reused place would give "CB".
        Assert.Equal("BC", Post());
        Assert.Null(NotificationCenter.DefaultCenter.GetSubscriptionInfoHashSet(Signal).Entries[0].Subscriber);
    }

    [Fact]
    public void A_failing_handler_does_not_stop_the_post()
    {
        // The listener writes its name before it throws, so A still appears in the result.
        Subscribed("A").Once = () => throw new InvalidOperationException("broken");
        Subscribed("B");

        Assert.Equal("AB", Post());
        // Taking the failure shows that it was reported and not swallowed.
        Assert.Contains("broken", Assert.Single(test.TakeFailures()));
    }

    [Fact]
    public void The_bus_is_found_if_placed_and_made_again_if_destroyed()
    {
        // Reading DefaultCenter creates the bus if there is none, so this check has to come first.
        Assert.False(NotificationCenter.DefaultCenterCreated);
        NotificationCenter placed = test.Add(new NotificationCenter(), NotificationCenter.DefaultCenterName);
        Assert.Same(placed, NotificationCenter.DefaultCenter);

        placed.Owner.Destroy();
        test.Step();

        Assert.False(NotificationCenter.DefaultCenterCreated);
        Assert.NotSame(placed, NotificationCenter.DefaultCenter);
        Assert.Equal(NotificationCenter.DefaultCenterName, NotificationCenter.DefaultCenter.Owner.Name);
    }

    [Fact]
    public void Publishing_allocates_nothing()
    {
        Listener a = Subscribed("A");
        var notification = new Notification(a, Signal);
        // The list must not grow while measured: 100 warm-up calls and the measured one make 101
        // entries, well within 200.
        calls.Capacity = 200;
        // The first posts may allocate once for things kept afterwards, which the measurement
        // should not count. The notification is made beforehand and reused for the same reason.
        for (int warmUp = 0; warmUp < 100; warmUp++)
            NotificationCenter.DefaultCenter.PublishNotification(notification);

        long before = GC.GetAllocatedBytesForCurrentThread();
        NotificationCenter.DefaultCenter.PublishNotification(notification);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private Listener Subscribed(string name, string signal = Signal)
    {
        Listener listener = test.Add(new Listener(name, calls));
        listener.Subscribe(signal, nameof(Listener.Heard));
        return listener;
    }

    private string Post()
    {
        calls.Clear();
        // The poster does not subscribe, so its empty name never shows up in the calls.
        test.Add(new Listener("", calls), "poster").Post(Signal);
        return string.Concat(calls);
    }

    private sealed class Listener(string name, List<string> calls) : Component
    {
        public Action? Once { get; set; }

        public void Heard()
        {
            calls.Add(name);
            Action? action = Once;
            // Cleared before the action runs, so a post made within the action, or a later one,
            // does not run it again.
            Once = null;
            action?.Invoke();
        }

        public void HeardFrom(Notification notification) => calls.Add($"{name}<{notification.Publisher.Owner.Name}");
    }
}
