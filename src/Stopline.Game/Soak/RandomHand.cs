using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// A seeded random hand on the running level's controls: every so often it presses one of the buttons the screen
/// shows (pause and resume, restart, skip, speed-up, settings, horns, indicators, brake, the engine key), holding the
/// hold controls a while. It never presses what leaves the level (main menu, next level) or the completion panel's
/// offer, and restarts only now and then, so most runs reach their end.
/// </summary>
public sealed class RandomHand
{
    private const int PointerId = 7;

    /// <summary>The ad service's overlay: its buttons are the ads', not the level's.</summary>
    private const string AdLayerName = "AdLayer";

    /// <summary>Buttons that leave the level for another scene.</summary>
    private static readonly HashSet<string> Leaving = new(StringComparer.Ordinal) { "PauseHomeButton", "FailHomeButton", "HomeButton", "NextButton" };

    private static readonly HashSet<string> Restarts = new(StringComparer.Ordinal) { "PauseRestartButton", "FailRestartButton", "RestartButton" };

    private static readonly HashSet<string> Held = new(StringComparer.Ordinal) { "HandBrakeButton", "Horn", "Horn2Button", "Horn3Button" };

    private readonly Random _random;
    private readonly Gamemanager _game;
    private readonly List<Button> _shown = [];
    private float _wait;
    private Button? _holding;
    private float _holdLeft;

    public RandomHand(Gamemanager game, int seed)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        _random = new Random(seed);
        _wait = NextWait();
    }

    /// <summary>What the hand has done, in order.</summary>
    public List<string> Presses { get; } = [];

    /// <summary>Presses or lets go as due; call once a frame with the frame's real seconds.</summary>
    public void Update(float realSeconds)
    {
        var ui = _game.World.UI;
        if (_holding is { } held)
        {
            _holdLeft -= realSeconds;
            if (_holdLeft > 0 && held.IsActiveAndEnabled) return;
            ui.PointerUp(PointerId, Centre(held));
            _holding = null;
        }
        _wait -= realSeconds;
        if (_wait > 0) return;
        _wait = NextWait();
        if (Pick() is not { } button) return;
        var name = button.GameObject.Name;
        if (Held.Contains(name))
        {
            _holding = button;
            _holdLeft = 0.1f + _random.NextSingle() * 1.5f;
            ui.PointerDown(PointerId, Centre(button));
            Presses.Add($"{_game.World.Time.Time:F1} hold {name}");
            return;
        }
        if (ui.Click(name)) Presses.Add($"{_game.World.Time.Time:F1} press {name}");
    }

    /// <summary>Lets go of a held control.</summary>
    public void Release()
    {
        if (_holding is null) return;
        _game.World.UI.PointerUp(PointerId, Centre(_holding));
        _holding = null;
    }

    private Button? Pick()
    {
        _shown.Clear();
        foreach (var canvas in _game.World.UI.Canvases())
            foreach (var button in canvas.GameObject.GetComponentsInChildren<Button>())
                if (Pressable(button)) _shown.Add(button);
        if (_shown.Count == 0) return null;
        var pick = _shown[_random.Next(_shown.Count)];
        // Restarting ends the run: one pick in ten goes through.
        return Restarts.Contains(pick.GameObject.Name) && _random.Next(10) != 0 ? null : pick;
    }

    private bool Pressable(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.Interactable || Leaving.Contains(button.GameObject.Name)) return false;
        for (var t = button.Transform; t is not null; t = t.Parent)
            if (t.GameObject == _game.complete || t.GameObject == _game.completeM3 || t.GameObject.Name == AdLayerName) return false;
        return true;
    }

    /// <summary>Real seconds to the next press: a few seconds, now and then a quick second press.</summary>
    private float NextWait() => _random.Next(5) == 0 ? 0.1f : 1.5f + _random.NextSingle() * 4.5f;

    private Vector2 Centre(Button button) => _game.World.UI.RectOf(button.GameObject).Center * _game.World.UI.Scale;
}
