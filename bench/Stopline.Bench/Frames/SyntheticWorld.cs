/*
 * Builds a repeatable load for timing whole engine frames. Build fills one World and returns it
 * unstepped, so the caller runs it in before measuring. The private behaviours then supply the
 * recurring script work: Turner in Update, Bouncer in FixedUpdate and Waiter through its
 * coroutines.
 */
using System.Collections;
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Bench.Frames;

/// <summary>
/// A world the size of a busy level: 5,000 active objects (one in five turning each frame), 3,000 static boxes
/// (one in ten a trigger), 30 moving bodies that bounce inside the box field and 300 sequences waiting on timers.
/// </summary>
public static class SyntheticWorld
{
    public const int Objects = 5000;
    public const int StaticBoxes = 3000;
    public const int Bodies = 30;
    public const int Sequences = 300;
    public const float FieldSize = 600f;

    public static World Build()
    {
        var world = new World();
        world.Log.Echo = false;
        // The fixed seed makes every build the same. The loops share this one sequence, so adding
        // or reordering a draw shifts all later positions, sizes and angles.
        var random = new Random(7);

        for (var i = 0; i < Objects; i++)
        {
            var go = new GameObject(world, $"object{i}");
            go.Transform.LocalPosition = RandomPoint(random, 0f);
            go.AddComponent<MeshRenderer>();
            if (i % 5 == 0) go.AddComponent<Turner>();
        }

        for (var i = 0; i < StaticBoxes; i++)
        {
            var go = new GameObject(world, $"box{i}");
            go.Transform.LocalPosition = RandomPoint(random, 1f);
            go.Transform.LocalRotation = MathX.Euler(0, random.NextSingle() * 360f, 0);
            var box = go.AddComponent<BoxCollider>();
            box.Size = new Vector3(2 + (random.NextSingle() * 6), 2, 2 + (random.NextSingle() * 6));
            box.IsTrigger = i % 10 == 0;
        }

        for (var i = 0; i < Bodies; i++)
        {
            var go = new GameObject(world, $"body{i}");
            go.Transform.LocalPosition = RandomPoint(random, 1f);
            go.AddComponent<BoxCollider>().Size = new Vector3(2.5f, 3, 10);
            var body = go.AddComponent<Rigidbody>();
            body.Drag = 0.01f;
            var angle = random.NextSingle() * MathF.Tau;
            body.Velocity = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * 14f;
            go.AddComponent<Bouncer>();
        }

        var waiter = new GameObject(world, "waiters");
        for (var i = 0; i < Sequences; i++)
        {
            var timer = waiter.AddComponent<Waiter>();
            // Waits range from 0.5 s to just under 5 s, which spreads the expiries over many
            // frames.
            timer.StartCoroutine(timer.WaitForever(0.5f + (random.NextSingle() * 4.5f)));
        }
        return world;
    }

    /// <summary>
    /// X and Z each fall from -300 up to 300, centred on the origin.
    /// </summary>
    private static Vector3 RandomPoint(Random random, float y) =>
        new((random.NextSingle() - 0.5f) * FieldSize, y, (random.NextSingle() - 0.5f) * FieldSize);

    private sealed class Turner : Behaviour
    {
        protected override void Update() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, World.Time.DeltaTime);
    }

    /// <summary>Keeps a body inside the field and moving.</summary>
    private sealed class Bouncer : Behaviour
    {
        private Rigidbody _body = null!;

        protected override void Awake() => _body = GetComponent<Rigidbody>()!;

        protected override void FixedUpdate()
        {
            var p = Transform.Position;
            var v = _body.Velocity;
            // Turns back only a body that is outside and still heading out. At X = 301 with v.X =
            // 5 it becomes -5; on the next step the product is negative, so the body returns
            // instead of flipping again.
            if (MathF.Abs(p.X) > FieldSize / 2 && p.X * v.X > 0) v.X = -v.X;
            if (MathF.Abs(p.Z) > FieldSize / 2 && p.Z * v.Z > 0) v.Z = -v.Z;
            // The 25 is a squared speed: under 5 m/s the body is set back to 14 m/s. The small
            // offset gives a body at rest a direction, since normalizing a zero vector yields NaN.
            if (v.LengthSquared() < 25f) v = Vector3.Normalize(v + new Vector3(1e-3f, 0, 1e-3f)) * 14f;
            _body.Velocity = new Vector3(v.X, 0, v.Z);
        }
    }

    private sealed class Waiter : Behaviour
    {
        public IEnumerator WaitForever(float seconds)
        {
            var wait = Wait.Seconds(seconds);
            while (true) yield return wait;
        }
    }
}
