/*
 * Checks the contract of the reactive variables and the Fire calls on plain delegates, using real
 * subscribers that record what reaches them. A write through Value notifies subscribers, while
 * SetValEventless and ResetValue change the value without a call. The recorded lists also pin down
 * the order in which callbacks run.
 */
using Kestrow.Systems.Core.ReactiveVariables;
using Kestrow.Systems.Utility;

namespace HotelGame.Tests.Framework;

public sealed class VariableTests
{
    [Fact]
    public void Every_write_notifies_even_with_the_same_value_and_subscribers_read_the_new_value()
    {
        var variable = new IntVariable();
        var seen = new List<int>();
        // The handler reads Value back instead of taking an argument, so the new value must be
        // stored before the event is raised.
        variable.onValueChanged += () => seen.Add(variable.Value);

        variable.Value = 3;
        variable.Value = 3;

        Assert.Equal([3, 3], seen);
    }

    [Fact]
    public void Reset_and_the_eventless_setter_change_the_value_silently()
    {
        var variable = new StringVariable { defaultValue = "start" };
        var calls = 0;
        variable.onValueChanged += () => calls++;

        variable.SetValEventless("changed");
        Assert.Equal("changed", variable.Value);
        variable.ResetValue();

        Assert.Equal("start", variable.Value);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Fire_calls_every_callback_in_order_with_the_same_arguments_and_an_empty_list_does_nothing()
    {
        // Fire has to accept a null delegate, because a delegate with no subscribers is null and a
        // plain Invoke would throw.
        Action? empty = null;
        Action<int, string, bool, float>? emptyFour = null;
        empty.Fire();
        emptyFour.Fire(1, "a", true, 2f);

        var calls = new List<string>();
        Action<int, string, bool, float>? four = (a, b, c, d) => calls.Add($"one {a} {b} {c} {d}");
        four += (a, b, c, d) => calls.Add($"two {a} {b} {c} {d}");
        four.Fire(1, "a", true, 2.5f);
        Action<int>? single = a => calls.Add($"single {a}");
        single.Fire(9);

        Assert.Equal(["one 1 a True 2.5", "two 1 a True 2.5", "single 9"], calls);
    }

    [Fact]
    public void Removing_a_callback_takes_out_only_its_most_recent_registration()
    {
        var variable = new BoolVariable();
        var calls = new List<string>();
        void A() => calls.Add("a");
        void B() => calls.Add("b");
        variable.onValueChanged += A;
        variable.onValueChanged += B;
        variable.onValueChanged += A;

        // From A, B, A this removes the last A and leaves A, B; removing the first one would give
        // "b", "a".
        variable.onValueChanged -= A;
        variable.Value = true;

        Assert.Equal(["a", "b"], calls);
    }
}
