namespace Stopline.Engine;

/// <summary>Which device a binding belongs to.</summary>
public enum BindingDevice
{
    Keyboard,
    Gamepad,
}

/// <summary>
/// The player's bindings: for each control action one keyboard key and one gamepad button, by the names the window
/// gives them ("" for none). Actions come in groups that are never in use at once (driving, menus); binding a name
/// another action of the same group holds on the same device swaps the two actions' names.
/// A rebinding is asked for by setting <see cref="Listening"/>; the window then binds the next key or button
/// pressed through <see cref="Bind"/>. <see cref="Version"/> grows with every change, so readers can cache.
/// </summary>
public sealed class InputBindings
{
    private readonly Dictionary<(string, BindingDevice), string> _names = [];
    private IReadOnlyList<(string Action, string Group, string Key, string Button)> _defaults = [];

    public static InputBindings Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetOrAddService(_ => new InputBindings());
    }

    /// <summary>The bindable actions in the order the controls page lists them.</summary>
    public IReadOnlyList<string> Actions { get; private set; } = [];

    public int Version { get; private set; }

    /// <summary>The action and device waiting for the next key or button, or null.</summary>
    public (string Action, BindingDevice Device)? Listening { get; set; }

    /// <summary>What the last rebinding did to another action, for the page to show; "" when nothing.</summary>
    public string LastSwap { get; private set; } = "";

    public event Action<string, BindingDevice>? Changed;

    /// <summary>Sets the table and its defaults, and puts every binding to its default.</summary>
    public void Define(IReadOnlyList<(string Action, string Group, string Key, string Button)> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        _defaults = defaults;
        Actions = defaults.Select(d => d.Action).ToArray();
        Reset();
    }

    public string NameOf(string action, BindingDevice device) => _names.GetValueOrDefault((action, device), "");

    /// <summary>Whether <paramref name="action"/> is in the table (a world whose table was never defined has none).</summary>
    public bool Defines(string action) => Actions.Contains(action);

    /// <summary>Binds <paramref name="name"/> to <paramref name="action"/>; an action that held it takes the
    /// action's old name (or none). Returns that other action, or null.</summary>
    public string? Bind(string action, BindingDevice device, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Actions.Contains(action)) throw new ArgumentException($"unknown action {action}", nameof(action));
        Listening = null;
        var old = NameOf(action, device);
        var group = GroupOf(action);
        var other = name.Length == 0 ? null : Actions.FirstOrDefault(a => GroupOf(a) == group && NameOf(a, device) == name);
        if (other == action) return null;
        if (other is not null) Set(other, device, old);
        Set(action, device, name);
        LastSwap = other is null ? "" : other;
        return other;
    }

    public void Clear(string action, BindingDevice device)
    {
        Listening = null;
        LastSwap = "";
        Set(action, device, "");
    }

    /// <summary>Puts every binding back to its default.</summary>
    public void Reset()
    {
        Listening = null;
        LastSwap = "";
        foreach (var (action, _, key, button) in _defaults)
        {
            Set(action, BindingDevice.Keyboard, key);
            Set(action, BindingDevice.Gamepad, button);
        }
    }

    public string DefaultOf(string action, BindingDevice device)
    {
        foreach (var (a, _, key, button) in _defaults)
            if (a == action) return device == BindingDevice.Keyboard ? key : button;
        return "";
    }

    private string GroupOf(string action)
    {
        foreach (var (a, group, _, _) in _defaults)
            if (a == action) return group;
        return "";
    }

    private void Set(string action, BindingDevice device, string name)
    {
        if (NameOf(action, device) == name && _names.ContainsKey((action, device))) return;
        _names[(action, device)] = name;
        Version++;
        Changed?.Invoke(action, device);
    }
}
