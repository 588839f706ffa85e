using Stopline.Engine;

namespace Stopline.Game;

public partial class Gamemanager
{
    /// <summary>Drag of a vehicle that drives freely.</summary>
    public const float FreeDrag = 0.01f;

    private VehicleController? _controller;

    /// <summary>The chosen vehicle (entry <c>Garage._index</c> of <c>player</c>), or null when the index is outside
    /// the list.</summary>
    public GameObject? PlayerVehicle => (uint)Garage._index < (uint)player.Count ? player[Garage._index] : null;

    /// <summary>Holds or releases the chosen vehicle through the linear drag of its body.</summary>
    public void SetDrag(float drag)
    {
        if (PlayerVehicle?.GetComponent<Rigidbody>() is { } body) body.Drag = drag;
    }

    /// <summary>Switches the scripted shot of whichever vehicles are active: <c>cam</c>[x] for vehicle 0,
    /// <c>player2cam</c>[y] for vehicle 1, <c>player3cam</c>[z] for vehicle 2.</summary>
    public void VehicleShot(int x, int y, int z, bool on)
    {
        if (player[0].ActiveInHierarchy) cam[x].SetActive(on);
        if (player[1].ActiveInHierarchy) player2cam[y].SetActive(on);
        if (player[2].ActiveInHierarchy) player3cam[z].SetActive(on);
    }

    /// <summary>Cuts from one shot to another on whichever vehicles are active.</summary>
    private void SwapShot((int Off, int On) first, (int Off, int On) second, (int Off, int On) third)
    {
        if (player[0].ActiveInHierarchy) Swap(cam, first);
        if (player[1].ActiveInHierarchy) Swap(player2cam, second);
        if (player[2].ActiveInHierarchy) Swap(player3cam, third);
    }

    private static void Swap(List<GameObject> cameras, (int Off, int On) shot)
    {
        cameras[shot.Off].SetActive(false);
        cameras[shot.On].SetActive(true);
    }

    private Animator ChaseAnimator => chaseCamera.GetComponent<Animator>()!;

    private ChaseCamera ChaseFollow => chaseCamera.GetComponent<ChaseCamera>()!;

    private void HideBottomLeftBanner() => AdService.Of(World).HideBottomLeftBanner();
}
