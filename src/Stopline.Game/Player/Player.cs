using Stopline.Engine;

namespace Stopline.Game;

/// <summary>The player's vehicle: reacts to the tagged zones it enters and leaves and runs the finish, fail,
/// signal and stop scenes. Every entry starts its own timed sequence on this component, so a zone that switches
/// itself off or is removed during its reaction ends nothing; only the vehicle switching off or the scene ending does.</summary>
public sealed partial class Player : Behaviour
{
    public Gamemanager game = null!;
    public GameObject? horn_btn;
    public level00 okay = null!;
    public pick pip = null!;

    private Rigidbody _body = null!;

    private static int Level => LevelSelection.LevelNo;

    protected override void Awake() => _body = GetComponent<Rigidbody>()!;

    protected override void OnTriggerEnter(Collider other) => StartCoroutine(Dispatch(other));

    protected override void OnTriggerExit(Collider other) => HandleExit(other);

    /// <summary>Releases this vehicle: drag 0.01.</summary>
    public void Neutol() => _body.Drag = Gamemanager.FreeDrag;

    private void Brake(float drag) => _body.Drag = drag;

    /// <summary>Holds this vehicle for good where a finish stands it: drag 10 halts it, and the parking brake keeps
    /// traffic that runs into it from shoving it off its place.</summary>
    private void Park()
    {
        Brake(10);
        GetComponent<VehicleController>()!.ParkingBrake = true;
    }

    /// <summary>Child <paramref name="index"/> of this vehicle.</summary>
    private GameObject Child(int index) => Transform.GetChild(index).GameObject;

    /// <summary>The vehicle's own views: A is child 0 of child 1, B is child 1 of child 1.</summary>
    private GameObject ViewA => Transform.GetChild(1).GetChild(0).GameObject;

    private GameObject ViewB => Transform.GetChild(1).GetChild(1).GameObject;
}
