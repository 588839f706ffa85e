using System.Text.RegularExpressions;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// The actions the controls page lists (driving, then moving about the menus), their default key and pad button
/// (by the window's names for them), what the page calls them, and how the player's bindings are stored: one
/// string per action and device ("Bind.throttle.key", "Bind.throttle.pad"), absent while it holds the default,
/// "" when cleared. Driving and menu bindings never clash: the menus move only while no driving control is shown.
/// </summary>
public static partial class ControlsTable
{
    public const string MenuUp = "menu-up";
    public const string MenuDown = "menu-down";
    public const string MenuLeft = "menu-left";
    public const string MenuRight = "menu-right";
    public const string MenuPress = "menu-press";
    public const string MenuBack = "menu-back";

    public static readonly IReadOnlyList<(string Action, string Title, string Key, string Button)> Driving =
    [
        (ControlActions.Throttle, "Throttle", "W", "LeftFaceUp"),
        (ControlActions.Reverse, "Brake / reverse", "S", "LeftFaceDown"),
        (ControlActions.SteerLeft, "Steer left", "A", "LeftFaceLeft"),
        (ControlActions.SteerRight, "Steer right", "D", "LeftFaceRight"),
        (ControlActions.IndicatorLeft, "Indicator left", "Q", "LeftTrigger1"),
        (ControlActions.IndicatorRight, "Indicator right", "E", "RightTrigger1"),
        (ControlActions.Hazard, "Hazard lights", "X", "RightFaceUp"),
        (ControlActions.Horn, "Horn", "H", "RightFaceLeft"),
        (ControlActions.Handbrake, "Handbrake", "Space", "RightFaceDown"),
        (ControlActions.StartEngine, "Start engine", "Enter", "MiddleLeft"),
        (ControlActions.Pause, "Pause", "P", "MiddleRight"),
        (ControlActions.SpeedUp, "Speed up", "T", "RightFaceRight"),
        (ControlActions.Camera, "Camera", "C", "RightThumb"),
        (ControlActions.Skip, "Skip scene", "Tab", "LeftThumb"),
    ];

    public static readonly IReadOnlyList<(string Action, string Title, string Key, string Button)> Menu =
    [
        (MenuUp, "Menu up", "Up", "LeftFaceUp"),
        (MenuDown, "Menu down", "Down", "LeftFaceDown"),
        (MenuLeft, "Menu left", "Left", "LeftFaceLeft"),
        (MenuRight, "Menu right", "Right", "LeftFaceRight"),
        (MenuPress, "Press", "Enter", "RightFaceDown"),
        (MenuBack, "Back", "Escape", "RightFaceRight"),
    ];

    /// <summary>Menu actions that cannot be cleared, so a menu can always be pressed and left.</summary>
    public static readonly IReadOnlySet<string> Kept = new HashSet<string> { MenuPress, MenuBack };

    public static readonly IReadOnlyList<(string Action, string Title, string Key, string Button)> Rows = [.. Driving, .. Menu];

    private static readonly Dictionary<string, string> PadNames = new()
    {
        ["LeftFaceUp"] = "D-pad up",
        ["LeftFaceDown"] = "D-pad down",
        ["LeftFaceLeft"] = "D-pad left",
        ["LeftFaceRight"] = "D-pad right",
        ["RightFaceUp"] = "North",
        ["RightFaceDown"] = "South",
        ["RightFaceLeft"] = "West",
        ["RightFaceRight"] = "East",
        ["LeftTrigger1"] = "LB",
        ["RightTrigger1"] = "RB",
        ["LeftTrigger2"] = "LT",
        ["RightTrigger2"] = "RT",
        ["MiddleLeft"] = "Select",
        ["MiddleRight"] = "Start",
        ["LeftThumb"] = "L stick",
        ["RightThumb"] = "R stick",
        ["Middle"] = "Home",
    };

    public static string StoredKey(string action, BindingDevice device) =>
        $"Bind.{action}.{(device == BindingDevice.Keyboard ? "key" : "pad")}";

    /// <summary>What the page and the hint strip show for a binding name; "—" for none.</summary>
    public static string Shown(string name, BindingDevice device) =>
        name.Length == 0 ? "\u2014" : device == BindingDevice.Gamepad ? PadNames.GetValueOrDefault(name, name) : name;

    public static string TitleOf(string action) => Rows.First(r => r.Action == action).Title;

    /// <summary>Sets up the world's bindings once: today's defaults, then the stored choices; every later change is
    /// stored at once.</summary>
    public static InputBindings Attach(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var bindings = InputBindings.Of(world);
        if (bindings.Actions.Count > 0) return bindings;
        bindings.Define([.. Driving.Select(r => (r.Action, "driving", r.Key, r.Button)), .. Menu.Select(r => (r.Action, "menu", r.Key, r.Button))]);
        var store = world.Settings;
        foreach (var (action, _, _, _) in Rows)
            foreach (var device in (ReadOnlySpan<BindingDevice>)[BindingDevice.Keyboard, BindingDevice.Gamepad])
            {
                var key = StoredKey(action, device);
                if (!store.HasKey(key)) continue;
                var name = store.GetString(key);
                // A damaged value keeps the default rather than binding something unreadable, as does an empty one
                // for an action that cannot be cleared.
                if (name.Length > 0 ? !Name().IsMatch(name) : Kept.Contains(action)) continue;
                if (name.Length == 0) bindings.Clear(action, device);
                else bindings.Bind(action, device, name);
            }
        bindings.Changed += (action, device) =>
        {
            var name = bindings.NameOf(action, device);
            if (name == bindings.DefaultOf(action, device)) store.DeleteKey(StoredKey(action, device));
            else store.SetString(StoredKey(action, device), name);
        };
        return bindings;
    }

    [GeneratedRegex("^[A-Za-z0-9]{1,24}$")]
    private static partial Regex Name();
}
