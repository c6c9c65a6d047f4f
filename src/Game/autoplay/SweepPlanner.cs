using System.Numerics;
using Hotel.Content.Cleaning;

namespace Hotel.Autoplay;

/// <summary>
/// How the scripted player means to sweep one trash piece out one way: off the open front of the
/// floor, or into the strip along the back wall or a side wall. It gets behind the piece, lined up
/// with the way out, and pushes. From beside or in front of the piece it first backs off past it,
/// and, when it stands too near the piece's side to pass it, steps out to its own side first, so
/// that it never drags the piece the wrong way. A way is not planned at all when the broom's reach
/// ends before it is behind the piece, or when it cannot get clear of the piece on its own side.
/// All points are on the floor, in the cleaning room's space (x across it, y toward its back wall).
/// </summary>
internal static class SweepPlanner
{
    /// <summary>How far behind a piece the broom lines up to push it.</summary>
    private const float BehindDistance = 0.75f;

    /// <summary>Behind a piece by at least this much, the broom is ready to push it.</summary>
    private const float Ready = 0.4f;

    /// <summary>How near the line of the push counts as lined up.</summary>
    private const float InLine = 0.35f;

    /// <summary>How far to the side the broom passes a piece without touching it (half its head and the widest piece's half).</summary>
    private const float Clear = 0.85f;

    /// <summary>How far to the side the broom steps out when it is too near to pass.</summary>
    private const float Beside = 1.3f;

    /// <summary>Within this of the piece's front the broom stands across it, and going round to its other side would drag it.</summary>
    private const float Across = 0.9f;

    /// <summary>What going round the piece's far side costs over its length: it is the last resort.</summary>
    private const float RoundPenalty = 3f;

    /// <summary>How far past the edge a push goes on, for the piece to leave the floor for sure.</summary>
    private const float PushOn = 0.6f;

    /// <summary>The shortest leg steered: shorter ones are lost in the time the broom takes to turn.</summary>
    private const float ShortestLeg = 0.15f;

    private const float FrontEdge = -CleaningRoom.HalfDepth;
    private const float BackEdge = CleaningRoom.HalfDepth - CleaningFloor.StripDepth;
    private const float SideEdge = CleaningRoom.HalfWidth - CleaningFloor.StripDepth;

    /// <summary>The ways off the floor: the open front, the back wall, the left and the right wall.</summary>
    public static ReadOnlySpan<Vector2> Ways => s_ways;

    private static readonly Vector2[] s_ways = [-Vector2.UnitY, Vector2.UnitY, -Vector2.UnitX, Vector2.UnitX];

    /// <summary>
    /// The broom's next leg to sweep the piece at <paramref name="piece"/> out along <paramref name="way"/>
    /// (one of <see cref="Ways"/>), with what the whole sweep still costs; false when that way cannot be
    /// swept from where the broom stands. The broom's centre stays within <paramref name="reachMin"/>
    /// and <paramref name="reachMax"/>.
    /// </summary>
    public static bool TryPlan(Vector2 broom, Vector2 piece, Vector2 way, Vector2 reachMin, Vector2 reachMax, out SweepLeg leg)
    {
        leg = default;
        var across = new Vector2(-way.Y, way.X);
        var behind = Vector2.Clamp(piece - (way * BehindDistance), reachMin, reachMax);
        var behindAhead = Vector2.Dot(behind - piece, way);
        if (behindAhead > -(Ready + 0.05f) || MathF.Abs(Vector2.Dot(behind - piece, across)) >= InLine)
        {
            return false;
        }

        var pushLength = MathF.Max(0f, OutAlong(piece, way));
        var ahead = Vector2.Dot(broom - piece, way);
        var aside = Vector2.Dot(broom - piece, across);
        if (ahead <= -Ready && MathF.Abs(aside) < InLine)
        {
            leg = Leg(way, pushLength - ahead + PushOn, pushLength);
            return true;
        }

        if (ahead <= -Ready)
        {
            leg = Towards(broom, behind, pushLength);
            return true;
        }

        if (MathF.Abs(aside) >= Clear)
        {
            var backedOff = Vector2.Clamp(broom + (way * (behindAhead - ahead)), reachMin, reachMax);
            leg = Towards(broom, backedOff, Vector2.Distance(backedOff, behind) + pushLength);
            return true;
        }

        // Too near the piece's side to pass it: out to the broom's own side, or round the far side when its own is walled off.
        var side = aside >= 0f ? 1f : -1f;
        var roundPenalty = MathF.Abs(ahead) < Across ? RoundPenalty : 0f;
        return TrySideStep(broom, piece, way, across, side, 0f, behindAhead, pushLength, reachMin, reachMax, out leg)
            || TrySideStep(broom, piece, way, across, -side, roundPenalty, behindAhead, pushLength, reachMin, reachMax, out leg);
    }

    private static bool TrySideStep(Vector2 broom, Vector2 piece, Vector2 way, Vector2 across, float side, float penalty, float behindAhead, float pushLength, Vector2 reachMin, Vector2 reachMax, out SweepLeg leg)
    {
        var ahead = Vector2.Dot(broom - piece, way);
        var target = Vector2.Clamp(piece + (way * ahead) + (across * (side * Beside)), reachMin, reachMax);
        var aside = Vector2.Dot(target - piece, across);
        if (MathF.Abs(aside) < Clear)
        {
            leg = default;
            return false;
        }

        leg = Towards(broom, target, MathF.Abs(ahead - behindAhead) + MathF.Abs(aside) + pushLength + penalty);
        return true;
    }

    /// <summary>How far the piece still has to go along <paramref name="way"/> to leave the floor.</summary>
    private static float OutAlong(Vector2 piece, Vector2 way) => way switch
    {
        { Y: < 0f } => piece.Y - FrontEdge,
        { Y: > 0f } => BackEdge - piece.Y,
        { X: < 0f } => piece.X + SideEdge,
        _ => SideEdge - piece.X,
    };

    /// <summary>A leg from <paramref name="from"/> to <paramref name="to"/>, costing its length and <paramref name="after"/>.</summary>
    private static SweepLeg Towards(Vector2 from, Vector2 to, float after)
    {
        var length = Vector2.Distance(from, to);
        var direction = length > 1e-4f ? (to - from) / length : Vector2.UnitY;
        return Leg(direction, length, length + after);
    }

    private static SweepLeg Leg(Vector2 direction, float length, float cost) => new(direction, MathF.Max(length, ShortestLeg), cost);
}
