using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game;

/// <summary>
/// The offroad track's bounds: while the player drives, a bus more than <see cref="OffTrack"/> metres from the
/// route and from the land's tracks, away from the villages, shows "BACK TO THE TRACK" with its arrow turned towards
/// the route a little ahead of the bus (the route map shows where the track runs), and a bus driven on past the
/// route's end shows that the route ends there.
/// </summary>
public sealed class TrackBounds : Behaviour
{
    /// <summary>How far from the route's line and from every drawn track the bus may stray: the track's width and
    /// a little more.</summary>
    public const float OffTrack = 10f;

    /// <summary>Around a village the bus may leave the track for its stop.</summary>
    public const float VillageRadius = 30f;

    /// <summary>How far past the route's last point the bus may roll before the end is called.</summary>
    public const float PastEnd = 12f;

    /// <summary>How far ahead along the route from its nearest point the way-back arrow points, so that it leads
    /// onto the track the way the route runs.</summary>
    public const float RejoinAhead = 10f;

    public GameObject OffTrackBanner = null!;
    public GameObject RouteEndBanner = null!;

    /// <summary>The off-track banner's arrow, drawn pointing up (straight ahead) and turned towards the route.</summary>
    public Image WayBack = null!;

    private RouteTrack? _track;

    protected override void Start()
    {
        if (World.Settings.Mode() == 1 && LevelRoutes.For(1, LevelSelection.LevelNo) is { } layout) _track = new RouteTrack(layout.Path);
    }

    protected override void Update()
    {
        var game = Gamemanager.instacen;
        if (_track is null || game?.PlayerVehicle is not { } vehicle || !game.UI101.ActiveInHierarchy)
        {
            Show(false, false);
            return;
        }
        var at = RouteTrack.Flat(vehicle.Transform.Position);
        var along = _track.Project(at).Along;
        var nearest = _track.PointAt(along);
        var beyond = Vector2.Dot(at - _track.PointAt(_track.Length), _track.DirectionAt(_track.Length));
        var pastEnd = along >= _track.Length - 0.5f && beyond > PastEnd;
        var off = MathF.Min(Vector2.Distance(at, nearest), OffroadLand.DistanceTo(OffroadLand.Tracks, at)) > OffTrack
            && !Array.Exists(OffroadLand.Villages, v => Vector2.Distance(v, at) < VillageRadius);
        Show(!pastEnd && off, pastEnd);
        if (OffTrackBanner.ActiveSelf) PointBack(at, _track.PointAt(Math.Min(along + RejoinAhead, _track.Length)), vehicle.Transform.Rotation);
    }

    private void PointBack(Vector2 at, Vector2 target, Quaternion heading)
    {
        var to = target - at;
        WayBack.IconAngle = MathX.DeltaAngle(MathX.YawDegrees(heading), MathF.Atan2(to.X, to.Y) * MathX.Rad2Deg);
    }

    private void Show(bool offTrack, bool pastEnd)
    {
        if (OffTrackBanner.ActiveSelf != offTrack) OffTrackBanner.SetActive(offTrack);
        if (RouteEndBanner.ActiveSelf != pastEnd) RouteEndBanner.SetActive(pastEnd);
    }
}
