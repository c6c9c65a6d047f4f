using HotelTestSupport;

namespace HotelGame.Tests.Cleaning;

/// <summary>
/// The game's content on a 1280x720 screen whose cleaning sessions always play the one room of
/// <c>template</c>, built ahead as the content builds its rooms, in play, with the scripted player
/// ready and the rooms cleaned counted.
/// </summary>
internal sealed class OneRoomCleaning : IDisposable
{
    public OneRoomCleaning(int template)
    {
        Test = new TestWorld(seed: 5);
        Test.World.Screen.Width = 1280;
        Test.World.Screen.Height = 720;
        Scene = HotelContent.Build(Test.World);
        Session._processes = [Session._processes[template]];
        Session.BuildScenes();
        Player = new ScriptedPlayer(Scene, seed: 5);
        Scene.Assets.Worker.OnRoomCleaned.Subscribe(() => RoomsCleaned++);
        Test.Run(1f);
        Scene.Assets.Screens.GameplayState.Activate();
        Test.Run(0.5f);
        Room = Scene.Rooms[0];
    }

    public TestWorld Test { get; }

    public HotelScene Scene { get; }

    public CleaningHandler Session => Scene.Assets.Cleaning.Handler;

    public ScriptedPlayer Player { get; }

    /// <summary>The lobby room whose cleaning the tests ask for.</summary>
    public RoomRent Room { get; }

    public int RoomsCleaned { get; private set; }

    public void Dispose() => Test.Dispose();
}
