using System.Numerics;

namespace HotelEngine.Navigation;

/// <summary>
/// Walks a world's agents on its <see cref="Floor"/>, once a frame in <see cref="Step"/> (the world's
/// navigation stage): asked and
/// outdated paths are planned first, then every agent moves along its path, then agents closer
/// than the sum of their radii are pushed apart, and last each agent's transform follows. A push
/// never carries an agent across a blocked cell. An agent that walks gives way to one that stands,
/// so a walker slides around it, and one that stands makes room for one in the last stretch of its
/// walk, so every walk can end on its point; agents alike share the room. Two walkers meeting
/// head on also step to their own right, so they pass instead of pushing each other back. A walk
/// that has not come nearer to its end for a while is jammed and has right of way: the other agent
/// is pushed aside, whatever it does (of two jammed walks, the one asked for first goes). A step
/// allocates nothing.
/// </summary>
public sealed class NavigationSystem
{
    // How far a walker steps aside, as a share of the overlap, when the other agent is straight ahead.
    private const float SideStep = 1f;

    // Right of way, from least to most: walking on (0), standing, in the last stretch of a walk, jammed.
    private const int StandingRank = 1;
    private const int ArrivingRank = 2;
    private const int JammedRank = 3;

    private readonly List<NavAgent> _agents = [];
    private NavFloor? _floor;
    private long _walksPlanned;

    /// <summary>The floor agents walk on; a new floor puts every agent on it and plans their walks again.</summary>
    public NavFloor? Floor
    {
        get => _floor;
        set
        {
            _floor = value;
            foreach (var agent in _agents)
            {
                agent.ForgetPlacement();
            }
        }
    }

    /// <summary>The enabled agents, in the order they were enabled.</summary>
    public IReadOnlyList<NavAgent> Agents => _agents;

    /// <summary>Advances every agent by <paramref name="deltaTime"/> seconds.</summary>
    public void Step(float deltaTime)
    {
        var floor = _floor;
        if (floor is null)
        {
            return;
        }

        foreach (var agent in _agents)
        {
            agent.PlanIfNeeded();
        }

        foreach (var agent in _agents)
        {
            agent.Advance(deltaTime);
        }

        Separate(floor);
        foreach (var agent in _agents)
        {
            agent.FinishStep(deltaTime, floor);
        }
    }

    internal long NextWalkNumber() => ++_walksPlanned;

    internal void Register(NavAgent agent)
    {
        if (!_agents.Contains(agent))
        {
            _agents.Add(agent);
        }
    }

    internal void Unregister(NavAgent agent)
    {
        _agents.Remove(agent);
        agent.Detach();
    }

    /// <summary>
    /// How much right of way <paramref name="agent"/> has when it meets <paramref name="other"/>: of two
    /// agents the one with less is pushed aside; with as much, both are.
    /// </summary>
    private static int RightOfWay(NavAgent agent, NavAgent other) =>
        agent.IsJammed ? JammedRank
        : agent.GivesWay(other) ? 0
        : agent.IsWalking ? ArrivingRank
        : StandingRank;

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static Vector2 RightOf(Vector2 heading) => new(heading.Y, -heading.X);

    private void Separate(NavFloor floor)
    {
        for (var i = 0; i < _agents.Count; i++)
        {
            for (var j = i + 1; j < _agents.Count; j++)
            {
                SeparatePair(_agents[i], _agents[j], floor);
            }
        }
    }

    private static void SeparatePair(NavAgent a, NavAgent b, NavFloor floor)
    {
        var apart = Flat(a.NextPosition) - Flat(b.NextPosition);
        var distance = apart.Length();
        var wanted = a.Radius + b.Radius;
        if (distance >= wanted)
        {
            return;
        }

        var aRank = RightOfWay(a, b);
        var bRank = RightOfWay(b, a);
        if (aRank == JammedRank && bRank == JammedRank)
        {
            // Of two jammed walks, the one asked for first goes.
            aRank -= a.WalkNumber < b.WalkNumber ? 0 : 1;
            bRank -= b.WalkNumber < a.WalkNumber ? 0 : 1;
        }

        var aMoves = aRank <= bRank ? 1f : 0f;
        var bMoves = bRank <= aRank ? 1f : 0f;
        a.MadeRoom |= b.IsJammed && aMoves > 0f;
        b.MadeRoom |= a.IsJammed && bMoves > 0f;

        // Agents on the very same spot part along a fixed axis.
        var normal = distance > 1e-5f ? apart / distance : Vector2.UnitX;
        var overlap = wanted - distance;
        var share = 1f / (aMoves + bMoves);
        a.Push(Shove(a, normal, overlap * aMoves * share), floor);
        b.Push(Shove(b, -normal, overlap * bMoves * share), floor);
    }

    /// <summary>The push of one agent away from the other along <paramref name="away"/>, with a step to its right when the other is ahead.</summary>
    private static Vector2 Shove(NavAgent agent, Vector2 away, float amount)
    {
        if (amount <= 0f)
        {
            return Vector2.Zero;
        }

        var ahead = MathF.Max(-Vector2.Dot(agent.Heading, away), 0f);
        return (away + (RightOf(agent.Heading) * (ahead * SideStep))) * amount;
    }
}
