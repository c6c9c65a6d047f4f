/*
 * Pins down how event channels call, remove and change their subscribers. Callbacks write short
 * marks into one shared list, and the tests compare that list to see who was called, in which
 * order and with which arguments. The list is new for each test, since xUnit creates a fresh
 * instance of the class per test. Raises are synchronous, so the marks can be checked as soon as
 * Invoke returns.
 */
using Kestrow;
using Kestrow.Systems.Core.Events;

namespace HotelGame.Tests.Framework;

public sealed class EventChannelTests
{
    private readonly List<string> _calls = [];

    [Fact]
    public void Subscribers_are_called_in_subscription_order_with_the_raise_arguments_before_invoke_returns()
    {
        var none = new SimpleEvent();
        // Raising a channel that has no subscribers must simply return.
        none.Invoke();

        var one = new IntEvent();
        one.Subscribe(v => _calls.Add($"first {v}"));
        one.Subscribe(v => _calls.Add($"second {v}"));
        one.Invoke(7);
        Assert.Equal(["first 7", "second 7"], _calls);

        var three = new Event_T3<string, int, Transform?>();
        three.Subscribe((a, b, c) => _calls.Add($"{a}/{b}/{c is null}"));
        three.Invoke("x", 2, null);
        var two = new Event_T2<bool, float>();
        two.Subscribe((a, b) => _calls.Add($"{a}/{b}"));
        two.Invoke(true, 0.5f);
        Assert.Equal(["first 7", "second 7", "x/2/True", "True/0.5"], _calls);
    }

    [Fact]
    public void Unsubscribe_removes_every_registration_even_through_a_new_callback_object()
    {
        var channel = new SimpleEvent();
        channel.Subscribe(Heard);
        channel.Subscribe(Heard);
        channel.Subscribe(Other);
        channel.Invoke();
        Assert.Equal(["heard", "heard", "other"], _calls);

        // Delegates compare by target and method, so this new Action equals the two registered
        // ones and removes both.
        channel.Unsubscribe(new Action(Heard));
        channel.Invoke();

        Assert.Equal(["heard", "heard", "other", "other"], _calls);
        Assert.Equal(1, channel.eventHappen.Count);
        // One Heard is still listed here although a raise no longer calls it, so this list does
        // not tell which callbacks a raise reaches.
        Assert.Equal([Heard, Other], channel.listeners);
    }

    [Fact]
    public void Unsubscribing_a_callback_never_subscribed_changes_nothing()
    {
        var channel = new BoolEvent();
        channel.Subscribe(HeardFlag);
        // This lambda is a different method from HeardFlag, so it matches no registration.
        channel.Unsubscribe(_ => _calls.Add("never"));

        channel.Invoke(true);

        Assert.Equal(["flag True"], _calls);
        Assert.Single(channel.listeners);
    }

    [Fact]
    public void A_raise_calls_the_subscribers_it_started_with_and_changes_count_from_the_next_raise()
    {
        var channel = new SimpleEvent();
        void Later() => _calls.Add("later");
        void Added() => _calls.Add("added");
        // Changes both ways during a raise: Later is removed before its turn but still runs this
        // time, and Added has to wait for the next raise.
        channel.Subscribe(() =>
        {
            _calls.Add("first");
            channel.Unsubscribe(Later);
            channel.Subscribe(Added);
        });
        channel.Subscribe(Later);

        channel.Invoke();
        Assert.Equal(["first", "later"], _calls);

        _calls.Clear();
        // The first callback subscribes Added once more during this raise, which again counts only
        // from the following one, so "added" appears once.
        channel.Invoke();
        Assert.Equal(["first", "added"], _calls);
    }

    [Fact]
    public void A_callback_that_raises_its_own_channel_again_sees_the_same_subscribers()
    {
        var channel = new IntEvent();
        channel.Subscribe(depth =>
        {
            _calls.Add($"a{depth}");
            // Only the outer raise goes deeper, otherwise the callback would recurse without end.
            // The inner raise finishes before the outer one continues, which puts a1 and b1 ahead
            // of b0.
            if (depth == 0)
            {
                channel.Invoke(1);
            }
        });
        channel.Subscribe(depth => _calls.Add($"b{depth}"));

        channel.Invoke(0);

        Assert.Equal(["a0", "a1", "b1", "b0"], _calls);
    }

    private void Heard() => _calls.Add("heard");

    private void Other() => _calls.Add("other");

    private void HeardFlag(bool value) => _calls.Add($"flag {value}");
}
