/*
 * Fills a world with a repeatable drawing load. Add turns a mesh budget into a number of figures
 * and spreads them over a rectangle centred on the origin; AddFigure builds each one through Part,
 * which makes one child object with a renderer per shape. Parts are placed relative to their
 * figure, so a single Turner on the figure moves them all.
 */
using System.Numerics;

namespace HotelDrawBench;

/// <summary>
/// Figures standing on the lobby floor in a grid, each of ten meshes of the kinds the game draws:
/// a shadow disc, a capsule body (a tube and two domes), a head, two eyes, two legs and a cap.
/// Turning figures move their meshes every frame.
/// </summary>
internal static class Crowd
{
    /// <summary>
    /// Must agree with AddFigure: its eight parts count as ten meshes because the capsule makes
    /// three.
    /// </summary>
    public const int MeshesPerFigure = 10;

    private static readonly Color[] s_shirts =
    [
        new(0.93f, 0.45f, 0.42f),
        new(0.45f, 0.7f, 0.95f),
        new(0.98f, 0.84f, 0.35f),
        new(0.45f, 0.72f, 0.42f),
        new(0.72f, 0.62f, 0.90f),
    ];

    private static readonly Color s_skin = new(0.98f, 0.82f, 0.68f);
    private static readonly Color s_dark = new(0.2f, 0.18f, 0.22f);
    private static readonly Color s_shadow = new(0.25f, 0.12f, 0.05f, 0.22f);

    /// <summary>Adds figures of <see cref="MeshesPerFigure"/> meshes each, as many as <paramref name="meshes"/> make.</summary>
    public static void Add(World world, int meshes, bool turning)
    {
        var crowd = world.CreateObject("Crowd");
        // Whole figures only: 1,005 meshes give 100 figures, and fewer than ten give none, so the
        // loop never divides by zero columns.
        var figures = meshes / MeshesPerFigure;
        // The factor 1.4 is near the 13.2 by 9.6 shape of the area, keeping gaps similar both
        // ways: 100 figures give 12 columns and 9 rows.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(figures * 1.4f));
        for (var i = 0; i < figures; i++)
        {
            var row = i / columns;
            var column = i % columns;
            // Adding 0.5 centres each figure in its cell: 12 columns run from -6.05 to 6.05.
            var x = -6.6f + (13.2f * (column + 0.5f) / columns);
            var z = -4.8f + (9.6f * (row + 0.5f) / MathF.Ceiling(figures / (float)columns));
            // Turning speeds cycle from 20 to 76 degrees a second in steps of 7, never 0, which
            // AddFigure takes as standing still.
            AddFigure(world, crowd.Transform, new Vector3(x, 0f, z), s_shirts[i % s_shirts.Length], turning ? 20f + (i % 9 * 7f) : 0f);
        }
    }

    private static void AddFigure(World world, Transform parent, Vector3 position, Color shirt, float turn)
    {
        var figure = world.CreateObject("Figure", parent);
        figure.Transform.LocalPosition = position;
        // Heading follows x, so columns face different ways.
        figure.Transform.LocalEulerAngles = new Vector3(0f, position.X * 40f, 0f);
        if (turn != 0f)
        {
            figure.AddComponent(new Turner { DegreesPerSecond = turn });
        }
        Part(world, figure, ShapeKind.Disc, new Vector3(0f, 0.04f, 0f), new Vector3(0.6f, 1f, 0.6f), s_shadow);
        Part(world, figure, ShapeKind.Capsule, new Vector3(0f, 0.75f, 0f), new Vector3(0.42f, 0.8f, 0.34f), shirt);
        Part(world, figure, ShapeKind.Sphere, new Vector3(0f, 1.32f, 0f), new Vector3(0.36f, 0.36f, 0.36f), s_skin);
        Part(world, figure, ShapeKind.Sphere, new Vector3(-0.07f, 1.36f, 0.16f), new Vector3(0.06f, 0.07f, 0.04f), s_dark);
        Part(world, figure, ShapeKind.Sphere, new Vector3(0.07f, 1.36f, 0.16f), new Vector3(0.06f, 0.07f, 0.04f), s_dark);
        Part(world, figure, ShapeKind.Cylinder, new Vector3(-0.1f, 0.2f, 0f), new Vector3(0.13f, 0.4f, 0.13f), s_dark);
        Part(world, figure, ShapeKind.Cylinder, new Vector3(0.1f, 0.2f, 0f), new Vector3(0.13f, 0.4f, 0.13f), s_dark);
        Part(world, figure, ShapeKind.Cube, new Vector3(0f, 1.52f, 0.02f), new Vector3(0.3f, 0.08f, 0.3f), shirt);
    }

    private static void Part(World world, SceneObject figure, ShapeKind shape, Vector3 centre, Vector3 size, Color color)
    {
        var part = world.CreateObject(shape.ToString(), figure.Transform);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalScale = size;
        part.AddComponent(new ShapeRenderer(), r =>
        {
            r.Shape = shape;
            r.Color = color;
        });
    }
}
