using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.ShotLog;

/// <summary>A camera at the origin looking along +z (60° high, 16:9, 100 m draw distance) and a subject standing
/// somewhere, with or without a wall 10 m ahead and a solid box of its own.</summary>
public class ShotSightTests
{
    public static TheoryData<string, float, float, bool, bool, bool> Cases => new()
    {
        { "straight ahead", 0, 20, false, false, true },
        { "behind the camera", 0, -5, false, false, false },
        { "just inside the wide picture's edge", 18, 20, false, false, true },
        { "outside the picture's edge", 25, 20, false, false, false },
        { "near but in half-thick fog", 0, 80, false, false, false },
        { "before the fog thickens", 0, 70, false, false, true },
        { "behind a wall", 0, 20, true, false, false },
        { "its own box in the way", 0, 20, false, true, true },
        { "wall beside the line of sight", 6, 20, true, false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Shows_what_is_in_view_near_and_unhidden(string what, float x, float z, bool wall, bool ownBox, bool seen)
    {
        var world = new World();
        var camera = new GameObject(world, "Camera").AddComponent<Camera>();
        camera.FieldOfView = 60;
        camera.FarClip = 100;
        var subject = new GameObject(world, "Subject");
        subject.Transform.Position = new Vector3(x, 0, z);
        if (ownBox) subject.AddComponent<BoxCollider>().Size = new Vector3(2, 3, 2);
        if (wall)
        {
            var block = new GameObject(world, "Wall");
            block.Transform.Position = new Vector3(0, 0, 10);
            block.AddComponent<BoxCollider>().Size = new Vector3(4, 8, 0.5f);
        }
        world.Step(1f / 60);

        Assert.True(seen == ShotSight.Shows(camera, subject.Transform.Position, subject), what);
    }
}
