namespace Stopline.Engine;

/// <summary>The two on-screen driving layouts.</summary>
public enum ControlScheme
{
    SteeringWheel,
    TouchButtons,
}

/// <summary>The control scheme chosen for the run, shared by every driving panel of the world: choosing it in a
/// menu holds for the driving panels of later scenes, and choosing it while driving switches the panel at once.</summary>
public sealed class ControlSchemeSetting
{
    private ControlScheme _scheme = ControlScheme.TouchButtons;

    public static ControlSchemeSetting Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetOrAddService(_ => new ControlSchemeSetting());
    }

    public ControlScheme Scheme
    {
        get => _scheme;
        set
        {
            if (_scheme == value) return;
            _scheme = value;
            Changed?.Invoke(value);
        }
    }

    public event Action<ControlScheme>? Changed;
}
