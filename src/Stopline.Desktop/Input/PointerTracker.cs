/*
 * Compares each frame's pointers with the previous frame's by id, so Update must also run when
 * none are down, or the last release goes unreported.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Desktop.Input;

/// <summary>Turns the pointers held down each frame (the mouse and touches, in screen pixels) into the UI's
/// press, move and release calls.</summary>
internal sealed class PointerTracker
{
    private readonly Dictionary<int, Vector2> _down = [];
    /// <summary>
    /// Ids that ended this frame, gathered first so that entries leave _down only after the walk
    /// over its keys.
    /// </summary>
    private readonly List<int> _released = [];

    public void Update(UISystem ui, IReadOnlyList<(int Id, Vector2 Position)> current)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(current);
        _released.Clear();
        foreach (var id in _down.Keys)
        {
            var still = false;
            for (var i = 0; i < current.Count && !still; i++) still = current[i].Id == id;
            if (!still) _released.Add(id);
        }
        foreach (var id in _released)
        {
            // An ended pointer has no current position, so it is released where it was last seen.
            ui.PointerUp(id, _down[id]);
            _down.Remove(id);
        }
        for (var i = 0; i < current.Count; i++)
        {
            var (id, position) = current[i];
            // A pointer that stays still makes no call.
            if (!_down.TryGetValue(id, out var last)) ui.PointerDown(id, position);
            else if (last != position) ui.PointerMove(id, position);
            _down[id] = position;
        }
    }
}
