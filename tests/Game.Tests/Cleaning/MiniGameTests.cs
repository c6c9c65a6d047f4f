/*
 * Plays the cleaning mini games one by one on small scenes built by hand. Each test registers a
 * scene through the fixture, opens a session on it, and then taps, holds or lets physics run.
 * Journaled hooks the events of a step into one shared journal, so the order in which games
 * advance and finish can be compared as a list. The helpers at the end build trash pieces and
 * steerable tools with the components these games need.
 */
using System.Numerics;

namespace HotelGame.Tests.Cleaning;

public sealed class MiniGameTests : IDisposable
{
    private const float Duration = 0.5f;

    private readonly CleaningFixture _hotel = new();
    private readonly List<string> _journal = [];

    public void Dispose() => _hotel.Dispose();

    [Fact]
    public void The_bed_flattens_and_the_television_turns_straight_each_once_and_neither_answers_a_tap_while_it_moves()
    {
        Bed? bed = null;
        TV? tv = null;
        _hotel.AddScene("Bedroom", root =>
        {
            bed = CleaningFixture.Tappable(root, "Bed", new Vector3(-2f, 0f, 0f)).AddComponent(new Bed(), b => b._duration = Duration);
            bed.SceneObject.AddComponent(new ShapeRenderer(), r => r.Shape = ShapeKind.Blanket).SetBlendShapeWeight(0, ShapeRenderer.FullBlendShapeWeight);
            var set = CleaningFixture.Tappable(root, "TV", new Vector3(2f, 0f, 0f));
            var mesh = CleaningFixture.Child(set, "Screen", Vector3.Zero);
            // The screen starts 25 degrees askew, so that turning it straight is a visible change.
            mesh.Transform.LocalRotation = EulerAngles.ToQuaternion(new Vector3(0f, 0f, 25f));
            tv = set.AddComponent(new TV(), t => (t._mesh, t._duration) = (mesh.Transform, Duration));
            return [Journaled(root.AddComponent(new BedCleaning(), s => s._bed = bed), "bed"), Journaled(root.AddComponent(new TvCleaning(), s => s._tv = tv), "tv")];
        });
        _hotel.OpenSession();
        var blanket = bed!.GetComponent<ShapeRenderer>()!;

        // The television's step is second, so a tap on it while the bed is in play must leave no
        // entry.
        _hotel.Tap(tv!.SceneObject);
        Assert.Empty(_journal);

        _hotel.Tap(bed.SceneObject);
        _hotel.Tap(bed.SceneObject);
        // A weight strictly between the ends shows that the blanket is still moving after the
        // second tap, so that tap neither finished the movement nor counted as another step.
        Assert.InRange(blanket.GetBlendShapeWeight(0), 1f, 99f);
        _hotel.Run(Duration);
        Assert.Equal(0f, blanket.GetBlendShapeWeight(0));
        _hotel.Tap(bed.SceneObject);

        _hotel.Tap(tv.SceneObject);
        _hotel.Run(Duration);
        _hotel.Tap(tv.SceneObject);

        Assert.Equal(["bed step", "bed done", "tv step", "tv done"], _journal);
        // The dot product is the cosine of half the angle between the rotations. 0.9999 allows
        // about 1.6 degrees, while the starting 25 degrees would give about 0.976.
        Assert.True(Quaternion.Dot(Quaternion.Identity, tv._mesh!.LocalRotation) > 0.9999f);
        Assert.Single(_hotel.Reports);
    }

    [Fact]
    public void The_air_conditioner_and_its_dirt_take_taps_only_in_their_step_and_the_open_door_brings_its_camera()
    {
        ScriptedStep? first = null;
        AC? ac = null;
        AcDirt[] dirt = [];
        _hotel.AddScene("Air conditioner", root =>
        {
            // A scripted step comes first, so there is a time in which the air conditioner is in
            // the scene but not in play.
            first = root.AddComponent(new ScriptedStep());
            var unit = CleaningFixture.Tappable(root, "AC", new Vector3(0f, 1f, 0f));
            var door = CleaningFixture.Child(unit, "Door", Vector3.Zero);
            var camera = CleaningFixture.Child(unit, "AC View", new Vector3(0f, 1f, 4f)).AddComponent(new VirtualCamera());
            camera.Transform.LookAt(unit.Transform.Position);
            ac = unit.AddComponent(new AC(), a => (a._door, a._camera, a._rotationAngle, a._duration) = (door.Transform, camera, new Vector3(0f, 0f, -90f), Duration));
            dirt = [.. new[] { -0.5f, 0.5f }.Select(x => CleaningFixture.Tappable(root, "Dirt", new Vector3(x, 1f, 1f)).AddComponent(new AcDirt()))];
            return [first, Journaled(root.AddComponent(new AcCleaning(), s => s._ac = ac), "ac"), Journaled(root.AddComponent(new AcDirtCleaning(), s => s._dirt = dirt), "dirt")];
        });
        _hotel.OpenSession();
        Assert.All(dirt, patch => Assert.False(patch.SceneObject.ActiveSelf));

        _hotel.Tap(ac!.SceneObject);
        Assert.Empty(_journal);

        first!.Report();
        _hotel.Tap(ac.SceneObject);
        _hotel.Tap(ac.SceneObject);
        // The collider goes off as the door starts to open, which keeps further taps from reaching
        // the unit and frees the way to the dirt in front of it.
        Assert.False(ac.GetComponent<Collider>()!.Enabled);
        Assert.Equal(AC.OpenCameraPriority, ac._camera!.Priority);
        Assert.Same(ac._camera, _hotel.World.Cameras.Highest);
        _hotel.Run(Duration);
        // The angle is read back in the range 0 to 360, so the door's -90 degrees come out as 270;
        // taking away 360 gives -90 again.
        Assert.Equal(-90f, EulerAngles.FromQuaternion(ac._door!.LocalRotation).Z - 360f, 0.5f);
        Assert.All(dirt, patch => Assert.True(patch.SceneObject.ActiveSelf));

        // Tapping one patch leaves the step open, and the second patch completes it.
        _hotel.Tap(dirt[0].SceneObject);
        Assert.True(dirt[0].IsGone);
        Assert.False(dirt[0].SceneObject.ActiveSelf);
        _hotel.Tap(dirt[1].SceneObject);

        Assert.Equal(["ac step", "ac done", "dirt step", "dirt done"], _journal);
        Assert.Single(_hotel.Reports);
    }

    [Fact]
    public void A_trash_piece_counts_once_when_it_falls_below_the_floor_or_enters_the_walls_and_is_put_away()
    {
        BroomCleaning? broom = null;
        TrashPiece[] trash = [];
        _hotel.AddScene("Floor", root =>
        {
            var walls = CleaningFixture.Child(root, "Walls", new Vector3(3f, -1.2f, 0f));
            walls.AddComponent(new BoxCollider(), c => (c.Size, c.IsTrigger, c.Tag) = (new Vector3(2f, 1f, 2f), true, TrashPiece.WallsTag));
            var floor = CleaningFixture.Child(root, "Floor", new Vector3(-3f, -0.5f, 0f));
            floor.AddComponent(new BoxCollider(), c => c.Size = new Vector3(2f, 1f, 2f));
            // The first piece has nothing under it and falls below the floor. The second drops
            // into the walls trigger, which spans x 2 to 4 with its top at y -0.7. The third lands
            // on the floor block, whose top is at y 0, and stays.
            trash = [Piece(root, new Vector3(0f, 3f, 0f)), Piece(root, new Vector3(3f, 3f, 0f)), Piece(root, new Vector3(-3f, 0.5f, 0f))];
            broom = Journaled(root.AddComponent(new BroomCleaning(), s => s._trash = trash), "broom");
            return [broom];
        });
        _hotel.OpenSession();

        _hotel.Run(2f);
        Assert.Equal([true, true, false], trash.Select(piece => piece.IsGone));
        Assert.Equal([false, false, true], trash.Select(piece => piece.SceneObject.ActiveSelf));
        // Two pieces are gone, yet the journal holds one entry: the step event does not come once
        // for each piece.
        Assert.Equal(["broom step"], _journal);

        // A piece destroyed from outside counts as gone too, and as the last one it completes the
        // game.
        _hotel.World.Destroy(trash[2].SceneObject);
        _hotel.Tick();
        Assert.Equal(["broom step", "broom done"], _journal);
        Assert.Single(_hotel.Reports);
    }

    /// <summary>
    /// Deactivating the scene takes the pieces out of sight without sweeping them, so it must not
    /// be mistaken for pieces gone. The two frames after the level spawn give a late count the
    /// chance to appear.
    /// </summary>
    [Fact]
    public void Putting_the_scene_away_mid_sweep_reports_nothing()
    {
        TrashPiece[] trash = [];
        _hotel.AddScene("Floor", root =>
        {
            var floor = CleaningFixture.Child(root, "Floor", new Vector3(0f, -0.5f, 0f));
            floor.AddComponent(new BoxCollider(), c => c.Size = new Vector3(4f, 1f, 4f));
            trash = [Piece(root, new Vector3(-1f, 0.5f, 0f)), Piece(root, new Vector3(1f, 0.5f, 0f))];
            return [Journaled(root.AddComponent(new BroomCleaning(), s => s._trash = trash), "broom")];
        });
        var scene = _hotel.OpenSession();

        _hotel.OnLevelSpawned.Invoke();
        _hotel.Tick(2);

        Assert.False(scene.SceneObject.ActiveSelf);
        Assert.All(trash, piece => Assert.False(piece.SceneObject.ActiveInHierarchy));
        Assert.Empty(_journal);
        Assert.Empty(_hotel.Reports);
    }

    [Fact]
    public void A_press_moves_only_the_tool_in_play_the_bottle_then_the_brush_each_done_after_its_distance()
    {
        WcCleaningStep? bottle = null;
        WcCleaningStep? brush = null;
        JoystickMovement? broom = null;
        _hotel.AddScene("Bathroom", root =>
        {
            bottle = Tool(root, "Bottle", new Vector3(-2f, 0.5f, 0f));
            brush = Tool(root, "Brush", new Vector3(2f, 0.5f, 0f));
            // The brush starts hidden and is brought out when the bottle has covered its distance.
            brush.SceneObject.SetActive(false);
            broom = Steerable(CleaningFixture.Child(root, "Broom", new Vector3(0f, 0.5f, -3f)));
            var wc = Journaled(root.AddComponent(new WcCleaning(), s => (s._bottle, s._brush) = (bottle, brush)), "wc");
            return [wc, Journaled(root.AddComponent(new BroomCleaning(), s => s._broom = broom), "broom")];
        });
        _hotel.OpenSession();
        var broomStart = broom!.Transform.Position;
        var brushStart = brush!.Transform.Position;

        _hotel.Hold(0.3f);
        // At speed 2 a hold of 0.3 s covers about 0.6 units, short of the target of 1, so the
        // bottle is still in play.
        Assert.InRange(bottle!._distanceTravelled, 0.4f, 0.8f);
        Assert.Equal(broomStart, broom.Transform.Position);
        Assert.Empty(_journal);

        // The two holds make 0.7 s, or about 1.4 units of travel, so the bottle reaches its target
        // on the way and gives place to the brush.
        _hotel.Hold(0.4f);
        Assert.Equal(["wc step"], _journal);
        Assert.False(bottle.SceneObject.ActiveSelf);
        Assert.True(brush.SceneObject.ActiveSelf);
        // The held direction does not change, so the path is a straight line and the counted
        // distance equals the distance from the start.
        Assert.Equal(Vector3.Distance(brushStart, brush.Transform.Position), brush._distanceTravelled, 3);

        _hotel.Hold(0.7f);

        Assert.Equal(broomStart, broom.Transform.Position);
        // The broom step has no trash set, so it finishes without the broom having moved.
        Assert.Equal(["wc step", "wc done", "broom step", "broom done"], _journal);
        Assert.Single(_hotel.Reports);
    }

    /// <summary>
    /// The collider and the rigidbody let the piece fall and meet the floor or the walls trigger;
    /// without them it would hang where it was placed.
    /// </summary>
    private static TrashPiece Piece(SceneObject root, Vector3 localPosition)
    {
        var piece = CleaningFixture.Child(root, "Trash", localPosition);
        piece.AddComponent(new BoxCollider(), c => c.Size = new Vector3(0.3f));
        piece.AddComponent(new Rigidbody());
        return piece.AddComponent(new TrashPiece());
    }

    private WcCleaningStep Tool(SceneObject root, string name, Vector3 localPosition)
    {
        var tool = CleaningFixture.Child(root, name, localPosition);
        var joystick = Steerable(tool);
        return tool.AddComponent(new WcCleaningStep(), s => (s._joystickMovement, s._targetDistance) = (joystick, 1f));
    }

    /// <summary>
    /// The tools share the fixture's one input, so a hold could reach them all, and the game has to
    /// choose which one moves. They are kinematic and free of gravity, so they move by steering and
    /// do not fall.
    /// </summary>
    private JoystickMovement Steerable(SceneObject tool)
    {
        tool.AddComponent(new BoxCollider(), c => c.Size = new Vector3(0.4f));
        tool.AddComponent(new Rigidbody(), r => (r.IsKinematic, r.UseGravity) = (true, false));
        return tool.AddComponent(new JoystickMovement(), j => (j._customInput, j._moveSpeed, j._joystickDistance) = (_hotel.Input, 2f, 50f));
    }

    /// <summary>
    /// Returns the step with its own type, so the call can wrap AddComponent in place and still be
    /// assigned to a typed variable.
    /// </summary>
    private T Journaled<T>(T step, string name)
        where T : CleaningProcess
    {
        step.onStepComplete += () => _journal.Add($"{name} step");
        step.onComplete += () => _journal.Add($"{name} done");
        return step;
    }
}
