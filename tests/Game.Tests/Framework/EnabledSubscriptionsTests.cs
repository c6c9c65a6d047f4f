/*
 * Checks bindings that a component declares once when created and that then hold only while it is
 * enabled. Listener raises its own channel from inside its enabled and disabled reactions, which
 * shows on which side of them the binding is taken and released. Subscriber only counts what it
 * hears from three sources, so its totals can be worked out exactly. The tests switch components
 * or their objects on and off, raise the sources, and compare the counts and the bytes allocated.
 */
using HotelTestSupport;
using Kestrow.Systems.Core.Events;
using Kestrow.Systems.Core.ReactiveVariables;

namespace HotelGame.Tests.Framework;

public sealed class EnabledSubscriptionsTests : IDisposable
{
    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_bound_handler_hears_its_channel_only_while_the_component_is_enabled_and_once_per_raise()
    {
        // The binding is taken after the component's own enabled reaction and released before its disabled one.
        var channel = new SimpleEvent();
        var holder = _test.World.CreateObject("holder");
        // The channel is set in the callback because OnCreated reads it to make the binding; set
        // after AddComponent returns, it would come too late.
        var listener = holder.AddComponent(new Listener(), l => l.Channel = channel);

        channel.Invoke();
        listener.Enabled = false;
        channel.Invoke();
        listener.Enabled = true;
        holder.SetActive(false);
        channel.Invoke();
        holder.SetActive(true);
        // The component is enabled already, so this must not bind a second time; otherwise the
        // next raise would be heard twice and the count would be 3.
        listener.Enabled = true;
        channel.Invoke();
        // Of the four raises so far, the first and the last found the listener enabled; the two
        // between came while the component or its object was off.
        Assert.Equal(2, listener.Heard);
        Assert.Equal((0, 0), (listener.HeardInsideOnEnabled, listener.HeardInsideOnDisabled));

        _test.World.Destroy(holder);
        _test.Tick();
        channel.Invoke();
        Assert.Equal(2, listener.Heard);
    }

    /// <summary>
    /// Channel and Variable both stay null, so this also shows that binding to a null source is
    /// accepted and that switching off and on with nothing bound does not throw.
    /// </summary>
    [Fact]
    public void A_component_without_its_source_binds_nothing()
    {
        var holder = _test.World.CreateObject("holder");
        var listener = holder.AddComponent(new Listener());
        listener.Enabled = false;
        listener.Enabled = true;
        Assert.Equal(0, listener.Heard);
    }

    [Fact]
    public void Switching_a_component_off_and_on_allocates_nothing_for_its_bindings()
    {
        var variable = _test.World.Load(new IntVariable { name = "Count" });
        var holder = _test.World.CreateObject("holder");
        var listener = holder.AddComponent(new Listener(), l => l.Variable = variable);

        var allocated = Allocations.OfSteadyPass(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                listener.Enabled = false;
                listener.Enabled = true;
            }
        });

        Assert.Equal(0, allocated);
        variable.Value = 3;
        // One change of the value is heard once, so the repeated switching has left exactly one
        // binding in place.
        Assert.Equal(1, listener.Heard);
    }

    /// <summary>
    /// The first number is how many listeners come in during the measured pass, the second how many
    /// hold the same sources by then. With 9 and 5, each source goes from 5 listeners to 14. At
    /// least one must be kept, as Raise uses the first plain object.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 2)]
    [InlineData(9, 5)]
    public void Listeners_kept_ready_that_reserved_their_holds_come_in_without_allocating_on_top_of_those_already_in_and_each_hears_once(int kept, int alreadyIn)
    {
        var channel = new SimpleEvent();
        var variable = _test.World.Load(new IntVariable { name = "Count" });
        var task = new HotelTask();
        SceneObject Make(bool active)
        {
            var holder = _test.World.CreateObject("holder");
            holder.SetActive(active);
            holder.AddComponent(new Subscriber { Channel = channel, Variable = variable, Task = task });
            _test.World.Preload(holder);
            return holder;
        }

        var early = Enumerable.Range(0, alreadyIn).Select(_ => Make(active: true)).ToList();
        var pool = Enumerable.Range(0, kept).Select(_ => Make(active: false)).ToList();
        pool.ForEach(holder => holder.GetComponent<Subscriber>()!.ReserveHolds());

        // Listeners of other sources come and go once first, so that the world's own lists and the
        // first steps of subscribing and raising are behind.
        var plain = Enumerable.Range(0, kept).Select(_ => _test.World.CreateObject("plain")).ToList();
        var (otherChannel, otherVariable, otherTask) = (new SimpleEvent(), _test.World.Load(new IntVariable { name = "Other" }), new HotelTask());
        plain.ForEach(o => o.AddComponent(new Subscriber { Channel = otherChannel, Variable = otherVariable, Task = otherTask }));
        // Raises the three sources under test even while the plain objects are the ones coming and
        // going, so an enabled Subscriber of these sources hears three per call.
        void Raise()
        {
            channel.Invoke();
            variable.Value++;
            task.onTaskCalled.Invoke(plain[0].Transform);
        }

        void SetActive(List<SceneObject> objects, bool active)
        {
            // An index loop keeps this helper free of allocations; ForEach would need a lambda
            // capturing active, and that would count in the measured pass.
            for (var i = 0; i < objects.Count; i++)
            {
                objects[i].SetActive(active);
            }
        }

        void ComeAndGo(List<SceneObject> objects)
        {
            SetActive(objects, true);
            _test.Tick();
            Raise();
            SetActive(objects, false);
            _test.Tick();
        }

        SetActive(plain, false);
        ComeAndGo(plain);
        // A single attempt keeps the totals below exact, since each further pass would add three
        // to them.
        var allocated = Allocations.OfSteadyPass(() => ComeAndGo(pool), attempts: 1);

        Assert.Equal(0, allocated);
        // The early listeners stay enabled through both rounds and hear 2 x 3. Those of the pool
        // are on for the measured round only and hear 3.
        Assert.All(early, holder => Assert.Equal(6, holder.GetComponent<Subscriber>()!.Heard));
        Assert.All(pool, holder => Assert.Equal(3, holder.GetComponent<Subscriber>()!.Heard));
    }

    private sealed class Listener : Component
    {
        public SimpleEvent? Channel;
        public IntVariable? Variable;

        public int Heard { get; private set; }

        public int HeardInsideOnEnabled { get; private set; }

        public int HeardInsideOnDisabled { get; private set; }

        protected override void OnCreated()
        {
            this.SubscribeWhileEnabled(Channel, Hear);
            this.SubscribeWhileEnabled(Variable, Hear);
        }

        protected override void OnEnabled()
        {
            // Only the difference made by this raise is added, and it adds up over all enablings,
            // so a binding taken too early at any of them would show.
            var before = Heard;
            Channel?.Invoke();
            HeardInsideOnEnabled += Heard - before;
        }

        protected override void OnDisabled()
        {
            var before = Heard;
            Channel?.Invoke();
            HeardInsideOnDisabled += Heard - before;
        }

        private void Hear() => Heard++;
    }

    /// <summary>Hears a channel, a variable and a task while enabled, and nothing else.</summary>
    private sealed class Subscriber : Component
    {
        public SimpleEvent? Channel;
        public IntVariable? Variable;
        public HotelTask? Task;

        public int Heard { get; private set; }

        protected override void OnCreated()
        {
            this.SubscribeWhileEnabled(Channel, Hear);
            this.SubscribeWhileEnabled(Variable, Hear);
            // The task hands over a transform, which the lambda drops so that all three sources
            // end in the same count.
            this.OnTaskCalledWhileEnabled(Task, _ => Hear());
        }

        private void Hear() => Heard++;
    }
}
