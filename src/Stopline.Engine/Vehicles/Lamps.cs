namespace Stopline.Engine;

/// <summary>Switches a vehicle's lamp: a surface marked as a lamp is lit or put out; any other object is shown or
/// hidden.</summary>
public static class Lamps
{
    public static void Switch(GameObject lamp, bool lit)
    {
        ArgumentNullException.ThrowIfNull(lamp);
        if (lamp.GetComponent<MeshRenderer>() is { Lamp: not LampState.None } surface)
            surface.Lamp = lit ? LampState.On : LampState.Off;
        else
            lamp.SetActive(lit);
    }
}
