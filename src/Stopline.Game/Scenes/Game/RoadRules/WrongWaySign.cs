using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes.RoadRules;

/// <summary>
/// A no-entry sign at a one-way entry, standing in the lane for the wrong-way driver: solid, so the bus runs into
/// it, and on a sprung base whose animator wobbles it when hit.
/// </summary>
public static class WrongWaySign
{
    public static Popp Build(GameObject parent, Vector3 position, float heading, Gamemanager game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var sign = RoadPaint.Placed(parent, "WrongWaySign", position, heading);
        RoadPaint.Part(sign, "Base", MeshShape.Cylinder, RoadPaint.Dark, new Vector3(0, 0.1f, 0), new Vector3(0.7f, 0.2f, 0.7f));
        var spring = sign.CreateChild("Spring");
        var face = RoadPaint.Post(spring, "Post", Vector3.Zero, 1.9f);
        RoadPaint.Disc(face, "Rim", 0.95f, RoadPaint.White, -0.05f);
        RoadPaint.Disc(face, "Plate", 0.85f, RoadPaint.SignRed, -0.08f);
        RoadPaint.FaceBar(face, "Bar", new Vector2(-0.3f, 0), new Vector2(0.3f, 0), 0.15f, RoadPaint.White, -0.11f);

        var box = sign.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 1.2f, 0);
        box.Size = new Vector3(1f, 2.4f, 0.6f);

        // A hit sets the sign swinging on its base; the swing dies down and ends upright within the 3 s of feedback.
        var animator = sign.AddComponent<Animator>().Default(AnimationClip.Once(2.4f,
            Track.Euler(spring.Transform, Vector3.Zero, new(0, 0, 14), new(0, 0, -11), new(0, 0, 8), new(0, 0, -5), new(0, 0, 3),
                new(0, 0, -1), Vector3.Zero)));
        animator.Enabled = false;
        var sound = sign.AddComponent<AudioSource>();
        sound.Clip = game.beepSound.Clip;
        var popp = sign.AddComponent<Popp>();
        popp.wrongway = sound;
        popp.wrongimg = game.wrong_img;
        return popp;
    }
}
