using System.Numerics;

namespace Stopline.Engine;

/// <summary>Where a ray first met a solid box: the box, the point, the face normal there, the distance along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
