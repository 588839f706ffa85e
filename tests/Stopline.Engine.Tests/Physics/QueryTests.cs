/*
 * Checks the world's queries: Raycast, OverlapBox and TryGetGroundHeight. The ray and overlap
 * tests share the scene made by Street, whose sizes fix the expected numbers, so moving a box
 * there changes the data rows here. The ground tests build their own terrains from height
 * functions, so the expected height can be worked out by hand.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>A wall 10 m ahead (+z, face at z = 9.5), a trigger gate 5 m ahead, a pillar turned 45° at x = 10 and
    /// a camera body around the origin.</summary>
    private static World Street()
    {
        var world = new World();
        PhysicsFixture.Box(world, "wall", new Vector3(0, 0, 10), new Vector3(20, 6, 1));
        PhysicsFixture.Box(world, "gate", new Vector3(0, 0, 5), new Vector3(20, 6, 1), trigger: true);
        PhysicsFixture.Box(world, "pillar", new Vector3(10, 0, 0), new Vector3(2, 6, 2), rotation: MathX.Euler(0, 45, 0));
        PhysicsFixture.Body(world, "bus", Vector3.Zero, new Vector3(2, 2, 4), Vector3.Zero);
        return world;
    }

    /// <summary>
    /// Columns are origin, direction, length limit, name of the box hit and distance; a null name
    /// means a miss, and its distance goes unused. The pillar's half width of 1, turned 45°, puts a
    /// corner √2 in front of its centre, so the ray along x meets it at about 8.586.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, string?, float> Rays => new()
    {
        // From inside the bus: its own box and the trigger are passed through.
        { Vector3.Zero, Vector3.UnitZ, 100f, "wall", 9.5f },
        { Vector3.Zero, Vector3.UnitZ, 9f, null, 0f },
        { new Vector3(0, 0, -10), Vector3.UnitZ, 100f, "bus", 8f },
        { Vector3.Zero, Vector3.UnitX, float.PositiveInfinity, "pillar", 10f - MathF.Sqrt(2) },
        { new Vector3(0, 10, 10), -Vector3.UnitY, 100f, "wall", 7f },
        { new Vector3(0, 10, 10), Vector3.UnitY, 100f, null, 0f },
        { Vector3.Zero, -Vector3.UnitZ, 100f, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast_returns_the_nearest_solid_box(Vector3 origin, Vector3 direction, float maxDistance, string? expected, float distance)
    {
        var world = Street();
        var hit = world.Physics.Raycast(origin, direction, maxDistance, out var result);
        Assert.Equal(expected, hit ? result.Collider.GameObject.Name : null);
        if (!hit) return;
        Assert.Equal(distance, result.Distance, 3);
        Assert.Equal(origin + direction * distance, result.Point);
        // The limit is -0.7 and not near -1 because the pillar is hit on its corner, where either
        // face leans 45° to the ray and gives about -0.707.
        Assert.True(Vector3.Dot(result.Normal, direction) < -0.7f, $"normal {result.Normal}");
    }

    [Fact]
    public void A_box_moved_by_a_script_is_found_where_it_went_after_a_step_or_a_sync()
    {
        var world = Street();
        var wall = world.Find("wall")!;
        wall.Transform.Position = new Vector3(0, 0, 20);
        // Makes the move visible to queries without a step; the second move below relies on Step
        // for that.
        world.Physics.SyncTransforms();
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out var hit));
        Assert.Equal(19.5f, hit.Distance, 3);
        wall.Transform.Position = new Vector3(0, 0, 30);
        world.Step(0.02f);
        Assert.True(world.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, out hit));
        Assert.Equal(29.5f, hit.Distance, 3);
    }

    /// <summary>
    /// The size passed is a half extent: at z = 7.5 the box spans 5.4 to 9.6 and touches both the
    /// gate, ending at 5.5, and the wall, starting at 9.5. The wall is listed first since Street
    /// creates it first.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, false, new string[0])]
    [InlineData(0f, 5f, true, new[] { "gate" })]
    [InlineData(0f, 7.5f, true, new[] { "wall", "gate" })]
    [InlineData(8.5f, 0f, false, new[] { "pillar" })]
    [InlineData(0f, 0f, true, new[] { "bus" })]
    public void OverlapBox_lists_the_boxes_it_touches_in_registration_order(float x, float z, bool triggers, string[] expected)
    {
        var world = Street();
        var results = new List<Collider>();
        var count = world.Physics.OverlapBox(new Vector3(x, 0, z), new Vector3(1, 1, 2.1f), Quaternion.Identity, results, triggers);
        Assert.Equal(expected, results.Select(c => c.GameObject.Name));
        Assert.Equal(expected.Length, count);
    }

    /// <summary>
    /// The terrain starts at (-50, 2, -50) and rises 0.1 per unit of local x: at x = 30 local x is
    /// 80, giving 8 + 2 = 10. At x = 60 local x is 110, past the edge at 100, so nothing is found
    /// and the height is 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, 7f)]
    [InlineData(30f, -20f, true, 10f)]
    [InlineData(60f, 0f, false, 0f)]
    [InlineData(-49f, 49f, true, 2.1f)]
    public void Ground_height_follows_the_terrain_placed_by_its_transform(float x, float z, bool found, float height)
    {
        var world = new World();
        var terrain = new GameObject(world, "hills");
        terrain.Transform.Position = new Vector3(-50, 2, -50);
        terrain.AddComponent<TerrainCollider>().HeightField = new HeightField(11, 100, 100, (hx, _) => 0.1f * hx);
        Assert.Equal(found, world.Physics.TryGetGroundHeight(new Vector3(x, 100, z), out var h, out var normal));
        Assert.Equal(height, h, 3);
        if (found) Assert.Equal(Vector3.Normalize(new Vector3(-0.1f, 1, 0)).X, normal.X, 3);
    }

    [Fact]
    public void Ground_height_takes_the_highest_terrain_and_turns_with_it()
    {
        var world = new World();
        var low = new GameObject(world, "low");
        low.Transform.Position = new Vector3(-50, 0, -50);
        low.AddComponent<TerrainCollider>().HeightField = new HeightField(2, 100, 100, (_, _) => 1f);
        var ramp = new GameObject(world, "ramp");
        ramp.Transform.Rotation = MathX.Euler(0, 90, 0);
        ramp.AddComponent<TerrainCollider>().HeightField = new HeightField(11, 10, 10, (hx, _) => 0.5f * hx);
        // Turned 90° to the right, the ramp's local +x runs along world -z.
        Assert.True(world.Physics.TryGetGroundHeight(new Vector3(5, 0, -4), out var h, out var normal));
        // Local x is 4 here, so the ramp gives 2 and beats the flat terrain's 1, although the
        // probe point itself lies below both.
        Assert.Equal(2f, h, 3);
        // The ramp's local normal has x = -0.447, which the turn makes +0.447 along world z.
        Assert.True(normal.Z > 0.4f, $"normal {normal}");
        // Here local x is -4, off the ramp, which leaves the low terrain.
        Assert.True(world.Physics.TryGetGroundHeight(new Vector3(5, 0, 4), out h, out _));
        Assert.Equal(1f, h, 3);
    }
}
