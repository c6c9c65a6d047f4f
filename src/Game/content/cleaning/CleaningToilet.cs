using System.Numerics;
using Hotel.Content.Core;
using static Hotel.Content.Art.Shapes;

namespace Hotel.Content.Cleaning;

/// <summary>
/// The toilet in the room's corner, and its game: the spray bottle, then the brush, each steered
/// over the bowl by the joystick until it has travelled its distance.
/// </summary>
internal static class CleaningToilet
{
    /// <summary>World units each tool travels over the bowl.</summary>
    public const float ToolDistance = 3f;

    /// <summary>World units per second a tool moves while a finger is down.</summary>
    public const float ToolSpeed = 2f;

    /// <summary>Where the bowl's middle is, before mirroring, and how far a tool may wander from it.</summary>
    private static readonly Vector3 s_bowl = new(3.45f, 0f, 1.85f);
    private static readonly Vector2 s_reach = new(0.45f, 0.4f);

    /// <summary>How high over the floor the tools move.</summary>
    private const float ToolHeight = 0.72f;

    private static readonly Color Porcelain = new(0.97f, 0.98f, 1f);
    private static readonly Color PorcelainShade = new(0.84f, 0.87f, 0.92f);
    private static readonly Color Water = new(0.55f, 0.80f, 0.95f);
    private static readonly Color Grime = new(0.55f, 0.47f, 0.30f);
    private static readonly Color Spray = new(0.30f, 0.62f, 0.95f);
    private static readonly Color Nozzle = new(0.98f, 0.98f, 0.98f);
    private static readonly Color BrushHead = new(0.35f, 0.78f, 0.62f);

    public static Vector3 Bowl(CleaningRoomLook look) => s_bowl with { X = s_bowl.X * look.Side };

    /// <summary>The close view of the bowl, from in front and above, in the room's space.</summary>
    public static Vector3 ViewPosition(CleaningRoomLook look) => Bowl(look) + new Vector3(-0.7f * look.Side, 3.6f, -3.9f);

    public static Vector3 ViewTarget(CleaningRoomLook look) => Bowl(look) + new Vector3(-0.1f * look.Side, 0.95f, 0.3f);

    public static WcCleaning Build(SceneObject room, CleaningRoomLook look, HotelAssets assets)
    {
        var bowlAt = Bowl(look);
        var corner = Group(room, "Toilet", bowlAt);
        Box(corner, "Tiles", new Vector3(0f, 0.006f, 0.3f), new Vector3(1.9f, 0.012f, 2.1f), Color.Lerp(look.Wall, Color.White, 0.7f));
        Shadow(corner, ShapeKind.Disc, Vector3.Zero, new Vector3(1f, 0f, 1.1f));
        Box(corner, "Tank", new Vector3(0f, 0.85f, 0.78f), new Vector3(0.8f, 0.7f, 0.3f), Porcelain);
        Box(corner, "Flush", new Vector3(0.22f, 1.21f, 0.78f), new Vector3(0.14f, 0.03f, 0.1f), PorcelainShade);
        Shape(corner, "Base", ShapeKind.Cylinder, new Vector3(0f, 0.2f, 0.3f), new Vector3(0.42f, 0.4f, 0.5f), PorcelainShade);
        Shape(corner, "Bowl", ShapeKind.Cylinder, new Vector3(0f, 0.45f, 0.1f), new Vector3(0.8f, 0.2f, 0.95f), Porcelain);
        Shape(corner, "Water", ShapeKind.Disc, new Vector3(0f, 0.556f, 0.1f), new Vector3(0.55f, 0.01f, 0.68f), Water);
        Shape(corner, "Stain", ShapeKind.Disc, new Vector3(0.08f, 0.558f, 0.02f), new Vector3(0.26f, 0.01f, 0.2f), Grime);
        Shape(corner, "Lid", ShapeKind.Cylinder, new Vector3(0f, 0.9f, 0.6f), new Vector3(0.78f, 0.05f, 0.5f), Color.Lerp(Porcelain, look.Accent, 0.2f));
        corner.AddComponent(new BoxCollider(), c => (c.Size, c.Center) = (new Vector3(0.9f, 1.2f, 1.3f), new Vector3(0f, 0.3f, 0.35f)));

        var bowl = CleaningRoom.AreaOrigin + bowlAt;
        var bottle = Tool(corner, "Bottle", new Vector3(-0.3f * look.Side, ToolHeight, -0.2f), bowl, assets, BuildBottle);
        var brush = Tool(corner, "Brush", new Vector3(0.3f * look.Side, ToolHeight, -0.2f), bowl, assets, BuildBrush);
        brush.SceneObject.SetActive(false);
        return corner.AddComponent(new WcCleaning(), s =>
        {
            s._bottle = bottle;
            s._brush = brush;
            s._onCompleteAudio = assets.Cleaning.FanfareSound;
        });
    }

    /// <summary>A tool steered over the bowl: its kinematic body, its joystick (off until its turn) and its distance to travel.</summary>
    /// <param name="corner">The toilet's corner, where the tool starts.</param>
    /// <param name="name">The tool's name.</param>
    /// <param name="start">Where the tool starts, in the corner's space.</param>
    /// <param name="bowl">The bowl's middle in the world, which the tool stays near.</param>
    /// <param name="assets">The hotel's assets.</param>
    /// <param name="shape">Builds the tool's look.</param>
    private static WcCleaningStep Tool(SceneObject corner, string name, Vector3 start, Vector3 bowl, HotelAssets assets, Action<SceneObject> shape)
    {
        var tool = Group(corner, name, start);
        shape(Group(tool, "Look", Vector3.Zero).Scaled(1.5f));
        tool.AddComponent(new BoxCollider(), c => (c.Size, c.Center) = (new Vector3(0.45f, 0.75f, 0.45f), new Vector3(0f, 0.15f, 0f)));
        tool.AddComponent(new Rigidbody(), r => (r.IsKinematic, r.UseGravity) = (true, false));
        var joystick = tool.AddComponent(new JoystickMovement(), j =>
        {
            j.Enabled = false;
            j._customInput = assets.Worker.CustomInput;
            j._moveSpeed = ToolSpeed;
            j._joystickDistance = CleaningFloor.JoystickDistance;
            j._useLimits = true;
            j._xLimits = new Vector2(bowl.X - s_reach.X, bowl.X + s_reach.X);
            j._zLimits = new Vector2(bowl.Z - s_reach.Y, bowl.Z + s_reach.Y);
        });
        return tool.AddComponent(new WcCleaningStep(), s =>
        {
            s._joystickMovement = joystick;
            s._targetDistance = ToolDistance;
            s._audio = assets.Cleaning.ScrubSound;
        });
    }

    private static SceneObject Scaled(this SceneObject group, float scale)
    {
        group.Transform.LocalScale = new Vector3(scale);
        return group;
    }

    private static void BuildBottle(SceneObject tool)
    {
        Shape(tool, "Body", ShapeKind.Capsule, new Vector3(0f, 0.1f, 0f), new Vector3(0.22f, 0.42f, 0.16f), Spray);
        Box(tool, "Neck", new Vector3(0f, 0.36f, 0f), new Vector3(0.1f, 0.1f, 0.1f), Nozzle);
        Box(tool, "Nozzle", new Vector3(0f, 0.43f, 0.08f), new Vector3(0.08f, 0.06f, 0.18f), Nozzle);
        Box(tool, "Trigger", new Vector3(0f, 0.34f, 0.1f), new Vector3(0.04f, 0.1f, 0.04f), Nozzle);
    }

    private static void BuildBrush(SceneObject tool)
    {
        Shape(tool, "Head", ShapeKind.Sphere, new Vector3(0f, -0.1f, 0f), new Vector3(0.26f, 0.2f, 0.26f), BrushHead);
        Shape(tool, "Stick", ShapeKind.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(0.05f, 0.6f, 0.05f), Nozzle);
        Shape(tool, "Knob", ShapeKind.Sphere, new Vector3(0f, 0.58f, 0f), new Vector3(0.1f, 0.1f, 0.1f), BrushHead);
    }
}
