using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Keeps a label showing a value read every frame.</summary>
public sealed class LiveText : Behaviour
{
    public Func<string> Source = () => "";

    private Text? _text;

    protected override void Update()
    {
        _text ??= GetComponent<Text>()!;
        _text.Value = Source();
    }
}
