/*
 * Lays out the driving HUD for a control scheme, banner state and window size, then compares the
 * rectangles of its controls and dials pair by pair. The window size, scheme and banner are set
 * before the scene runs, so the layout measured is the one they lead to. Overlaps between an
 * element and its own ancestor are expected and left out; the others are gathered and reported
 * together.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Look;

/// <summary>While driving, no control of the HUD covers another or the speed dial, with the wheel or the arrow
/// buttons, with and without the top banner, at window sizes of different shapes.</summary>
public class ControlLayoutTests
{
    public static readonly TheoryData<ControlScheme, bool, int, int> Layouts = new()
    {
        { ControlScheme.SteeringWheel, false, 1280, 720 },
        { ControlScheme.SteeringWheel, true, 1280, 720 },
        { ControlScheme.SteeringWheel, true, 1024, 768 },
        { ControlScheme.TouchButtons, false, 1280, 720 },
        { ControlScheme.TouchButtons, true, 1280, 720 },
        { ControlScheme.SteeringWheel, true, 2560, 1080 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Controls_and_dials_stand_apart(ControlScheme scheme, bool banner, int width, int height)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3);
        scene.World.UI.ScreenSize = new Vector2(width, height);
        if (scheme == ControlScheme.SteeringWheel) scene.Manager.Steering();
        else scene.Manager.Touch();
        if (banner) AdService.Of(scene.World).ShowAdaptiveBannerTop();
        scene.Run(13);
        var parts = scene.World.UI.Elements()
            .Where(e => e.Element.GetComponent<Button>() is not null || e.Element.GetComponent<SteeringWheel>() is not null
                || e.Element.Name is "Dashboard" or "RouteMap" or "LevelBadge" or "Coins")
            .Where(e => e.Element.GetComponent<Graphic>() is not { Enabled: false })
            .ToList();
        // Guards against an empty pass: if the dial were missing from the list, no clash with it
        // could be found.
        Assert.Contains(parts, p => p.Element.Name == "Dashboard");
        var clashes = new List<string>();
        // Starting j after i compares each pair once and no element with itself: three parts give
        // (0,1), (0,2) and (1,2).
        for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
                if (parts[i].Rect.Overlaps(parts[j].Rect) && !Nested(parts[i].Element, parts[j].Element))
                    clashes.Add($"{ScreenScenes.PathOf(parts[i].Element)} {parts[i].Rect} and {ScreenScenes.PathOf(parts[j].Element)} {parts[j].Rect}");
        Assert.True(clashes.Count == 0, string.Join('\n', clashes));
    }

    private static bool Nested(GameObject a, GameObject b) => Under(a, b) || Under(b, a);

    /// <summary>
    /// The walk starts at the parent, so an element does not count as being under itself, and it
    /// ends at the root, whose parent is null.
    /// </summary>
    private static bool Under(GameObject child, GameObject parent)
    {
        for (var t = child.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject == parent) return true;
        return false;
    }
}
