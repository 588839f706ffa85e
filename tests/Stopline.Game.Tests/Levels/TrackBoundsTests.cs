using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Levels;

/// <summary>
/// Offroad bounds as the player meets them: the bus is put beside the track or past its end in a running offroad
/// level and the screen says "BACK TO THE TRACK" or that the route ends, and nothing while the bus keeps to it.
/// </summary>
public class TrackBoundsTests
{
    public static TheoryData<int, int, float, float, bool, bool> Places => new()
    {
        // level, bus, metres along (negative: metres past the end), metres right of the track, back to the track, route ends
        { 0, 0, 60, 0, false, false },
        { 1, 1, 80, 5, false, false },
        { 1, 2, 80, 25, true, false },
        { 2, 0, 120, -30, true, false },
        { 0, 2, -30, 0, false, true },
        { 0, 0, -5, 0, false, false },
        { 3, 1, -20, 0, false, true },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_screen_says_when_the_bus_is_off_the_track_or_past_its_end(int level, int vehicle, float along, float right,
        bool offTrack, bool routeEnds)
    {
        var run = Placed(level, vehicle, along, right);
        Assert.Equal(offTrack, run.World.Find("BackToTrack") is { ActiveInHierarchy: true });
        Assert.Equal(routeEnds, run.World.Find("RouteEnd") is { ActiveInHierarchy: true });
        // The banners the shot log and the screen-only driver read say the same.
        var listed = ShotCast.Of(run.Game).Banners.Where(b => b.ActiveInHierarchy).Select(b => b.Name).ToList();
        Assert.Equal(offTrack, listed.Contains("BackToTrack"));
        Assert.Equal(routeEnds, listed.Contains("RouteEnd"));
    }

    public static TheoryData<int, int, float, float, float, float> WaysBack => new()
    {
        // level, bus, metres along, metres right of the track, heading from the track's way (degrees clockwise),
        // the arrow's expected turn from straight up (degrees clockwise)
        { 1, 0, 80, 25, 0, -68 },
        { 1, 2, 80, 25, 180, 112 },
        { 1, 1, 80, 25, -90, 22 },
        { 2, 0, 120, -30, 0, 72 },
    };

    /// <summary>The banner's arrow points the way back onto the route, a little ahead, from where the bus faces: a
    /// player turned away from the track is not sent on straight ahead.</summary>
    [Theory]
    [MemberData(nameof(WaysBack))]
    public void The_back_to_the_track_arrow_points_the_way_back(int level, int vehicle, float along, float right, float heading, float arrow)
    {
        var run = Placed(level, vehicle, along, right, heading);
        Assert.True(run.World.Find("BackToTrack") is { ActiveInHierarchy: true }, "BACK TO THE TRACK is not shown");
        var icon = run.World.Find("BackToTrack")!.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        Assert.Equal("arrow-up", icon.Icon);
        Assert.True(MathF.Abs(MathX.DeltaAngle(arrow, icon.IconAngle)) < 10, $"the arrow is turned {icon.IconAngle:0}°, expected about {arrow}°");
    }

    /// <summary>While a scene has the driving controls hidden the bus is not the player's to steer: no bounds banner.</summary>
    [Theory]
    [InlineData(80, 25, "BackToTrack")]
    [InlineData(-30, 0, "RouteEnd")]
    public void No_bounds_banner_shows_while_the_controls_are_hidden(float along, float right, string banner)
    {
        var run = Placed(level: 1, vehicle: 0, along, right);
        var shown = run.World.Find(banner)!;
        Assert.True(shown.ActiveSelf);
        run.Game.UI101.SetActive(false);
        run.World.Step(AutopilotRun.Frame);
        Assert.False(shown.ActiveSelf, "the banner stayed with the controls hidden");
        run.Game.UI101.SetActive(true);
        run.World.Step(AutopilotRun.Frame);
        Assert.True(shown.ActiveSelf, "the banner did not come back with the controls");
    }

    /// <summary>A running offroad level, past its start-up, with the bus put <paramref name="along"/> metres along the
    /// route (negative: that far past its end, straight on) and <paramref name="right"/> metres right of it, facing
    /// <paramref name="heading"/> degrees clockwise from the route's way there.</summary>
    private static AutopilotRun Placed(int level, int vehicle, float along, float right, float heading = 0)
    {
        var run = AutopilotRun.Start(1, level, vehicle, autoplay: false);
        // Past the level's start-up, which places the bus on its start marker, and its intro shot.
        bool Driving() => run.Game.UI101.ActiveInHierarchy && RenderSettings.FindRenderingCamera(run.World) == run.Game.myCamera;
        for (var i = 0; i < 60 || i < 3600 && !Driving(); i++) run.World.Step(AutopilotRun.Frame);
        Assert.True(Driving(), "the driving view and controls never showed");
        var track = new RouteTrack(LevelRoutes.For(1, level)!.Path);
        var distance = along < 0 ? track.Length - along : along;
        var direction = track.DirectionAt(Math.Min(distance, track.Length));
        var point = track.PointAt(distance) + direction * Math.Max(0, distance - track.Length) + new Vector2(direction.Y, -direction.X) * right;
        var ground = run.Vehicle.Transform.Position.Y;

        var yaw = MathF.Atan2(direction.X, direction.Y) * MathX.Rad2Deg + heading;
        run.Vehicle.Transform.SetPositionAndRotation(new Vector3(point.X, ground + 0.5f, point.Y), MathX.Euler(0, yaw, 0));
        run.Vehicle.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        for (var i = 0; i < 5; i++) run.World.Step(AutopilotRun.Frame);
        return run;
    }
}
