namespace Stopline.Engine;

/// <summary>Switches <see cref="Target"/> on or off as each key is reached; between keys, and before the first,
/// scripts may switch it freely.</summary>
public sealed class ActivationTrack : KeyedTrack<bool>
{
    public GameObject? Target { get; set; }

    public ActivationTrack Key(float time, bool active)
    {
        AddKey(time, active);
        return this;
    }

    protected override void Apply(bool value) => Target?.SetActive(value);
}
