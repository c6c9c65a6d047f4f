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
        var listener = holder.AddComponent(new Listener(), l => l.Channel = channel);

        channel.Invoke();
        listener.Enabled = false;
        channel.Invoke();
        listener.Enabled = true;
        holder.SetActive(false);
        channel.Invoke();
        holder.SetActive(true);
        listener.Enabled = true;
        channel.Invoke();
        Assert.Equal(2, listener.Heard);
        Assert.Equal((0, 0), (listener.HeardInsideOnEnabled, listener.HeardInsideOnDisabled));

        _test.World.Destroy(holder);
        _test.Tick();
        channel.Invoke();
        Assert.Equal(2, listener.Heard);
    }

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
        Assert.Equal(1, listener.Heard);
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
}
