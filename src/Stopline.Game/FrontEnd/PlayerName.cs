using Stopline.Engine;

namespace Stopline.Game;

/// <summary>How the player's name is limited and shown: at most 24 printable characters.</summary>
public static class PlayerName
{
    public const int MaxLength = 24;

    /// <summary>The name as a label may show it, whatever was stored.</summary>
    public static string Clean(string stored) => InputField.Filter(stored, MaxLength);
}

/// <summary>Keeps name labels showing the stored name, cleaning it only when the stored string changes.</summary>
public sealed class NameDisplay
{
    private string? _stored;
    private string _shown = "";

    public string For(string stored)
    {
        if (!ReferenceEquals(stored, _stored))
        {
            _stored = stored;
            _shown = PlayerName.Clean(stored);
        }
        return _shown;
    }
}
