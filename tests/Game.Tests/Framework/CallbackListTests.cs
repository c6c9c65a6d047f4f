using HotelTestSupport;
using Kestrow.Systems.Utility;

namespace HotelGame.Tests.Framework;

public sealed class CallbackListTests
{
    [Fact]
    public void A_call_walks_the_callbacks_as_they_stood_when_it_began_even_when_a_callback_calls_the_list_again()
    {
        var list = new CallbackList<int>();
        var heard = new List<string>();
        Action<int> late = depth => heard.Add($"late {depth}");
        Action<int> second = depth => heard.Add($"second {depth}");
        list += depth =>
        {
            heard.Add($"first {depth}");
            if (depth == 0)
            {
                list -= second;
                list += late;
                list.Invoke(1);
            }
        };
        list += second;

        list.Invoke(0);

        // The nested call sees the change; the outer one goes on with its own copy, second included.
        Assert.Equal(["first 0", "first 1", "late 1", "second 0"], heard);
        heard.Clear();
        list.Invoke(2);
        Assert.Equal(["first 2", "late 2"], heard);
    }

    [Fact]
    public void Adding_removing_and_calling_again_and_again_allocate_nothing_once_the_list_has_grown()
    {
        var list = new CallbackList<int>();
        var calls = 0;
        Action<int> count = _ => calls++;
        Action<int> nested = depth =>
        {
            if (depth < 3)
            {
                list.Invoke(depth + 1);
            }
        };
        void Churn()
        {
            for (var i = 0; i < 50; i++)
            {
                list += count;
                list += nested;
                list.Invoke(0);
                list -= nested;
                list -= count;
            }
        }

        Churn();

        Assert.Equal(0, Allocations.OfSteadyPass(Churn, attempts: 1));
        Assert.Equal(2 * 50 * 4, calls);
    }
}
