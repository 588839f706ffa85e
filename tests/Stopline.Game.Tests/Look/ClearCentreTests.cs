using Stopline.Engine;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Look;

/// <summary>While driving, once the instruction card has gone, nothing the HUD shows covers the middle of the screen,
/// where the chase camera puts the bus and the road ahead.</summary>
public class ClearCentreTests
{
    private static readonly UIRect Centre = new(440, 240, 400, 230);

    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(0, 6)]
    public void The_HUD_leaves_the_centre_free(int mode, int level)
    {
        var scene = GameSceneFixture.Start(mode, level);
        scene.Run(13);
        var covering = scene.World.UI.Elements()
            .Where(e => e.Element.GetComponent<Graphic>() is { Enabled: true })
            .Where(e => Overlaps(e.Rect, Centre) && e.Rect.Width < 1280)
            .Select(e => ScreenScenes.PathOf(e.Element))
            .ToList();
        Assert.True(covering.Count == 0, string.Join('\n', covering));
    }

    private static bool Overlaps(UIRect a, UIRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
