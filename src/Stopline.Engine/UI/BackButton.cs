namespace Stopline.Engine;

/// <summary>Marks the button that goes back from its page: the menu's back input presses it.</summary>
public sealed class BackButton : Component
{
}
