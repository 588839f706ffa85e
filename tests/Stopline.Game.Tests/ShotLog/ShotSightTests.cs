using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.ShotLog;

/// <summary>A camera at the origin looking along +z (60° high, 16:9, 100 m draw distance), a walker standing somewhere
/// and something 10 m ahead on the line of sight: a drawn wall, a low kerb, a pane of glass, a followed bus with its
/// solid box, or a tall invisible solid box such as the ones that keep vehicles off the city blocks.</summary>
public class ShotSightTests
{
    public static TheoryData<string, float, float, string, bool> Cases => new()
    {
        { "straight ahead", 0, 20, "", true },
        { "behind the camera", 0, -5, "", false },
        { "just inside the wide picture's edge", 18, 20, "", true },
        { "outside the picture's edge", 25, 20, "", false },
        { "near but in half-thick fog", 0, 80, "", false },
        { "before the fog thickens", 0, 70, "", true },
        { "behind a wall", 0, 20, "wall", false },
        { "beside a wall", 6, 20, "wall", true },
        { "over a kerb", 0, 20, "kerb", true },
        { "through glass", 0, 20, "glass", true },
        { "behind a parked bus", 0, 20, "bus", false },
        { "behind an invisible solid box", 0, 20, "invisible", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shows_what_is_in_view_near_and_not_hidden_by_what_is_drawn(string what, float x, float z, string between, bool seen)
    {
        var world = new World();
        var camera = new GameObject(world, "Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 1.1f, 0);
        camera.FieldOfView = 60;
        camera.FarClip = 100;
        var walker = new GameObject(world, "Walker");
        walker.Transform.Position = new Vector3(x, 1.1f, z);
        var subjects = new List<ShotSubject> { new(0, walker, ShotSubjectKind.Walker) };
        var scenery = new GameObject(world, "Scenery");
        var ahead = new Vector3(0, 0, 10);
        switch (between)
        {
            case "wall": Shapes.Box(scenery, "Wall", Color.White, ahead + new Vector3(0, 4, 0), new Vector3(4, 8, 0.5f)); break;
            case "kerb": Shapes.Box(scenery, "Kerb", Color.White, ahead, new Vector3(4, 0.15f, 4)); break;
            case "glass": Shapes.Box(scenery, "Glass", Color.White.WithAlpha(0.4f), ahead + new Vector3(0, 1.5f, 0), new Vector3(4, 3, 0.1f)); break;
            case "bus":
                var bus = new GameObject(world, "Bus");
                bus.Transform.Position = ahead;
                var solid = bus.AddComponent<BoxCollider>();
                solid.Size = new Vector3(10, 3, 2.5f);
                solid.Center = new Vector3(0, 1.5f, 0);
                subjects.Add(new ShotSubject(1, bus, ShotSubjectKind.Scripted));
                break;
            case "invisible":
                var wall = new GameObject(world, "Limit");
                wall.Transform.Position = ahead;
                wall.AddComponent<BoxCollider>().Size = new Vector3(4, 30, 4);
                break;
        }
        world.Step(1f / 60);

        Assert.True(seen == ShotSight.Shows(camera, walker.Transform.Position, walker, new ShotOccluders(subjects)), what);
    }
}
