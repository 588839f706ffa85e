using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Levels;

/// <summary>The tilted rock faces of the ridge stand up its slope, clear of the tracks: they are drawn but not solid,
/// and four stood across the mountain track, where the bus drove through them with the chase camera inside the rock.</summary>
public class RidgeFacesTests
{
    /// <summary>The least room between a face and a track's edge, in metres.</summary>
    private const float Clear = 1.5f;

    [Fact]
    public void No_rock_face_of_the_ridge_reaches_over_a_track()
    {
        var run = LevelRun.Start(mode: 1, level: 3);
        var faces = run.World.FindObjectsOfType<MeshRenderer>().Where(r => r.GameObject.Name == "Face" && r.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(faces);
        var over = new List<string>();
        foreach (var face in faces)
        {
            var nearest = float.MaxValue;
            foreach (var x in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                foreach (var y in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                    foreach (var z in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                    {
                        var corner = face.Transform.TransformPoint(new Vector3(x, y, z));
                        nearest = MathF.Min(nearest, OffroadLand.DistanceTo(OffroadLand.Tracks, new Vector2(corner.X, corner.Z)));
                    }
            if (nearest < OffroadLand.TrackWidth / 2 + Clear)
                over.Add($"face at ({face.Transform.Position.X:F0}, {face.Transform.Position.Z:F0}) reaches {nearest:F1} m from a track's middle");
        }
        Assert.True(over.Count == 0, string.Join("; ", over));
    }
}
