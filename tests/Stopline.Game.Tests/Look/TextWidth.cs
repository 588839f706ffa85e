namespace Stopline.Game.Tests.Look;

/// <summary>A headless estimate of how wide a line of the UI font is, from typical glyph widths in units of the font
/// size, matched within a few per cent to lines measured on the desktop's screenshots.</summary>
internal static class TextWidth
{
    private const float BoldFactor = 1.08f;
    private const float Spacing = 0.02f;

    public static float Of(string line, float fontSize, bool bold)
    {
        var ems = 0f;
        foreach (var c in line) ems += Glyph(c) + Spacing;
        return ems * fontSize * (bold ? BoldFactor : 1);
    }

    private static float Glyph(char c) => c switch
    {
        ' ' => 0.27f,
        'i' or 'l' or 'j' or 't' or 'f' or 'I' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' or '(' or ')' => 0.29f,
        'm' or 'w' or 'M' or 'W' => 0.81f,
        >= 'A' and <= 'Z' => 0.62f,
        >= '0' and <= '9' => 0.55f,
        _ => 0.51f,
    };
}
