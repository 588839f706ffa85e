using System.Collections;
using System.Globalization;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Types the text label on its own object out letter by letter each time the object is switched on,
/// with a key click from its audio source while the stored "Music" gate is open.</summary>
public sealed class AutoTypeText : Behaviour
{
    public float letterPause;
    public AudioClip? sound;
    public string word = "";
    public bool music;

    private Text _label = null!;
    private AudioSource? _source;

    protected override void Awake()
    {
        _label = GetComponent<Text>() ?? throw new InvalidOperationException($"{GameObject.Name} has no text label");
        _source = GetComponent<AudioSource>();
    }

    protected override void OnEnable()
    {
        word = _label.Value;
        _label.Value = "";
        StartCoroutine(TypeText());
    }

    protected override void OnDisable() => _label.Value = "";

    private IEnumerator TypeText()
    {
        music = true;
        var letters = StringInfo.GetTextElementEnumerator(word);
        while (letters.MoveNext())
        {
            _label.Value += letters.GetTextElement();
            if (World.Settings.MusicGateOpen() && sound is not null) _source?.PlayOneShot(sound);
            yield return Wait.Seconds(letterPause);
        }
    }
}
