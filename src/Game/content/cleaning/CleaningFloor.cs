using System.Numerics;
using Hotel.Content.Core;
using static Hotel.Content.Art.Shapes;

namespace Hotel.Content.Cleaning;

/// <summary>
/// The sweeping game: a push broom, steered by the joystick, and the trash on the floor. A piece is
/// swept when it reaches one of the walls (the "Walls" strips along them) or falls off the open front
/// of the floor toward the camera.
/// </summary>
internal static class CleaningFloor
{
    /// <summary>World units per second the broom moves while a finger is down.</summary>
    public const float BroomSpeed = 3.2f;

    /// <summary>Screen pixels the finger may be from the joystick's anchor before the anchor follows it.</summary>
    public const float JoystickDistance = 60f;

    /// <summary>How deep the "Walls" strips reach into the room.</summary>
    public const float StripDepth = 0.45f;

    private static readonly Color Bristles = new(0.93f, 0.76f, 0.36f);
    private static readonly Color Handle = new(0.58f, 0.36f, 0.22f);
    private static readonly Color Paper = new(0.96f, 0.95f, 0.90f);
    private static readonly Color Can = new(0.86f, 0.24f, 0.26f);
    private static readonly Color Wrapper = new(0.36f, 0.70f, 0.46f);

    public static BroomCleaning Broom(SceneObject room, CleaningRoomLook look, HotelAssets assets)
    {
        var game = Group(room, "Sweeping", Vector3.Zero);
        BuildStrips(game);

        var trash = new TrashPiece[look.Trash.Length];
        for (var i = 0; i < trash.Length; i++)
        {
            trash[i] = Piece(game, i, look.Trash[i]);
        }

        var broom = BuildBroom(game, look, assets);
        var step = game.AddComponent(new BroomCleaning(), s =>
        {
            s._broom = broom;
            s._trash = trash;
            s._audio = assets.Cleaning.SweepSound;
        });

        // The broom is put away once the floor is swept, out of the way of the steps after it.
        step.onComplete += () => broom.SceneObject.SetActive(false);
        return step;
    }

    /// <summary>The "Walls" trigger strips along the back and side walls.</summary>
    private static void BuildStrips(SceneObject game)
    {
        const float width = CleaningRoom.HalfWidth * 2f;
        const float depth = CleaningRoom.HalfDepth * 2f;
        (string Name, Vector3 Centre, Vector3 Size)[] strips =
        [
            ("BackStrip", new(0f, 0.5f, CleaningRoom.HalfDepth - (StripDepth * 0.5f)), new(width, 1f, StripDepth)),
            ("LeftStrip", new(-CleaningRoom.HalfWidth + (StripDepth * 0.5f), 0.5f, 0f), new(StripDepth, 1f, depth)),
            ("RightStrip", new(CleaningRoom.HalfWidth - (StripDepth * 0.5f), 0.5f, 0f), new(StripDepth, 1f, depth)),
        ];
        foreach (var (name, centre, size) in strips)
        {
            Group(game, name, centre).AddComponent(new BoxCollider(), c =>
            {
                c.Size = size;
                c.IsTrigger = true;
                c.Tag = TrashPiece.WallsTag;
            });
        }
    }

    private static TrashPiece Piece(SceneObject game, int index, Vector3 position)
    {
        var piece = Group(game, $"Trash{index + 1}", position);
        piece.Transform.LocalEulerAngles = new Vector3(0f, index * 47f, 0f);
        switch (index % 3)
        {
            case 0:
                Shape(piece, "Paper", ShapeKind.Sphere, new Vector3(0f, 0.17f, 0f), new Vector3(0.36f, 0.32f, 0.34f), Paper);
                Shape(piece, "Crease", ShapeKind.Sphere, new Vector3(0.06f, 0.24f, -0.05f), new Vector3(0.2f, 0.16f, 0.2f), Color.Lerp(Paper, Color.Black, 0.1f));
                piece.AddComponent(new SphereCollider(), c => (c.Radius, c.Center) = (0.17f, new Vector3(0f, 0.17f, 0f)));
                break;
            case 1:
                Shape(piece, "Can", ShapeKind.Cylinder, new Vector3(0f, 0.17f, 0f), new Vector3(0.22f, 0.34f, 0.22f), Can);
                Shape(piece, "Lid", ShapeKind.Cylinder, new Vector3(0f, 0.345f, 0f), new Vector3(0.2f, 0.01f, 0.2f), new Color(0.82f, 0.82f, 0.85f));
                piece.AddComponent(new BoxCollider(), c => (c.Size, c.Center) = (new Vector3(0.24f, 0.34f, 0.24f), new Vector3(0f, 0.17f, 0f)));
                break;
            default:
                Box(piece, "Wrapper", new Vector3(0f, 0.05f, 0f), new Vector3(0.42f, 0.1f, 0.26f), Wrapper);
                Box(piece, "Stripe", new Vector3(0f, 0.101f, 0f), new Vector3(0.12f, 0.002f, 0.26f), Color.White);
                piece.AddComponent(new BoxCollider(), c => (c.Size, c.Center) = (new Vector3(0.42f, 0.1f, 0.26f), new Vector3(0f, 0.05f, 0f)));
                break;
        }

        piece.AddComponent(new Rigidbody(), r => r.Mass = 0.4f);
        return piece.AddComponent(new TrashPiece());
    }

    /// <summary>A push broom at the front of the floor, facing the back wall, its handle leaning toward the camera.</summary>
    private static JoystickMovement BuildBroom(SceneObject game, CleaningRoomLook look, HotelAssets assets)
    {
        var broom = Group(game, "Broom", new Vector3(0.4f * look.Side, 0f, -2.1f));
        Shadow(broom, ShapeKind.Plane, Vector3.Zero, new Vector3(1.35f, 0f, 0.45f));
        Box(broom, "Head", new Vector3(0f, 0.2f, 0f), new Vector3(1.25f, 0.14f, 0.3f), look.Accent);
        Box(broom, "Bristles", new Vector3(0f, 0.07f, 0f), new Vector3(1.2f, 0.14f, 0.24f), Bristles);
        var handle = Group(broom, "Handle", new Vector3(0f, 0.26f, 0f));
        handle.Transform.LocalEulerAngles = new Vector3(-42f, 0f, 0f);
        Shape(handle, "Stick", ShapeKind.Cylinder, Vector3.Zero, new Vector3(0.09f, 1.75f, 0.09f), Handle, new Vector3(0f, 0.5f, 0f));
        Shape(handle, "Grip", ShapeKind.Capsule, new Vector3(0f, 1.72f, 0f), new Vector3(0.14f, 0.3f, 0.14f), look.Accent);

        broom.AddComponent(new BoxCollider(), c => (c.Size, c.Center) = (new Vector3(1.3f, 0.4f, 0.36f), new Vector3(0f, 0.2f, 0f)));
        broom.AddComponent(new Rigidbody(), r => (r.IsKinematic, r.UseGravity) = (true, false));
        var origin = CleaningRoom.AreaOrigin;
        return broom.AddComponent(new JoystickMovement(), j =>
        {
            j.Enabled = false;
            j._customInput = assets.Worker.CustomInput;
            j._moveSpeed = BroomSpeed;
            j._joystickDistance = JoystickDistance;
            j._useLimits = true;
            j._xLimits = new Vector2(origin.X - CleaningRoom.HalfWidth + 0.75f, origin.X + CleaningRoom.HalfWidth - 0.75f);
            j._zLimits = new Vector2(origin.Z - CleaningRoom.HalfDepth - 0.3f, origin.Z + CleaningRoom.HalfDepth - 0.35f);
        });
    }
}
