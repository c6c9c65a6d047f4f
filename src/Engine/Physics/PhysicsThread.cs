using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace HotelEngine.Physics;

/// <summary>
/// The physics library keeps the working memory of its deep-contact solver per thread (some 36 KB),
/// made when a thread first meets two bodies sunk into each other. A world built on one thread and
/// played on another would make it in the middle of play, at the first crate pushed into a wall;
/// <see cref="Prepare"/> makes it at once on the calling thread.
/// </summary>
public static class PhysicsThread
{
    public static void Prepare()
    {
        var box = new BoxShape(1f);
        var orientation = JQuaternion.Identity;
        var origin = JVector.Zero;
        var sunk = new JVector(0.1f, 0.2f, 0.3f);

        // With no depth at which the quick estimate is trusted, the overlap always goes through the deep-contact solver.
        NarrowPhase.MprEpa(box, box, orientation, orientation, origin, sunk, out _, out _, out _, out _, 0f);
    }
}
