using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game;

/// <summary>
/// A bus that meets a kerb at an angle slides along it, but one driven into it nose or tail first stops against it
/// and stays there with the pedal down and nothing moving. While the player drives, a bus held so against a kerb for
/// <see cref="PressedSeconds"/> shows "BACK OFF THE KERB", its arrow the way off it; the banner goes once the bus moves.
/// </summary>
public sealed class KerbHint : Behaviour
{
    public const string Text = "BACK OFF THE KERB";

    /// <summary>How long the pedal must push the stopped bus against a kerb before the banner shows.</summary>
    public const float PressedSeconds = 0.6f;

    /// <summary>Below this the bus counts as stopped, and above it as moving again (km/h).</summary>
    private const float StoppedKmh = 1f;

    /// <summary>How far past its box the bus looks for a kerb, in metres.</summary>
    private const float Reach = 0.15f;

    public GameObject Banner = null!;

    /// <summary>The banner's arrow: down (reverse) for a bus whose front is on the kerb, up for one backed onto it.</summary>
    public Image Arrow = null!;

    private readonly List<Collider> _near = [];
    private float _pressed;

    protected override void Update()
    {
        var game = Gamemanager.instacen;
        if (game?.PlayerVehicle is not { } vehicle || !game.UI101.ActiveInHierarchy
            || vehicle.GetComponent<VehicleController>() is not { } controller)
        {
            Show(false);
            return;
        }
        var onKerb = controller.CurrentSpeedKmh < StoppedKmh && OnKerb(vehicle);
        var pushing = onKerb && controller.Throttle != 0 && vehicle.GetComponent<Rigidbody>() is { Drag: <= Gamemanager.FreeDrag * 2 };
        _pressed = pushing ? _pressed + World.Time.DeltaTime : 0;
        if (_pressed >= PressedSeconds)
        {
            Arrow.Icon = controller.Throttle > 0 ? "arrow-down" : "arrow-up";
            Show(true);
        }
        else if (!onKerb) Show(false);
    }

    private bool OnKerb(GameObject vehicle)
    {
        if (vehicle.GetComponent<BoxCollider>() is not { } box) return false;
        var at = vehicle.Transform;
        World.Physics.OverlapBox(at.Position + Vector3.Transform(box.Center, at.Rotation), box.Size / 2 + new Vector3(Reach), at.Rotation, _near);
        var kerb = _near.Exists(c => c.GameObject.Name == CityBlocks.KerbName);
        _near.Clear();
        return kerb;
    }

    private void Show(bool shown)
    {
        if (Banner.ActiveSelf != shown) Banner.SetActive(shown);
    }
}
