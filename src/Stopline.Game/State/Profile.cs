using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Keeps the player's name field and the stored name in step: the field starts with the stored name and
/// its text is stored on every physics step.</summary>
public sealed class Profile : Behaviour
{
    public GameObject Fild = null!;

    private InputField _field = null!;

    protected override void Start()
    {
        _field = Fild.GetComponent<InputField>() ?? throw new InvalidOperationException($"{Fild.Name} has no input field");
        _field.SetText(World.Settings.PlayerName());
    }

    protected override void FixedUpdate() => World.Settings.SetString(StoredKeys.Name, _field.Text);
}
