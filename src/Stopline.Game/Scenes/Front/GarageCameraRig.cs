using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>
/// The garage camera rig's states: which vehicle it frames, moved on by the animator's flags, and a smooth glide to
/// that vehicle's stand. From vehicle 0 "cam" moves on to 1; from 1 "cam0" moves on to 2 and "cam3" (without "cam")
/// back to 0; from 2 "cam2" without "cam0" moves back to 1 ("cam2" may still stand from an earlier move back).
/// </summary>
public sealed class GarageCameraRig : Behaviour
{
    /// <summary>The rig positions that frame each vehicle.</summary>
    public List<Vector3> Stands = [];
    public float GlideSeconds = 0.6f;

    private Animator _flags = null!;

    public int Framed { get; private set; }

    protected override void Awake() =>
        _flags = GetComponent<Animator>() ?? throw new InvalidOperationException($"{GameObject.Name} has no animator");

    protected override void LateUpdate()
    {
        Framed = Framed switch
        {
            0 when _flags.GetBool("cam") => 1,
            1 when _flags.GetBool("cam0") => 2,
            1 when _flags.GetBool("cam3") && !_flags.GetBool("cam") => 0,
            2 when _flags.GetBool("cam2") && !_flags.GetBool("cam0") => 1,
            _ => Framed,
        };
        var target = Stands[Math.Min(Framed, Stands.Count - 1)];
        var t = 1f - MathF.Exp(-World.Time.DeltaTime * 5f / GlideSeconds);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, target, t);
    }
}
