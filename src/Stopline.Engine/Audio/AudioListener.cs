namespace Stopline.Engine;

/// <summary>Marks where the scene is heard from; the global volume is <see cref="AudioSystem.ListenerVolume"/>.</summary>
public sealed class AudioListener : Behaviour
{
}
