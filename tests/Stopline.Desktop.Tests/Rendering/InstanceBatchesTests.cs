/*
 * Checks how InstanceBatches groups renderers for drawing and how it reuses batches from frame to
 * frame. The calls have an order: BeginFrame opens a frame, Add files each renderer under its
 * batch, and only then are the batches read from All and sorted.
 */
using System.Numerics;
using Stopline.Desktop.Rendering;
using Stopline.Engine;

namespace Stopline.Desktop.Tests.Rendering;

public class InstanceBatchesTests
{
    private static readonly CachedMesh BoxMesh = new(0, default, Vector3.Zero, 1);
    private static readonly CachedMesh SphereMesh = new(1, default, Vector3.Zero, 1);

    [Fact]
    public void Meshes_group_by_mesh_pattern_and_see_through_and_sort_for_drawing()
    {
        var world = new World();
        var batches = new InstanceBatches();
        batches.BeginFrame();
        // (mesh, alpha, pattern, distance): the distance is written into the translation so the order shows.
        (CachedMesh Mesh, float Alpha, SurfacePattern Pattern, float Distance)[] items =
        [
            (BoxMesh, 1, SurfacePattern.None, 30), (BoxMesh, 1, SurfacePattern.None, 10), (BoxMesh, 1, SurfacePattern.None, 20),
            (BoxMesh, 0.4f, SurfacePattern.None, 10), (BoxMesh, 0.4f, SurfacePattern.None, 30),
            (BoxMesh, 1, SurfacePattern.Windows, 5), (SphereMesh, 1, SurfacePattern.None, 5),
        ];
        foreach (var (mesh, alpha, pattern, distance) in items)
        {
            var r = new GameObject(world, "m").AddComponent<MeshRenderer>();
            r.Color = new Color(1, 1, 1, alpha);
            r.Pattern = pattern;
            batches.Add(mesh, r, Matrix4x4.CreateTranslation(distance, 0, 0), distance);
        }

        var all = batches.All.ToList();
        foreach (var b in all) b.Sort();

        // The seven items fall into four groups: three opaque plain boxes, two see-through boxes,
        // one box with windows and one sphere.
        Assert.Equal(4, all.Count);
        var opaque = all.Single(b => b.Mesh == BoxMesh && !b.Transparent && b.Pattern == SurfacePattern.None);
        // Only the first Count entries are read, as the array may be longer than the batch. M41 is
        // the x of the translation and so the distance. Opaque items go near to far, which lets
        // the depth test skip hidden pixels.
        Assert.Equal([10f, 20f, 30f], opaque.Transforms.Take(opaque.Count).Select(m => m.M41));
        var seeThrough = all.Single(b => b.Transparent);
        // See-through items go far to near, because blending needs what lies behind to be drawn
        // first.
        Assert.Equal([30f, 10f], seeThrough.Transforms.Take(seeThrough.Count).Select(m => m.M41));
    }

    [Fact]
    public void Batches_a_frame_leaves_empty_are_dropped_and_reused()
    {
        var world = new World();
        var r = new GameObject(world, "water").AddComponent<MeshRenderer>();
        var batches = new InstanceBatches();
        var seen = new HashSet<InstanceBatch>();
        for (var frame = 0; frame < 20; frame++)
        {
            batches.BeginFrame();
            // A new offset in each frame means that the batch of the frame before no longer fits
            // this surface. Making one batch per offset would give 20 by the end; the test allows
            // two at a time and three in all.
            r.UvOffset = new Vector2(frame * 0.01f, 0);
            batches.Add(BoxMesh, r, Matrix4x4.Identity, 1);
            seen.UnionWith(batches.All);
            Assert.True(batches.All.Count <= 2);
        }

        Assert.True(seen.Count <= 3, $"{seen.Count} batches made for one scrolling surface");
    }
}
