using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// The buttons the screen asks a player to press before driving on: the instruction cards' "GOT IT", the engine
/// key of the road-works levels and the close button of a full-screen ad. Each is clicked, as a mouse would, a
/// moment after it shows (time to read it); the buttons are found once per level.
/// </summary>
public sealed class ScreenPrompts
{
    /// <summary>Real seconds a prompt is shown before it is answered.</summary>
    public const float ReadingTime = 1f;

    private const string AdCloseButton = "AdClose";

    private readonly World _world;
    private readonly List<Button> _buttons = [];
    private readonly float[] _shownFor;
    private float _adShownFor;

    public ScreenPrompts(Gamemanager game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _world = game.World;
        foreach (var card in _world.FindObjectsOfType<Scenes.InstructionCardTimer>(includeInactive: true))
            _buttons.AddRange(card.GameObject.GetComponentsInChildren<Button>(includeInactive: true));
        if (game.engine_Key.GetComponent<Button>() is { } key) _buttons.Add(key);
        _shownFor = new float[_buttons.Count];
    }

    /// <summary>Answers the prompts on screen; call once a frame.</summary>
    public void Update(float realSeconds)
    {
        for (var i = 0; i < _buttons.Count; i++)
        {
            var button = _buttons[i];
            if (!button.IsActiveAndEnabled)
            {
                _shownFor[i] = 0;
                continue;
            }
            _shownFor[i] += realSeconds;
            if (_shownFor[i] >= ReadingTime) _world.UI.Click(button.GameObject.Name);
        }
        if (!AdService.Of(_world).InterstitialShowing)
        {
            _adShownFor = 0;
            return;
        }
        _adShownFor += realSeconds;
        if (_adShownFor >= AdService.CloseDelaySeconds) _world.UI.Click(AdCloseButton);
    }
}
