/*
 * Checks that CallbackList behaves like a multicast delegate when callbacks change or call the
 * list in the middle of a call, and that it does so without allocating once grown. The first test
 * spells out one nested call by hand. The second plays the same script on a list and on a real
 * delegate and compares what was heard, and the third measures repeated changes and nested calls.
 */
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
            // Only depth 0 changes the list and calls again, which ends the recursion and leaves
            // the later call with 2 a plain one.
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

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(3, 1, 2)]
    [InlineData(0, 2, 3)]
    [InlineData(4, 4, 3)]
    public void Calls_nested_in_calls_after_changes_hear_what_a_multicast_delegate_would_as_the_kept_copies_come_round_again(int added, int removed, int depth)
    {
        var list = new CallbackList<int>();
        // The delegate is the reference. It starts as null, which is why its call is conditional.
        Action<int>? model = null;
        var fromList = Play(h => list += h, h => list -= h, d => list.Invoke(d));
        var fromModel = Play(h => model += h, h => model -= h, d => model?.Invoke(d));

        Assert.Equal(fromModel, fromList);

        List<string> Play(Action<Action<int>> add, Action<Action<int>> remove, Action<int> call)
        {
            var heard = new List<string>();
            var joined = new List<Action<int>>();
            var next = 0;
            // Names are numbered from zero within each Play, so the two runs give their listeners
            // the same names and their records can be compared.
            void Join()
            {
                var name = next++;
                Action<int> listener = d => heard.Add($"{name}@{d}");
                joined.Add(listener);
                add(listener);
            }

            // This callback stays for the whole run, as it is not put in joined. With one added,
            // none removed and depth 1, round 0 hears change@0, then change@1 and listeners 0 to 3
            // at depth 1, and then 0 to 2 at depth 0: listener 3 joined too late for the outer
            // call.
            add(d =>
            {
                heard.Add($"change@{d}");
                if (d >= depth)
                {
                    return;
                }

                for (var i = 0; i < added; i++)
                {
                    Join();
                }

                // The oldest go first, and the count check covers running out: with none added and
                // two removed per call, three listeners shrink to one, then to none.
                for (var i = 0; i < removed && joined.Count > 0; i++)
                {
                    remove(joined[0]);
                    joined.RemoveAt(0);
                }

                call(d + 1);
            });
            for (var i = 0; i < 3; i++)
            {
                Join();
            }

            // Rounds of calls with the list growing and shrinking meanwhile, so each kept copy is used
            // again for lists of other lengths than it held before.
            for (var round = 0; round < 4; round++)
            {
                heard.Add($"round {round}");
                call(0);
                // Leaves at most two listeners after even rounds and one after odd ones, taking
                // the newest off first.
                while (joined.Count > 2 - (round % 2))
                {
                    remove(joined[^1]);
                    joined.RemoveAt(joined.Count - 1);
                }
            }

            return heard;
        }
    }

    [Fact]
    public void Adding_removing_and_calling_again_and_again_allocate_nothing_once_the_list_has_grown()
    {
        var list = new CallbackList<int>();
        var calls = 0;
        Action<int> count = _ => calls++;
        Action<int> late = _ => calls++;
        Action<int> nested = depth =>
        {
            if (depth < 3)
            {
                // A change before the nested call: the outer calls go on with their own copies.
                list -= late;
                list += late;
                list.Invoke(depth + 1);
            }
        };
        void Churn()
        {
            for (var i = 0; i < 50; i++)
            {
                list += count;
                list += nested;
                list += late;
                list.Invoke(0);
                list -= late;
                list -= nested;
                list -= count;
            }
        }

        // The unmeasured first round lets the list grow, so that the measured one finds its room
        // ready.
        Churn();

        Assert.Equal(0, Allocations.OfSteadyPass(Churn, attempts: 1));
        // Calls nest through depths 0 to 3, and each depth hears count and late once, which makes
        // 8 per outer call. There are 50 of those in a Churn, and Churn runs twice, once to warm
        // up and once measured.
        Assert.Equal(2 * 50 * 8, calls);
    }
}
