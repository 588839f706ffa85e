using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// Primitives for road paint and signs. Positions are local to the parent; a placed object faces +z (the
/// direction of travel), so a sign for the approaching driver shows its face on its -z side.
/// </summary>
internal static class RoadPaint
{
    /// <summary>Height of paint above the road surface.</summary>
    public const float PaintLift = 0.05f;

    private const float PaintThickness = 0.02f;

    public static readonly Color White = Color.Hex("#F4F4EE");
    public static readonly Color Amber = Color.Hex("#F2A516");
    public static readonly Color SignRed = Color.Hex("#C8242B");
    public static readonly Color PoleGrey = Color.Hex("#8A9099");
    public static readonly Color Dark = Color.Hex("#23262B");

    /// <summary>An empty object at <paramref name="position"/> turned to <paramref name="heading"/> degrees.</summary>
    public static GameObject Placed(GameObject parent, string name, Vector3 position, float heading)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathX.Euler(0, heading, 0);
        return go;
    }

    public static MeshRenderer Part(GameObject parent, string name, MeshShape shape, Color color, Vector3 position, Vector3 scale,
        Quaternion? rotation = null)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (rotation is { } r) go.Transform.LocalRotation = r;
        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        return mesh;
    }

    /// <summary>A painted stripe on the road between two ground points (x, z).</summary>
    public static MeshRenderer Stripe(GameObject parent, string name, Vector2 from, Vector2 to, float width, Color? color = null)
    {
        var d = to - from;
        var mid = (from + to) / 2;
        var yaw = MathF.Atan2(d.X, d.Y) * MathX.Rad2Deg;
        return Part(parent, name, MeshShape.Box, color ?? White, new Vector3(mid.X, PaintLift, mid.Y),
            new Vector3(width, PaintThickness, d.Length()), MathX.Euler(0, yaw, 0));
    }

    /// <summary>A bar on a sign face between two points (x, y) of the face.</summary>
    public static MeshRenderer FaceBar(GameObject sign, string name, Vector2 from, Vector2 to, float width, Color color, float depth = -0.04f)
    {
        var d = to - from;
        var mid = (from + to) / 2;
        var roll = MathF.Atan2(d.Y, d.X) * MathX.Rad2Deg;
        return Part(sign, name, MeshShape.Box, color, new Vector3(mid.X, mid.Y, depth), new Vector3(d.Length(), width, 0.03f),
            MathX.Euler(0, 0, roll));
    }

    /// <summary>A grey post of <paramref name="height"/> metres with an empty sign holder at its top.</summary>
    public static GameObject Post(GameObject parent, string name, Vector3 position, float height)
    {
        var post = parent.CreateChild(name);
        post.Transform.LocalPosition = position;
        Part(post, "Pole", MeshShape.Cylinder, PoleGrey, new Vector3(0, height / 2, 0), new Vector3(0.1f, height, 0.1f));
        var face = post.CreateChild("Face");
        face.Transform.LocalPosition = new Vector3(0, height, 0);
        return face;
    }

    /// <summary>A round plate on a sign face, its axis toward the driver.</summary>
    public static MeshRenderer Disc(GameObject face, string name, float diameter, Color color, float depth = -0.06f) =>
        Part(face, name, MeshShape.Cylinder, color, new Vector3(0, 0, depth), new Vector3(diameter, 0.04f, diameter), MathX.Euler(90, 0, 0));

    /// <summary>A red round sign with a white rim and a white bar across, facing the approaching driver: the stop
    /// line's sign and the closed street's no-entry sign.</summary>
    public static void RedBarSign(GameObject face)
    {
        Disc(face, "Rim", 0.9f, White, -0.05f);
        Disc(face, "Plate", 0.8f, SignRed, -0.08f);
        FaceBar(face, "Bar", new Vector2(-0.27f, 0), new Vector2(0.27f, 0), 0.13f, White, -0.11f);
    }

    /// <summary>A box-shaped trigger volume on <paramref name="go"/>.</summary>
    public static BoxCollider Trigger(GameObject go, Vector3 center, Vector3 size)
    {
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = center;
        box.Size = size;
        return box;
    }
}
