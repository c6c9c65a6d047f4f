using System.Numerics;
using Hotel.Content.Core;
using Hotel.Content.Tutorial;
using static Hotel.Content.Art.Shapes;

namespace Hotel.Content.Cleaning;

/// <summary>
/// Builds one cleaning room, a scene template: a room open toward its camera, far out of the hotel's
/// view, with its floor, walls and furniture, the mini-games of its look and the scene's root that
/// plays them in the look's order. The camera looks toward +z, so a drag to the right of the screen
/// steers a tool toward +x, as the joystick turns it.
/// </summary>
internal static class CleaningRoom
{
    /// <summary>Where the cleaning rooms stand: far beyond what the hotel's camera draws, and the other way round.</summary>
    public static readonly Vector3 AreaOrigin = new(1000f, 0f, 0f);

    public const float HalfWidth = 4.5f;

    public const float HalfDepth = 3f;

    public const float WallHeight = 4.2f;

    /// <summary>Seconds the bed, the television and the air conditioner's lid take to move.</summary>
    public const float AnimationSeconds = 0.6f;

    /// <summary>The room's own view, over the hotel's.</summary>
    public const int ViewPriority = 10;

    /// <summary>A step's close view while the step is played: over the room's and the air conditioner's.</summary>
    public const int StepViewPriority = 30;

    private static readonly Vector3 s_viewPosition = new(0f, 6.7f, -7.3f);
    private static readonly Vector3 s_viewTarget = new(0f, 1.25f, 0.6f);

    public static Template Template(CleaningRoomLook look, HotelAssets assets) => new(look.Name, () => Build(look, assets));

    private static SceneObject Build(CleaningRoomLook look, HotelAssets assets)
    {
        var cleaning = assets.Cleaning;
        var root = new SceneObject(look.Name);
        root.Transform.LocalPosition = AreaOrigin;
        BuildShell(root, look);
        View(root, "RoomView", s_viewPosition, s_viewTarget, ViewPriority, blend: 0f, fit: true);

        var bed = CleaningFurniture.Bed(root, look, cleaning);
        var tv = CleaningFurniture.Television(root, look, cleaning);
        var (ac, dirt) = CleaningFurniture.AirConditioner(root, look, cleaning);
        var broom = CleaningFloor.Broom(root, look, assets);
        var toilet = CleaningToilet.Build(root, look, assets);

        // The floor is swept and the toilet scrubbed from views of their own, which take over from
        // the air conditioner's for as long as their step is played.
        var floorView = View(root, "FloorView", s_viewPosition, s_viewTarget, 0, blend: 0.8f, fit: true);
        InView(broom, floorView);
        InView(toilet, View(root, "ToiletView", CleaningToilet.ViewPosition(look), CleaningToilet.ViewTarget(look), 0, blend: 0.8f, fit: false));

        var steps = new CleaningProcess[look.Order.Length];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = look.Order[i] switch
            {
                CleaningStepKind.Bed => bed,
                CleaningStepKind.Tv => tv,
                CleaningStepKind.Ac => ac,
                CleaningStepKind.AcDirt => dirt,
                CleaningStepKind.Broom => broom,
                _ => toilet,
            };
        }

        var scene = root.AddComponent(new CleaningProcessHandler(), c =>
        {
            c._processes = steps;
            c._roomCleaningTask = assets.Guests.RoomCleaningTask;
        });
        CleaningTutorialWiring.AddTo(root, steps, assets);

        // The clean room is seen whole at the end, from the floor's view.
        scene.onComplete += () => floorView.Priority = StepViewPriority;

        // The toilet ends on its fanfare; a room that ends on another step gets it at its end.
        if (steps[^1] is not WcCleaning)
        {
            scene.onComplete += cleaning.FanfareSound.Play;
        }

        return root;
    }

    /// <summary>The floor, the back and side walls with their skirting, and the rug; open toward the camera.</summary>
    private static void BuildShell(SceneObject root, CleaningRoomLook look)
    {
        var shell = Group(root, "Shell", Vector3.Zero);
        var floor = Group(shell, "Floor", Vector3.Zero);
        floor.AddComponent(new BoxCollider(), c =>
        {
            c.Size = new Vector3(HalfWidth * 2f, 0.4f, HalfDepth * 2f);
            c.Center = new Vector3(0f, -0.2f, 0f);
        });
        Box(floor, "Boards", new Vector3(0f, -0.2f, 0f), new Vector3(HalfWidth * 2f, 0.4f, HalfDepth * 2f), look.Floor);
        const int planks = 9;
        for (var i = 0; i < planks; i += 2)
        {
            var x = -HalfWidth + ((i + 0.5f) * (HalfWidth * 2f / planks));
            Box(floor, $"Plank{i + 1}", new Vector3(x, 0.002f, 0f), new Vector3(HalfWidth * 2f / planks, 0.004f, HalfDepth * 2f), look.FloorSeam);
        }

        Shape(shell, "Rug", ShapeKind.Disc, new Vector3(0.4f * look.Side, 0.012f, -0.4f), new Vector3(3.6f, 0.01f, 2.4f), Color.Lerp(look.Accent, Color.White, 0.45f));

        var skirting = Color.Lerp(look.Wall, Color.White, 0.55f);
        SideWall(shell, "BackWall", new Vector3(0f, 0f, HalfDepth + 0.1f), new Vector3((HalfWidth * 2f) + 0.4f, WallHeight, 0.2f), look.Wall, skirting);
        SideWall(shell, "LeftWall", new Vector3(-HalfWidth - 0.1f, 0f, 0f), new Vector3(0.2f, WallHeight, HalfDepth * 2f), look.Wall, skirting);
        SideWall(shell, "RightWall", new Vector3(HalfWidth + 0.1f, 0f, 0f), new Vector3(0.2f, WallHeight, HalfDepth * 2f), look.Wall, skirting);

        // A window on the back wall, on the bed's side, lets the room breathe.
        var window = Group(shell, "Window", new Vector3(-2.5f * look.Side, 1.9f, HalfDepth - 0.01f));
        Box(window, "Frame", Vector3.Zero, new Vector3(1.5f, 1.1f, 0.04f), Color.White);
        Box(window, "Sky", new Vector3(0f, 0f, -0.02f), new Vector3(1.3f, 0.9f, 0.02f), new Color(0.68f, 0.86f, 0.98f));
        Box(window, "Bar", new Vector3(0f, 0f, -0.035f), new Vector3(0.06f, 0.9f, 0.01f), Color.White);
    }

    private static void SideWall(SceneObject shell, string name, Vector3 foot, Vector3 size, Color paint, Color skirting)
    {
        var wall = Group(shell, name, foot);
        Wall(wall, "Paint", Vector3.Zero, size, paint);
        Wall(wall, "Skirting", Vector3.Zero, (size + new Vector3(0.04f, 0f, 0.04f)) with { Y = 0.16f }, skirting);
        wall.AddComponent(new BoxCollider(), c =>
        {
            c.Size = size;
            c.Center = new Vector3(0f, size.Y * 0.5f, 0f);
        });
    }

    private static VirtualCamera View(SceneObject root, string name, Vector3 position, Vector3 target, int priority, float blend, bool fit)
    {
        var view = Group(root, name, position);
        view.Transform.LookAt(AreaOrigin + target);
        var camera = view.AddComponent(new VirtualCamera(), c =>
        {
            c.Priority = priority;
            c.FieldOfView = 50f;
            c.BlendTime = blend;
        });
        if (fit)
        {
            view.AddComponent(new CameraFit(), f =>
            {
                f.AreaMin = AreaOrigin + new Vector3(-HalfWidth, 0f, -HalfDepth);
                f.AreaMax = AreaOrigin + new Vector3(HalfWidth, 3f, HalfDepth);
                f.Target = AreaOrigin + target;
            });
        }

        return camera;
    }

    /// <summary>The step is played from <paramref name="view"/>, which gives the view back when the step is done.</summary>
    private static void InView(CleaningProcess step, VirtualCamera view)
    {
        step.onUnlock += _ => view.Priority = StepViewPriority;
        step.onComplete += () => view.Priority = 0;
    }
}
