/*
 * Checks that a world full of moving objects allocates no memory once it has settled. One test
 * fills a world with 200 objects carrying routines, tweens and renderers, adds pointer listeners
 * and a navigation stage, runs it warm and then measures a longer run. TickWithPointer drives both
 * runs with the same repeating finger gesture, so the measured pass repeats work already done in
 * the warm-up.
 */
using System.Collections;
using System.Numerics;
using HotelTestSupport;

namespace HotelEngine.Tests.Scene;

public sealed class SteadyStateAllocationTests : IDisposable
{
    private readonly TestWorld _test = new();

    private World World => _test.World;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_busy_world_in_steady_state_allocates_nothing_per_tick()
    {
        var listener = new CountingListener();
        World.Pointer.AddListener(listener, PointerInput.UiLayer);
        World.Pointer.AddListener(new CountingListener(), PointerInput.GameViewLayer);
        var navigated = 0f;
        World.SetStage(FrameStage.Navigation, null); // the navigation system lends its slot
        World.SetStage(FrameStage.Navigation, deltaTime => navigated += deltaTime);
        for (var i = 0; i < 200; i++)
        {
            var item = World.CreateObject($"item {i}");
            item.AddComponent(new Busy());
            item.AddComponent(new ShapeRenderer());
            // Durations run from 0.3 to 2.29 seconds, so the loops of different items wrap on
            // different ticks.
            item.Transform.TweenLocalScale(1.5f, 0.3f + (0.01f * i)).SetLoops(-1);
            World.Tweens.Sequence()
                .Append(item.Transform.TweenLocalPosition(Vector3.UnitY, 0.2f))
                .AppendInterval(0.1f)
                .Append(item.Transform.TweenLocalPosition(Vector3.Zero, 0.2f))
                .SetLoops(-1)
                .SetLink(item);
        }

        // Lets collections grow and first-time work finish before measuring. 300 ticks are 15
        // whole gestures, so the measured run begins with a fresh press.
        TickWithPointer(300);
        var allocated = Allocations.OfSteadyPass(() => TickWithPointer(600));

        Assert.Equal(0, allocated);
        // This and the next check prove that the world was busy; an idle one would also allocate
        // nothing.
        Assert.True(listener.Heard >= 60, $"the listener heard {listener.Heard} events");
        Assert.True(navigated > 10f, $"the navigation stage ran {navigated} s");
        Assert.Empty(_test.Log.Errors);
    }

    /// <summary>The host's samples of a finger that presses, drags for ten frames and lifts, over and over.</summary>
    private void TickWithPointer(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Twenty ticks make one gesture: pressed at x = 100 in phase 0, dragged 8 units a tick
            // to 172 in phase 9, released at 180 in phase 10, then up until phase 19.
            var phase = i % 20;
            var at = new Vector2(100 + (phase * 8), 50);
            World.Pointer.Feed(new PointerSample(at, IsDown: phase < 10, PressedThisFrame: phase == 0, ReleasedThisFrame: phase == 10));
            World.Tick(TestWorld.Frame);
        }
    }

    /// <summary>Works in every phase and keeps a frame routine and a low-rate routine going.</summary>
    private sealed class Busy : Component
    {
        /// <summary>
        /// Kept in a field and yielded again each round, because a new wait object per round would
        /// count as an allocation.
        /// </summary>
        private readonly WaitSeconds _pause = new(0.05f);
        private float _turned;

        protected internal override void OnStarted()
        {
            StartRoutine(Pulse());
            World.Routines.StartLowRate(Tally(), SceneObject);
        }

        protected internal override void OnPhysicsStep() => _turned += 0.1f;

        protected internal override void OnUpdate() =>
            Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _turned * World.Clock.DeltaTime);

        /// <summary>
        /// Physics steps and Tally keep adding to the angle, so it is wrapped here to stay below
        /// 360.
        /// </summary>
        protected internal override void OnLateUpdate() => _turned %= 360f;

        /// <summary>
        /// Goes through three kinds of wait in turn, so each way of resuming is part of the
        /// measurement.
        /// </summary>
        private IEnumerator Pulse()
        {
            while (true)
            {
                yield return null;
                yield return _pause;
                yield return WaitPhysicsStep.Instance;
            }
        }

        private IEnumerator Tally()
        {
            while (true)
            {
                _turned += 1f;
                yield return null;
            }
        }
    }

    private sealed class CountingListener : IPointerListener
    {
        public int Heard { get; private set; }

        public bool HandlePointer(in PointerEvent pointerEvent)
        {
            Heard++;
            // True for Up only, so both answers occur within each gesture.
            return pointerEvent.Kind == PointerEventKind.Up;
        }
    }
}
