using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// A driver who keeps to a brisk <see cref="SpeedKmh"/> along a level's route, stopping for nothing, through the same driving
/// panel the autopilot uses: it steers for the route a little ahead, shifted <see cref="Offset"/> metres right of
/// it (negative: towards the oncoming lane) wherever that asks, and lets go while a scene holds the vehicle.
/// </summary>
internal sealed class CarelessDriver
{
    private readonly Gamemanager _game;
    private readonly GameObject _vehicle;
    private readonly PanelHands _hands;
    private readonly VehicleController _controller;

    public CarelessDriver(Gamemanager game)
    {
        _game = game;
        _vehicle = game.PlayerVehicle!;
        _controller = _vehicle.GetComponent<VehicleController>()!;
        _hands = new PanelHands(game.UI101.GetComponent<VehicleControls>()!, _controller);
        Track = new RouteTrack(LevelRoutes.For(game.World.Settings.Mode(), LevelSelection.LevelNo)!.Path);
    }

    public RouteTrack Track { get; }

    public float Along { get; private set; }

    public float SpeedKmh { get; set; } = 25;

    /// <summary>How far right of the route to drive at a distance along it.</summary>
    public Func<float, float> Offset { get; set; } = _ => 0;

    /// <summary>Works the panel for one frame.</summary>
    public void Drive()
    {
        if (!_hands.Shown || _vehicle.GetComponent<Rigidbody>()!.Drag > 1.01f)
        {
            _hands.Release();
            return;
        }
        var position = RouteTrack.Flat(_vehicle.Transform.Position);
        Along = Track.Project(position, Along - 20, Along + 60).Along;
        var ahead = Along + 12;
        var direction = Track.DirectionAt(ahead);
        var target = Track.PointAt(ahead) + new Vector2(direction.Y, -direction.X) * Offset(ahead);
        var forward = Vector2.Normalize(RouteTrack.Flat(_vehicle.Transform.Forward));
        var to = Vector2.Normalize(target - position);
        var turn = forward.X * to.Y - forward.Y * to.X;
        _hands.Drive(_controller.CurrentSpeedKmh < SpeedKmh ? 1 : 0, Math.Clamp(-turn * 3, -1, 1), _game.World.Time.DeltaTime);
    }
}
