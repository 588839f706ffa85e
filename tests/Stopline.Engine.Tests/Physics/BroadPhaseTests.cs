/*
 * Checks the physics world's trigger pairs and ray hits against slow, exhaustive calculations on
 * random scenes. Scenes come from a seeded generator, so a failure can be repeated from the seed
 * in its test row. For triggers, a scene is shuffled, stepped and its messages compared with the
 * overlaps computed directly; for rays, the nearest solid box is searched for by trying all of
 * them. Both tests also require a minimum of real matches, so an empty scene cannot pass.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Physics;

public class BroadPhaseTests
{
    /// <summary>Pairs closer to touching than this are left out of the comparison: rounding may decide them either way.</summary>
    private const float Ambiguous = 1e-3f;

    /// <summary>A random scene: zones (some huge, some turned, some children of a moving parent) that scripts move
    /// between steps, and kinematic bodies that scripts place anywhere each step.</summary>
    private sealed class RandomScene
    {
        private readonly Random _random;
        private readonly float _area;

        public RandomScene(int seed, int zones, int bodies, float area)
        {
            // The scene depends on the order of the random draws as well as the seed, so adding or
            // moving a draw changes everything generated after it.
            _random = new Random(seed);
            _area = area;
            World = new World();
            Parent = new GameObject(World, "carrier");
            for (var i = 0; i < zones; i++)
            {
                // Zone 0 is always huge, then every 97th: 400 zones include five. These span far
                // more space than the rest, which a search structure tuned to small boxes could
                // mishandle.
                var huge = i % 97 == 0;
                var size = huge ? new Vector3(Range(300, 600), Range(1, 10), Range(300, 600)) : new Vector3(Range(0.5f, 30), Range(0.5f, 8), Range(0.5f, 30));
                var zone = PhysicsFixture.Box(World, $"z{i}", RandomPosition(), size, trigger: true, rotation: RandomRotation());
                // The carrier is still unmoved and unturned here, so attaching a zone does not
                // shift it.
                if (i % 13 == 0) zone.Transform.SetParent(Parent.Transform);
                // An offset centre puts the box away from its transform's position, so bounds
                // taken from the position alone would be wrong.
                if (i % 7 == 0) zone.Center = new Vector3(Range(-2, 2), 0, Range(-2, 2));
                Zones.Add(zone);
            }
            for (var i = 0; i < bodies; i++)
            {
                var body = PhysicsFixture.Body(World, $"b{i}", RandomPosition(), new Vector3(Range(1, 4), Range(1, 3), Range(2, 12)), Vector3.Zero);
                // Kinematic bodies stay where Shuffle puts them, so the poses read after a step
                // are the ones the step worked with.
                body.IsKinematic = true;
                body.Transform.Rotation = RandomRotation();
                body.Record(Messages);
                Bodies.Add(body.GetComponent<BoxCollider>()!);
            }
        }

        public World World { get; }

        public GameObject Parent { get; }

        public List<BoxCollider> Zones { get; } = [];

        public List<BoxCollider> Bodies { get; } = [];

        public List<string> Messages { get; } = [];

        /// <summary>What scripts do between steps: place every body anew, move a few zones and the carrier.</summary>
        public void Shuffle()
        {
            foreach (var body in Bodies)
            {
                body.Transform.Position = RandomPosition();
                body.Transform.Rotation = RandomRotation();
            }
            // A twentieth of the zones is drawn, 20 out of 400, and the same zone may come up
            // twice.
            for (var i = 0; i < Zones.Count / 20; i++)
            {
                var zone = Zones[_random.Next(Zones.Count)];
                // Free zones jump elsewhere, while those on the carrier are resized, so both kinds
                // of change must reach the physics world.
                if (zone.Transform.Parent is null) zone.Transform.Position = RandomPosition();
                else zone.Size *= Range(0.5f, 1.5f);
            }
            // Moving the carrier shifts its child zones without touching their own transforms, so
            // stale bounds would show up here.
            Parent.Transform.Position += new Vector3(Range(-20, 20), 0, Range(-20, 20));
            Parent.Transform.Rotation = RandomRotation();
        }

        private float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);

        private Vector3 RandomPosition() => new(Range(-_area, _area), Range(-3, 3), Range(-_area, _area));

        /// <summary>
        /// A mix of unturned, yawed and fully tilted boxes covers both the aligned and the oriented
        /// case.
        /// </summary>
        private Quaternion RandomRotation() => _random.Next(3) switch
        {
            0 => Quaternion.Identity,
            1 => MathX.Euler(0, Range(-180, 180), 0),
            _ => MathX.Euler(Range(-40, 40), Range(-180, 180), Range(-40, 40)),
        };
    }

    [Theory]
    [InlineData(1, 400, 20, 100f)]
    [InlineData(2, 3000, 30, 400f)]
    [InlineData(3, 200, 40, 20f)]
    [InlineData(4, 1000, 10, 2000f)]
    public void Trigger_pairs_match_brute_force_on_random_scenes(int seed, int zones, int bodies, float area)
    {
        var scene = new RandomScene(seed, zones, bodies, area);
        var checkedPairs = 0;
        for (var step = 0; step < 6; step++)
        {
            scene.Shuffle();
            // Dropping older messages leaves just those of the coming step to compare.
            scene.Messages.Clear();
            scene.World.Step(0.02f);
            // Enter and Stay both mean that the pair overlaps in this step, so either one is
            // reduced to the same "body:zone" key, for example "b3:Enter:z7" to "b3:z7".
            var reported = scene.Messages.Where(m => m.Contains(":Enter:", StringComparison.Ordinal) || m.Contains(":Stay:", StringComparison.Ordinal))
                .Select(m => m.Replace(":Enter:", ":", StringComparison.Ordinal).Replace(":Stay:", ":", StringComparison.Ordinal)).ToHashSet();
            var zoneBounds = scene.Zones.Select(BruteForce.CornerBounds).ToArray();
            foreach (var body in scene.Bodies)
            {
                var (min, max) = BruteForce.CornerBounds(body);
                for (var z = 0; z < scene.Zones.Count; z++)
                {
                    var zone = scene.Zones[z];
                    // On each axis a positive value is the space between the bounds: a zone
                    // starting at 5 and a body ending at 3 are 2 apart. Clear space on one axis
                    // rules out an overlap, so the costlier exact test is skipped.
                    var gap = Vector3.Max(zoneBounds[z].Min - max, min - zoneBounds[z].Max);
                    if (MathF.Max(gap.X, MathF.Max(gap.Y, gap.Z)) > Ambiguous) continue;
                    var overlap = BruteForce.Overlap(body, zone);
                    if (MathF.Abs(overlap) < Ambiguous) continue;
                    var pair = $"{body.GameObject.Name}:{zone.GameObject.Name}";
                    // The comparison binds tighter than the equality, so this demands that the
                    // pair is reported exactly when the overlap is positive.
                    Assert.True(overlap > 0 == reported.Contains(pair), $"step {step}: {pair} overlap {overlap}");
                    if (overlap > 0) checkedPairs++;
                }
            }
        }
        Assert.True(checkedPairs > 0, "the scene produced no overlaps to compare");
    }

    [Theory]
    [InlineData(5, 500, 100f)]
    [InlineData(6, 3000, 400f)]
    public void Rays_hit_what_brute_force_hits_first(int seed, int boxes, float area)
    {
        var random = new Random(seed);
        // Shares the seeded generator with everything below, so boxes and rays form one repeatable
        // series.
        float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
        var world = new World();
        var all = new List<BoxCollider>();
        for (var i = 0; i < boxes; i++)
        {
            var size = i % 101 == 0 ? new Vector3(500, 1, 500) : new Vector3(Range(0.5f, 20), Range(0.5f, 10), Range(0.5f, 20));
            // Every fifth box is a trigger. Rays must pass through these, which is why the
            // expected result leaves them out.
            all.Add(PhysicsFixture.Box(world, $"w{i}", new Vector3(Range(-area, area), Range(-5, 5), Range(-area, area)), size,
                trigger: i % 5 == 0, rotation: MathX.Euler(Range(-30, 30), Range(-180, 180), 0)));
        }
        var hits = 0;
        for (var r = 0; r < 200; r++)
        {
            var origin = new Vector3(Range(-area, area), Range(-8, 8), Range(-area, area));
            var direction = Vector3.Normalize(new Vector3(Range(-1, 1), Range(-0.3f, 0.3f), Range(-1, 1)));
            // Every third ray has no length limit, which checks that infinity is handled as a
            // distance.
            var maxDistance = r % 3 == 0 ? float.PositiveInfinity : Range(5, 200);
            // With no box in reach, FirstOrDefault yields a default tuple whose Box is null, and
            // that stands for an expected miss.
            var expected = all.Where(b => !b.IsTrigger)
                .Select(b => (Box: b, Distance: BruteForce.RayEnter(b, origin, direction)))
                .Where(x => x.Distance is { } d && d <= maxDistance)
                .OrderBy(x => x.Distance).FirstOrDefault();
            // The world has not been stepped, so the query must see the boxes as soon as they are
            // created.
            var hit = world.Physics.Raycast(origin, direction, maxDistance, out var result);
            Assert.True((expected.Box is not null) == hit, $"ray {r} from {origin} along {direction} max {maxDistance}: expected {expected.Box?.GameObject.Name} at {expected.Distance} size {expected.Box?.Size} pos {expected.Box?.Transform.Position}");
            if (!hit) continue;
            hits++;
            Assert.Equal(expected.Distance!.Value, result.Distance, 2);
            Assert.Equal(expected.Box!.GameObject.Name, result.Collider.GameObject.Name);
        }
        // Guards against a run in which nearly every ray misses and the distances are hardly
        // compared.
        Assert.True(hits > 20, $"only {hits} rays hit");
    }
}
