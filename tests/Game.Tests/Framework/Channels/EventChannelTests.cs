/*
 * Checks that event channels act like multicast delegates, with and without a value: handlers run
 * in the order they were added, and an exception from one reaches the raiser and keeps the later
 * ones from running.
 */
using Sizzle.Game.Framework.Channels;

namespace Sizzle.Game.Tests.Framework.Channels;

public class EventChannelTests
{
    sealed class CountChannel : ParamEventChannelSO<int> { }

    [Fact]
    public void A_channel_without_handlers_raises_nothing_and_a_handler_added_twice_runs_twice_until_removed_once()
    {
        var channel = new VoidEventChannelSO();
        channel.RaiseEvent();
        int calls = 0;
        Action handler = () => calls++;

        channel.onEventRaised += handler;
        channel.onEventRaised += handler;
        channel.RaiseEvent();
        // Removing takes away one of the two subscriptions, so the raises make 2 + 1 = 3 calls.
        channel.onEventRaised -= handler;
        channel.RaiseEvent();

        Assert.Equal(3, calls);
    }

    [Fact]
    public void A_value_channel_hands_its_value_in_order_and_a_failure_ends_the_raise()
    {
        var channel = new CountChannel();
        var heard = new List<string>();
        channel.onEventRaised += value => heard.Add("a" + value);
        channel.onEventRaised += _ => throw new InvalidOperationException("broken");
        channel.onEventRaised += value => heard.Add("c" + value);

        Assert.Throws<InvalidOperationException>(() => channel.RaiseEvent(4));
        // "c4" is missing because the throwing handler was added before the one that would write
        // it.
        Assert.Equal(["a4"], heard);
    }
}
