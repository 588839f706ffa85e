using Stopline.Engine;

namespace Stopline.Game;

/// <summary>The player's vehicle: reacts to the tagged zones it drives into.</summary>
public class Player : Behaviour
{
}
