using System.Diagnostics;
using Hotel.Content.Core;

namespace HotelGuestsBench;

/// <summary>
/// Thirty guests in the hotel's own content, headless at 60 frames a simulated second: they walk in,
/// queue at the reception, stay in the six rooms, ask for drinks and check out, served by code.
/// Prints how many simulated seconds run per wall-clock second and the managed bytes allocated per
/// tick once every guest is in.
/// </summary>
internal static class GuestsBenchmark
{
    private const int Guests = 30;
    private const float Frame = 1f / 60f;
    private const float ArrivalGap = 0.5f;
    private const int MeasuredTicks = 60 * 180;

    public static int Run()
    {
        var world = new World(new WorldServices { Seed = 11 });
        var assets = HotelContent.Load(world);
        assets.Progress.LevelHandler._levels = [new Level(Guests, 0.5f)];
        var spawner = world.FindFirst<ClientsSpawner>()!;
        spawner._maxClients = Guests;
        spawner._delay = ArrivalGap;
        var staff = new ScriptedStaff(assets, world.FindAll<RoomRent>(), world.FindAll<RoomCleaning>());

        // Start-up and the level's spawn, play started with the start screen's Play button, then every guest coming in.
        var ticks = 0;
        var play = world.Find("Screens/StartScreen/Content/Card/PlayButton")!.GetComponent<Button>()!;
        while (world.Find(ClientsSpawner.ClientsParentName) is not { } clients || clients.Transform.ChildCount < Guests)
        {
            if (assets.Screens.UI.CurrentState == assets.Screens.StartState)
            {
                play.Click();
            }

            world.Tick(Frame);
            if (++ticks > 60 * 120)
            {
                Console.Error.WriteLine("The guests did not all come in.");
                return 1;
            }
        }

        staff.Meet(world.Find(ClientsSpawner.ClientsParentName)!.Transform);
        for (var i = 0; i < 120; i++)
        {
            staff.Work();
            world.Tick(Frame);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var checkedOut = 0;
        assets.Progress.OnClientCheckout.Subscribe(() => checkedOut++);
        var lost = 0;
        assets.Progress.OnClientLost.Subscribe(_ => lost++);

        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < MeasuredTicks; i++)
        {
            staff.Work();
            world.Tick(Frame);
        }

        var elapsed = Stopwatch.GetElapsedTime(started);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var simulated = MeasuredTicks * Frame;

        Console.WriteLine($"guests: {Guests} guests in the hotel's own content, served by code, {MeasuredTicks} ticks of {Frame * 1000f:F2} ms");
        Console.WriteLine($"  {simulated / elapsed.TotalSeconds:F1} simulated seconds per wall-clock second ({elapsed.TotalMilliseconds * 1e3 / MeasuredTicks:F0} µs per tick)");
        Console.WriteLine($"  {bytes / (double)MeasuredTicks:F1} bytes allocated per tick ({bytes} in all)");
        Console.WriteLine($"  {checkedOut} checked out and {lost} lost during the measured {simulated:F0} s");
        return 0;
    }
}
