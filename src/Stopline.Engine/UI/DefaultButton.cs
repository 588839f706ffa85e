namespace Stopline.Engine;

/// <summary>Marks the button a page's pointer-less focus starts on: the answer the page asks for.</summary>
public sealed class DefaultButton : Component
{
}
