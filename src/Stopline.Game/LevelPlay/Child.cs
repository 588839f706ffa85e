using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Rides along with the chosen vehicle: re-parents its own object onto it at scene start.</summary>
public class Child : Behaviour
{
    public Gamemanager game0 = null!;
}
