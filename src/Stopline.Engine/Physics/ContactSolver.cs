using System.Numerics;

namespace Stopline.Engine;

/// <summary>Separates a body from a solid box it has run into and takes away the velocity that drives into the
/// contact. Between two pushed bodies the push and the velocity change are shared by inverse mass (a fully
/// inelastic contact); a static box, a kinematic or an anchored body does not give way.</summary>
internal static class ContactSolver
{
    /// <param name="normal">Points from <paramref name="b"/> towards <paramref name="a"/>.</param>
    /// <param name="depth">Overlap along the normal; zero or less for boxes that only touch.</param>
    /// <param name="push">Moves a body (and the boxes it carries) by a displacement.</param>
    public static void Resolve(ColliderProxy a, ColliderProxy b, Vector3 normal, float depth, Action<Rigidbody, Vector3> push)
    {
        var bodyA = a.IsMovable ? a.Body : null;
        var bodyB = b.IsMovable ? b.Body : null;
        var weightA = bodyA is null ? 0f : 1f / MathF.Max(bodyA.Mass, 1e-6f);
        var weightB = bodyB is null ? 0f : 1f / MathF.Max(bodyB.Mass, 1e-6f);
        var total = weightA + weightB;
        if (total <= 0) return;

        if (depth > 0)
        {
            if (bodyA is not null) push(bodyA, normal * (depth * weightA / total));
            if (bodyB is not null) push(bodyB, -normal * (depth * weightB / total));
        }

        var closing = Vector3.Dot((bodyA?.Velocity ?? Vector3.Zero) - (bodyB?.Velocity ?? Vector3.Zero), normal);
        if (closing >= 0) return;
        var impulse = -closing / total;
        if (bodyA is not null) bodyA.Velocity += normal * (impulse * weightA);
        if (bodyB is not null) bodyB.Velocity -= normal * (impulse * weightB);
    }
}
