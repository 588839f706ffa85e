using Stopline.Engine;

namespace Stopline.Game.Tests.Sequences;

/// <summary>Plain driving as the player gets it back after a scene: no fade, the driving controls shown, the chase
/// camera rendering with no scripted shot left on, the bus active and free to go.</summary>
internal static class DrivingState
{
    /// <summary>What keeps the player from plain driving, or an empty list.</summary>
    public static List<string> Faults(World world, Gamemanager game)
    {
        var faults = new List<string>();
        if (game.fadepanel[0].ActiveInHierarchy) faults.Add("the fade is on");
        if (!game.UI101.ActiveInHierarchy) faults.Add("the driving controls are hidden");
        if (RenderSettings.FindRenderingCamera(world) is var camera && camera != game.myCamera)
            faults.Add($"{camera?.GameObject.Name ?? "no camera"} renders");
        var shots = game.cam.Concat(game.player2cam).Concat(game.player3cam).Where(s => s.ActiveInHierarchy).Select(s => s.Name).ToList();
        if (shots.Count > 0) faults.Add($"shots left on: {string.Join(", ", shots)}");
        if (game.PlayerVehicle is not { ActiveInHierarchy: true } bus) faults.Add("the bus is off");
        else if (bus.GetComponent<Rigidbody>()!.Drag != Gamemanager.FreeDrag) faults.Add($"the bus is held (drag {bus.GetComponent<Rigidbody>()!.Drag})");
        return faults;
    }

    public static void Assert(World world, Gamemanager game)
    {
        var faults = Faults(world, game);
        Xunit.Assert.True(faults.Count == 0, string.Join("; ", faults));
    }
}
