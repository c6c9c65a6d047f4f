using System.Diagnostics;
using System.Numerics;

namespace HotelBench;

/// <summary>
/// 1,000 scene objects, each with a component that works every frame and a looping tween, ticked
/// at 60 frames per second. Prints the time and the managed bytes allocated per steady-state tick.
/// </summary>
internal static class WorldTickBenchmark
{
    private const int Objects = 1000;
    private const int WarmUpTicks = 600;
    private const int MeasuredTicks = 6000;
    private const float Frame = 1f / 60f;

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

    public static int Run(string[] args)
    {
        var world = new World(seed: 7);
        var root = world.CreateObject("Bench");
        for (var i = 0; i < Objects; i++)
        {
            var item = new SceneObject($"item {i}");
            item.Transform.LocalPosition = new Vector3(i % 40, 0, i / 40);
            item.AddComponent(new Spinner { Speed = 10f + (i % 7) });
            item.Transform.SetParent(root.Transform);
            AddLoopingTween(world, item.Transform, i);
        }

        for (var i = 0; i < WarmUpTicks; i++)
        {
            world.Tick(Frame);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < MeasuredTicks; i++)
        {
            world.Tick(Frame);
        }

        var elapsed = Stopwatch.GetElapsedTime(started);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        var nanosecondsPerTick = elapsed.TotalNanoseconds / MeasuredTicks;
        var bytesPerTick = bytes / (double)MeasuredTicks;
        Console.WriteLine($"world tick: {Objects} objects, each with a per-frame component and a looping tween");
        Console.WriteLine($"  {nanosecondsPerTick:F0} ns per tick over {MeasuredTicks} ticks");
        Console.WriteLine($"  {bytesPerTick:F2} bytes allocated per tick ({bytes} in all)");
        var failOnAllocation = args.Contains("--fail-on-allocation");
        return failOnAllocation && bytes > 0 ? 1 : 0;
    }
}
