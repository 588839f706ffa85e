using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// Drives the chosen vehicle through a level as a careful player would, only through what the screen offers: it
/// presses the driving panel (pedals, steering, indicators), answers the prompts and the completion panel's
/// video offer, and follows the level's route with pure-pursuit steering and a speed plan for corners. It reads
/// the zones on the route from the scene (signals before indicator corners, stands in stop and yield zones until
/// they let it go, never drives into a fail trigger that is on, halts at red lights and behind traffic) and lets
/// go of everything while a scene holds the vehicle. It is finished when the level is completed or failed.
/// <para>With <see cref="ScreenOnly"/> it reads no zone: it goes by the guide line and what the screen shows (see
/// <see cref="ScreenReading"/>): it halts at the stop and give-way signs it has seen and stands while the hold banner
/// shows a wait, signals at chevron boards and when a hint asks, and minds only the lights, traffic and solids in view.</para>
/// </summary>
public sealed partial class Autopilot : Behaviour
{
    /// <summary>Drag above which a scene is holding the vehicle (the stop line holds with exactly 1, with the panel hidden).</summary>
    internal const float HoldingDrag = 1.01f;

    /// <summary>Room kept on each side when passing something, in metres.</summary>
    private const float SideClearance = 0.5f;

    private Gamemanager _game = null!;
    private GameObject _vehicle = null!;
    private VehicleController _controller = null!;
    private Rigidbody _body = null!;
    private PanelHands _hands = null!;
    private ScreenPrompts _prompts = null!;
    private RouteTrack _track = null!;
    private RouteTrack _line = null!;
    private SpeedPlan _plan = null!;
    private List<RouteZone> _zones = [];
    private List<(TrafficLight Light, float Along)> _lights = [];
    private List<CompleteAds> _offers = [];
    private RouteObstacles _obstacles = null!;
    private ScreenReading? _screen;
    private float _halfWidth;
    private bool _inLanes;
    private float _frontOffset;
    private float _rearOffset;
    private bool _ready;

    /// <summary>Watch the rewarded video the completion panel offers (true) or decline it (false).</summary>
    public bool WatchRewardedVideo { get; set; }

    /// <summary>Go only by the guide line and what the screen shows, never by the zones.</summary>
    public bool ScreenOnly { get; set; }

    /// <summary>Where along the route the vehicle is, in metres.</summary>
    public float Along { get; private set; }

    /// <summary>The level's outcome once the autopilot is done with it.</summary>
    public LevelResult Result { get; private set; }

    /// <summary>True once the level is failed, or completed with the video offer answered.</summary>
    public bool Finished { get; private set; }

    /// <summary>Adds an autopilot to the running game scene.</summary>
    public static Autopilot Attach(World world, bool watchRewardedVideo = false, bool screenOnly = false)
    {
        var pilot = new GameObject(world, "Autopilot").AddComponent<Autopilot>();
        pilot.WatchRewardedVideo = watchRewardedVideo;
        pilot.ScreenOnly = screenOnly;
        return pilot;
    }

    protected override void Update()
    {
        if (Finished) return;
        if (!_ready && !SetUp()) return;
        _prompts.Update(World.Time.UnscaledDeltaTime);
        var result = LevelOutcome.Read(_game);
        if (result != LevelResult.Playing)
        {
            _hands.Release();
            Conclude(result);
            return;
        }
        if (Holding)
        {
            _hands.Release();
            _stuckFor = 0;
            return;
        }
        Drive(World.Time.DeltaTime);
    }

    /// <summary>Lets go of the controls when switched off, so that a player (or a test) can take over.</summary>
    protected override void OnDisable()
    {
        if (_ready) _hands.Release();
    }

    /// <summary>A scene holds the vehicle: it is braked by its drag, hidden, or its driving panel is.</summary>
    private bool Holding => _body.Drag > HoldingDrag || !_vehicle.ActiveInHierarchy || !_hands.Shown;

    /// <summary>Finds the level's route, zones and controls, once the level-play controller has set the level up.</summary>
    private bool SetUp()
    {
        if (Gamemanager.instacen is not { PlayerVehicle: { } vehicle } game) return false;
        if (LevelRoutes.For(World.Settings.Mode(), LevelSelection.LevelNo) is not { } layout) return false;
        _game = game;
        _vehicle = vehicle;
        _controller = vehicle.GetComponent<VehicleController>()!;
        _body = vehicle.GetComponent<Rigidbody>()!;
        var box = vehicle.GetComponent<BoxCollider>()!;
        _frontOffset = box.Center.Z + box.Size.Z / 2;
        _rearOffset = box.Size.Z / 2 - box.Center.Z;
        _halfWidth = box.Size.X / 2 + SideClearance;
        _hands = new PanelHands(game.UI101.GetComponent<VehicleControls>()!, _controller);
        _prompts = new ScreenPrompts(game);
        _track = new RouteTrack(layout.Path);
        _plan = new SpeedPlan(_track, CruiseSpeed(World.Settings.Mode()), _controller.TurningRadius);
        _inLanes = World.Settings.Mode() != 1;
        _line = _track.Rounded(CornerCut);
        if (ScreenOnly) _screen = new ScreenReading(game, _track);
        else
        {
            _zones = RouteZones.Find(World, _track);
            _lights = RouteLights.Find(World, _track);
        }
        _obstacles = new RouteObstacles(World, _track, vehicle);
        _offers = [.. game.complete.GetComponentsInChildren<CompleteAds>(true), .. game.completeM3.GetComponentsInChildren<CompleteAds>(true)];
        Along = _track.Project(RouteTrack.Flat(vehicle.Transform.Position)).Along;
        _lineAlong = _line.Project(RouteTrack.Flat(vehicle.Transform.Position)).Along;
        _ready = true;
        return true;
    }

    /// <summary>Cruising speed in m/s: gentler on the country tracks, and always well under the 80 km/h limit of
    /// the road-works straight.</summary>
    private static float CruiseSpeed(int mode) => mode == 1 ? 11f : 14f;

    /// <summary>Answers the completion panel's offer as asked; failure needs no answer.</summary>
    private void Conclude(LevelResult result)
    {
        Result = result;
        if (result == LevelResult.Failed || _offers.Count == 0)
        {
            Finished = true;
            return;
        }
        var videoShowing = AdService.Of(World).RewardedVideoShowing;
        foreach (var offer in _offers)
        {
            if (offer.panels[0].ActiveInHierarchy && !videoShowing) Finished = true;
            else if (!WatchRewardedVideo && offer.IsActiveAndEnabled) World.UI.Click(Scenes.RoadRules.RewardOffer.DeclineButton);
        }
    }

    private static Vector2 Flat(Vector3 v) => RouteTrack.Flat(v);
}
