using Stopline.Engine;

namespace Stopline.Desktop.Input;

/// <summary>Whether a shown control carries a modal binding (a full-screen ad over the game): then only the modal
/// bindings act, and only they are named in the hint strip.</summary>
internal static class ModalBinding
{
    public static bool Shown(IReadOnlyList<(GameObject Element, UIRect Rect)> shown)
    {
        for (var i = 0; i < shown.Count; i++)
            if (shown[i].Element.GetComponent<ControlBinding>() is { Enabled: true, Modal: true }) return true;
        return false;
    }
}
