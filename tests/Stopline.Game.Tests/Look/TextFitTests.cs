using Stopline.Engine;

namespace Stopline.Game.Tests.Look;

/// <summary>Every label of every screen fits its rectangle at its font size: multi-line texts line by line and in
/// height; single-line texts, which the renderer shrinks to fit, without shrinking below <see cref="MinShrink"/>.</summary>
public class TextFitTests
{
    private const float MinShrink = 0.9f;
    private const float LineHeight = 1.1f;

    [Theory]
    [MemberData(nameof(ScreenScenes.Names), MemberType = typeof(ScreenScenes))]
    public void Every_text_fits_its_rectangle(string screen)
    {
        var world = ScreenScenes.Build(screen);
        var misfits = new List<string>();
        foreach (var text in ScreenScenes.All<Text>(world))
        {
            if (text.Value.Length == 0) continue;
            var rect = world.UI.RectOf(text.GameObject);
            var lines = text.Value.Split('\n');
            var widest = lines.Max(l => TextWidth.Of(l, text.FontSize, text.Bold));
            var allowed = text.FitWidth && lines.Length == 1 ? rect.Width / MinShrink : rect.Width;
            var tall = lines.Length * text.FontSize * LineHeight;
            if (widest > allowed || tall > rect.Height * 1.15f)
                misfits.Add($"{ScreenScenes.PathOf(text.GameObject)} \"{text.Value}\": {widest:0}x{tall:0} in {rect.Width:0}x{rect.Height:0}");
        }
        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
    }
}
