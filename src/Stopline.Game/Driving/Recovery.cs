using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// Puts a lost bus back on its route: one tipped past <see cref="TipDegrees"/> and stuck there (barely moving) for
/// <see cref="TipSeconds"/>, in deep
/// water for <see cref="WetSeconds"/>, or off the map. The screen fades to black, the bus stands again on the route
/// <see cref="BackMetres"/> behind where it had got to, facing along it, and the screen fades back in with "Back on
/// the road". The level goes on; nothing else is undone. Only a bus the player drives (the controls shown) is watched.
/// </summary>
public sealed class Recovery : Behaviour
{
    public const float TipDegrees = 45;
    public const float TipSeconds = 2;

    /// <summary>A leaning bus still rolling faster than this (m/s) drives on along its bank.</summary>
    public const float StuckSpeed = 1;
    public const float WetSeconds = 0.5f;
    public const float BackMetres = 12;
    public const float FadeSeconds = 0.4f;
    public const float MessageSeconds = 2.5f;
    public const string Message = "Back on the road";

    private const float DarkSeconds = 0.3f;

    private float _tipped;
    private float _wet;
    private double _lostAt = double.NaN;
    private double _placedAt = double.NaN;

    public GameObject? Vehicle { get; set; }

    public RouteProgress? Progress { get; set; }

    /// <summary>The driving controls: while they are hidden a script has the bus, and nothing is judged.</summary>
    public GameObject Controls { get; set; } = null!;

    public Image Fade { get; set; } = null!;

    public GameObject Notice { get; set; } = null!;

    /// <summary>How often the bus has been put back.</summary>
    public int Recoveries { get; private set; }

    protected override void Update()
    {
        if (Vehicle is not { ActiveInHierarchy: true } vehicle || Progress is null) return;
        var now = World.Time.Time;
        var dt = World.Time.DeltaTime;
        if (double.IsNaN(_lostAt))
        {
            Progress.Update(vehicle.Transform.Position);
            if (Controls.ActiveInHierarchy && IsLost(vehicle, dt)) _lostAt = now;
        }
        else if (double.IsNaN(_placedAt) && now - _lostAt >= FadeSeconds)
        {
            PutBack(vehicle);
            _placedAt = now;
        }
        ShowFade(now);
    }

    private bool IsLost(GameObject vehicle, float dt)
    {
        var bus = vehicle.Transform;
        var up = Vector3.Transform(Vector3.UnitY, bus.Rotation);
        var tilt = MathF.Acos(Math.Clamp(up.Y, -1, 1)) * MathX.Rad2Deg;
        var stuck = MathF.Abs(vehicle.GetComponent<VehicleController>()?.ForwardSpeed ?? 0) < StuckSpeed;
        _tipped = tilt > TipDegrees && stuck ? _tipped + dt : 0;
        _wet = LostPlaces.InDeepWater(bus.Position) ? _wet + dt : 0;
        return _tipped >= TipSeconds || _wet >= WetSeconds || LostPlaces.OffTheMap(bus.Position);
    }

    private void PutBack(GameObject vehicle)
    {
        var track = Progress!.Track;
        var along = MathF.Max(0, Progress.Along - BackMetres);
        var at = track.PointAt(along);
        var way = track.DirectionAt(along);
        var position = new Vector3(at.X, 0, at.Y);
        // Off any terrain the ground is the city's, at height 0.
        World.Physics.TryGetGroundHeight(position, out var ground, out _);
        position.Y = ground;
        vehicle.Transform.SetPositionAndRotation(position, MathX.Euler(0, MathF.Atan2(way.X, way.Y) * MathX.Rad2Deg, 0));
        if (vehicle.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
        vehicle.GetComponent<VehicleController>()?.ReleaseInputs();
        Progress.Update(position);
        _tipped = 0;
        _wet = 0;
        Recoveries++;
    }

    /// <summary>Black for the fade out, a moment dark, then the fade back in; the notice from the moment the bus
    /// stands again.</summary>
    private void ShowFade(double now)
    {
        var alpha = 0f;
        if (!double.IsNaN(_placedAt))
        {
            var since = (float)(now - _placedAt);
            alpha = since < DarkSeconds ? 1 : Math.Clamp(1 - (since - DarkSeconds) / FadeSeconds, 0, 1);
            Notice.SetActive(since < MessageSeconds);
            if (since >= MessageSeconds && since >= DarkSeconds + FadeSeconds)
            {
                _lostAt = double.NaN;
                _placedAt = double.NaN;
            }
        }
        else if (!double.IsNaN(_lostAt))
        {
            alpha = Math.Clamp((float)(now - _lostAt) / FadeSeconds, 0, 1);
        }
        Fade.Color = Color.Black.WithAlpha(alpha);
        Fade.GameObject.SetActive(alpha > 0);
    }
}
