using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// The player's chosen driving view on the chase camera's object: chase, cab (at the driver's seat, with the cab's
/// dashboard and two side mirrors) or far chase. Scripted shots switch that object off and on again, so whatever
/// view was chosen comes back with it. The camera button cycles the views; the choice is stored.
/// </summary>
public sealed class PlayerCamera : Behaviour
{
    /// <summary>The far chase's distance and height over the level's chase.</summary>
    public const float FarZoom = 1.8f;

    public const float ChaseFieldOfView = 55f;
    public const float CabFieldOfView = 68f;

    /// <summary>The driver's eye from the middle of the windscreen, in the bus's own axes: left of centre, a little
    /// up, just in front of the glass so the view is clear.</summary>
    public static readonly Vector3 SeatFromWindscreen = new(-0.6f, 0.2f, 0.12f);

    public ChaseCamera Follow = null!;
    public Camera View = null!;
    public Func<GameObject?> Vehicle = () => null;
    /// <summary>The side mirrors' cameras (on children of this object), on only in the cab view.</summary>
    public List<Camera> Mirrors = [];
    /// <summary>Shown only in the cab view: the cab's dashboard and mirror frames (not children of this object).</summary>
    public List<GameObject> CabOnly = [];
    /// <summary>Hidden in the cab view (the HUD's own speed dial, which the cab's dashboard replaces).</summary>
    public List<GameObject> OutsideOnly = [];
    /// <summary>Shown while the player's view is on (the camera button).</summary>
    public List<GameObject> WhileDriving = [];

    private Transform? _windscreen;
    private GameObject? _windscreenOf;

    public CameraView Current { get; private set; }

    protected override void Awake() => Current = Stored(World.Settings);

    protected override void OnEnable()
    {
        Show(Current);
        foreach (var go in WhileDriving) go.SetActive(true);
    }

    protected override void OnDisable()
    {
        foreach (var go in CabOnly) go.SetActive(false);
        foreach (var go in OutsideOnly) go.SetActive(true);
        foreach (var go in WhileDriving) go.SetActive(false);
    }

    /// <summary>The next view: chase, cab, far chase, chase again; stored at once.</summary>
    public void Cycle()
    {
        Current = (CameraView)(((int)Current + 1) % 3);
        World.Settings.SetInt(StoredKeys.CameraView, (int)Current);
        Show(Current);
    }

    /// <summary>The stored view, chase when absent or unknown.</summary>
    public static CameraView Stored(SettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var v = store.GetInt(StoredKeys.CameraView);
        return v is >= 0 and <= 2 ? (CameraView)v : CameraView.Chase;
    }

    protected override void LateUpdate()
    {
        if (Current == CameraView.Cab && Seat() is { } seat) Transform.SetPositionAndRotation(seat.Position, seat.Rotation);
    }

    /// <summary>Where the driver's eye is now, or null without a vehicle.</summary>
    public (Vector3 Position, Quaternion Rotation)? Seat()
    {
        if (Vehicle() is not { } vehicle) return null;
        if (_windscreenOf != vehicle)
        {
            _windscreenOf = vehicle;
            _windscreen = vehicle.GetComponentsInChildren<MeshRenderer>(true).FirstOrDefault(r => r.GameObject.Name == "Windscreen")?.Transform;
        }
        var body = vehicle.Transform;
        var anchor = _windscreen?.Position ?? body.Position;
        var offset = Vector3.Transform(SeatFromWindscreen, body.Rotation);
        return (anchor + offset, body.Rotation);
    }

    private void Show(CameraView view)
    {
        var cab = view == CameraView.Cab;
        Follow.Enabled = !cab;
        Follow.Zoom = view == CameraView.FarChase ? FarZoom : 1f;
        View.FieldOfView = cab ? CabFieldOfView : ChaseFieldOfView;
        foreach (var mirror in Mirrors) mirror.Enabled = cab;
        foreach (var go in CabOnly) go.SetActive(cab);
        foreach (var go in OutsideOnly) go.SetActive(!cab);
        if (cab) LateUpdate();
    }
}
