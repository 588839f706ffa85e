using System.Numerics;

namespace Stopline.Engine;

/// <summary>Two registered boxes that touch. For a trigger pair <see cref="First"/> is the trigger; for a contact
/// it is the side found moving, and <see cref="Normal"/> points from <see cref="Second"/> towards it.</summary>
internal readonly record struct ColliderPair(ColliderProxy First, ColliderProxy Second, Vector3 Normal)
{
    public long Key => ((long)First.Sequence << 32) | (uint)Second.Sequence;
}

/// <summary>Orders pairs by the registration of their first, then their second collider.</summary>
internal sealed class RegistrationOrder : IComparer<ColliderPair>
{
    public static readonly RegistrationOrder Instance = new();

    public int Compare(ColliderPair x, ColliderPair y) => x.Key.CompareTo(y.Key);
}
