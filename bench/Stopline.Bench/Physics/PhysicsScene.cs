using System.Numerics;
using Stopline.Engine;

namespace Stopline.Bench.Physics;

/// <summary>
/// Physics alone at the size of a busy level: 3,000 static boxes (one in ten a trigger, a few long road-side walls)
/// in a 600 m field, 30 bodies driven round circles through them at 14 m/s, and a script that moves ten zones a step.
/// </summary>
public static class PhysicsScene
{
    public const int StaticBoxes = 3000;
    public const int Bodies = 30;
    public const float FieldSize = 600f;

    public static World Build()
    {
        var world = new World();
        world.Log.Echo = false;
        var random = new Random(11);
        var zones = new List<Transform>();
        for (var i = 0; i < StaticBoxes; i++)
        {
            var go = new GameObject(world, $"box{i}");
            go.Transform.LocalPosition = new Vector3((random.NextSingle() - 0.5f) * FieldSize, 1, (random.NextSingle() - 0.5f) * FieldSize);
            go.Transform.LocalRotation = MathX.Euler(0, random.NextSingle() * 360f, 0);
            var box = go.AddComponent<BoxCollider>();
            box.Size = i % 500 == 0 ? new Vector3(1, 3, 400) : new Vector3(2 + (random.NextSingle() * 8), 2, 2 + (random.NextSingle() * 8));
            box.IsTrigger = i % 10 == 0;
            if (box.IsTrigger) zones.Add(go.Transform);
        }
        for (var i = 0; i < Bodies; i++)
        {
            var go = new GameObject(world, $"body{i}");
            go.AddComponent<BoxCollider>().Size = new Vector3(2.5f, 3, 10);
            go.AddComponent<Rigidbody>().Drag = 0.01f;
            var driver = go.AddComponent<CircleDriver>();
            driver.Radius = 40f + (i * 8f);
            driver.Phase = i;
        }
        new GameObject(world, "zone mover").AddComponent<ZoneMover>().Zones = zones;
        return world;
    }

    /// <summary>Steers its body round a circle about the field's centre at 14 m/s.</summary>
    private sealed class CircleDriver : Behaviour
    {
        private Rigidbody _body = null!;

        public float Radius { get; set; }

        public float Phase { get; set; }

        protected override void Awake() => _body = GetComponent<Rigidbody>()!;

        protected override void FixedUpdate()
        {
            var angle = Phase + ((float)World.Time.FixedTime * 14f / Radius);
            var target = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * Radius;
            var towards = target - Transform.Position;
            _body.Velocity = towards.LengthSquared() > 1f ? Vector3.Normalize(towards) * 14f : Vector3.Zero;
        }
    }

    /// <summary>Moves ten zones a step, as level scripts place zones.</summary>
    private sealed class ZoneMover : Behaviour
    {
        private int _next;

        public List<Transform> Zones { get; set; } = [];

        protected override void FixedUpdate()
        {
            for (var i = 0; i < 10; i++)
            {
                var zone = Zones[_next++ % Zones.Count];
                zone.LocalPosition += new Vector3(0.5f, 0, 0);
            }
        }
    }
}
