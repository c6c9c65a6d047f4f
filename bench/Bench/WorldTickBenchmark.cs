using System.Diagnostics;
using System.Numerics;

namespace HotelBench;

/// <summary>
/// Ticks worlds at 60 frames per second and prints the time and the managed bytes allocated per
/// steady-state tick: 1,000 busy objects (each with a component that works every frame and a
/// looping tween), then 10,000 objects of which 9,000 are static shape renderers and 1,000 the same
/// busy ones, so the difference is what the static objects cost; each first with the whole frame,
/// then without the render stage (what a headless run ticks), so the simulation's share and the
/// render list's share show apart; last, reading the world position of all 10,000 twice in a frame.
/// </summary>
internal static class WorldTickBenchmark
{
    private const int BusyObjects = 1000;
    private const int StaticObjects = 9000;
    private const int WarmUpTicks = 600;
    private const int MeasuredTicks = 6000;
    private const int PositionPasses = 600;
    private const float Frame = 1f / 60f;

    public static int Run(string[] args)
    {
        var allocated = 0L;
        var busy = Build(staticObjects: 0, out _);
        allocated += MeasureWithAndWithoutRenderList(busy, $"world tick: {BusyObjects} objects, each with a per-frame component and a looping tween");

        var scaled = Build(StaticObjects, out var transforms);
        allocated += MeasureWithAndWithoutRenderList(scaled, $"world tick: {BusyObjects + StaticObjects} objects, {StaticObjects} of them static shape renderers");
        allocated += MeasurePositions(scaled, transforms);

        var failOnAllocation = args.Contains("--fail-on-allocation");
        return failOnAllocation && allocated > 0 ? 1 : 0;
    }

    private static World Build(int staticObjects, out List<Transform> transforms)
    {
        var world = new World(new WorldServices { Seed = 7 });
        transforms = [];
        var root = world.CreateObject("Bench");
        for (var i = 0; i < BusyObjects; i++)
        {
            var item = new SceneObject($"item {i}");
            item.Transform.LocalPosition = new Vector3(i % 40, 0, i / 40);
            item.AddComponent(new Spinner { Speed = 10f + (i % 7) });
            item.Transform.SetParent(root.Transform);
            AddLoopingTween(world, item.Transform, i);
            transforms.Add(item.Transform);
        }

        var scenery = world.CreateObject("Scenery");
        Transform? group = null;
        for (var i = 0; i < staticObjects; i++)
        {
            if (i % 100 == 0)
            {
                group = world.CreateObject($"group {i / 100}", scenery.Transform).Transform;
                group.LocalPosition = new Vector3(i / 100, 0, -5);
            }

            var prop = world.CreateObject($"prop {i}", group);
            prop.Transform.LocalPosition = new Vector3(0, 0, i % 100);
            prop.AddComponent(new ShapeRenderer { Shape = (ShapeKind)(i % 3), Color = Color.White });
            transforms.Add(prop.Transform);
        }

        return world;
    }

    /// <summary>One of three kinds in turn: a pulsing scale, an endless spin, a sequence there and back.</summary>
    private static void AddLoopingTween(World world, Transform item, int i)
    {
        switch (i % 3)
        {
            case 0:
                item.TweenLocalScale(1.25f, 0.5f + (0.1f * (i % 5))).SetLoops(-1);
                break;
            case 1:
                item.TweenLocalRotateBy(new Vector3(0, 360, 0), 90f).SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
                break;
            default:
                var start = item.LocalPosition;
                world.Tweens.Sequence()
                    .Append(item.TweenLocalPosition(start + Vector3.UnitY, 0.4f))
                    .AppendInterval(0.1f)
                    .Append(item.TweenLocalPosition(start, 0.4f).SetEase(Ease.OutBounce))
                    .SetLoops(-1)
                    .SetLink(item.SceneObject);
                break;
        }
    }

    private static long MeasureWithAndWithoutRenderList(World world, string title)
    {
        var allocated = Measure(world, $"{title}, render list filled");
        world.SetStage(FrameStage.Render, null);
        return allocated + Measure(world, $"{title}, no render list");
    }

    private static long Measure(World world, string title)
    {
        for (var i = 0; i < WarmUpTicks; i++)
        {
            world.Tick(Frame);
        }

        Settle();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < MeasuredTicks; i++)
        {
            world.Tick(Frame);
        }

        var elapsed = Stopwatch.GetElapsedTime(started);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        Console.WriteLine(title);
        Console.WriteLine($"  {elapsed.TotalNanoseconds / MeasuredTicks:F0} ns per tick over {MeasuredTicks} ticks");
        Console.WriteLine($"  {bytes / (double)MeasuredTicks:F2} bytes allocated per tick ({bytes} in all)");
        return bytes;
    }

    /// <summary>Each frame ticks the world, then reads every world position twice (as drawing and picking would).</summary>
    private static long MeasurePositions(World world, List<Transform> transforms)
    {
        var sink = Vector3.Zero;
        var elapsedTicks = 0L;
        Settle();
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var pass = 0; pass < PositionPasses; pass++)
        {
            world.Tick(Frame);
            var started = Stopwatch.GetTimestamp();
            for (var read = 0; read < 2; read++)
            {
                foreach (var transform in transforms)
                {
                    sink += transform.Position;
                }
            }

            elapsedTicks += Stopwatch.GetTimestamp() - started;
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var nanoseconds = elapsedTicks * (1e9 / Stopwatch.Frequency) / PositionPasses;
        Console.WriteLine($"world positions: {transforms.Count} read twice in a frame (checksum {sink.Length():F0})");
        Console.WriteLine($"  {nanoseconds:F0} ns per frame over {PositionPasses} frames");
        Console.WriteLine($"  {bytes / (double)PositionPasses:F2} bytes allocated per frame, tick included ({bytes} in all)");
        return bytes;
    }

    private static void Settle()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
