namespace Stopline.Engine;

/// <summary>A one-line text field. A press focuses it; typed printable characters are appended up to
/// <see cref="MaxLength"/> (0: no limit); control characters are ignored.</summary>
public sealed class InputField : Behaviour, IPointerHandler
{
    public string Text { get; private set; } = "";

    public int MaxLength { get; set; }

    public string Placeholder { get; set; } = "";

    public bool IsFocused => World.UI.FocusedField == this;

    public event Action<string>? ValueChanged;

    /// <summary>Replaces the text, applying the same limits as typing.</summary>
    public void SetText(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var filtered = Filter(value, MaxLength);
        if (filtered == Text) return;
        Text = filtered;
        ValueChanged?.Invoke(Text);
    }

    public void Type(string characters)
    {
        ArgumentNullException.ThrowIfNull(characters);
        SetText(Text + characters);
    }

    public void Backspace()
    {
        if (Text.Length == 0) return;
        var e = System.Globalization.StringInfo.GetTextElementEnumerator(Text);
        var last = 0;
        while (e.MoveNext()) last = e.ElementIndex;
        SetText(Text[..last]);
    }

    /// <summary>Keeps whole printable text elements (no control or format characters) up to <paramref name="maxLength"/> of them.</summary>
    public static string Filter(string value, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(value);
        var builder = new System.Text.StringBuilder();
        var count = 0;
        var e = System.Globalization.StringInfo.GetTextElementEnumerator(value);
        while (e.MoveNext() && (maxLength <= 0 || count < maxLength))
        {
            var element = e.GetTextElement();
            if (element.Any(c => char.IsControl(c) || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format)) continue;
            builder.Append(element);
            count++;
        }
        return builder.ToString();
    }

    void IPointerHandler.OnPointerDown(Pointer pointer) => World.UI.FocusedField = this;

    void IPointerHandler.OnPointerDrag(Pointer pointer)
    {
    }

    void IPointerHandler.OnPointerUp(Pointer pointer, bool over)
    {
    }

    protected internal override void OnDisable()
    {
        if (IsFocused) World.UI.FocusedField = null;
    }
}
