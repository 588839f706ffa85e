using Stopline.Engine;

namespace Stopline.Game.Tests.Look;

/// <summary>Every label of every screen fits its rectangle at each text size, drawn at the size the text size gives
/// it, line by line and in height. Texts the renderer shrinks to the width may shrink from that size, but not below
/// their font size (single lines: <see cref="MinShrink"/> of it); other texts must fit at the size drawn.</summary>
public class TextFitTests
{
    private const float MinShrink = 0.9f;

    [Theory]
    [MemberData(nameof(ScreenScenes.NamesAtTextSizes), MemberType = typeof(ScreenScenes))]
    public void Every_text_fits_its_rectangle(string screen, int textSize)
    {
        var world = ScreenScenes.Build(screen, keys => keys.SetInt(StoredKeys.TextSize, textSize));
        Assert.Equal(textSize / 100f, world.UI.TextScale);
        var misfits = new List<string>();
        foreach (var text in ScreenScenes.All<Text>(world))
        {
            if (text.Value.Length == 0) continue;
            var rect = world.UI.RectOf(text.GameObject);
            var size = text.SizeFor(world.UI.TextScale, rect.Height);
            var lines = text.Value.Split('\n');
            var smallest = !text.FitWidth ? size : lines.Length == 1 ? text.FontSize * MinShrink : text.FontSize;
            var widest = lines.Max(l => TextWidth.Of(l, smallest, text.Bold));
            var tall = lines.Length * size * Text.LineHeight;
            if (widest > rect.Width || tall > rect.Height * 1.15f)
                misfits.Add($"{ScreenScenes.PathOf(text.GameObject)} \"{text.Value}\": {widest:0}x{tall:0} in {rect.Width:0}x{rect.Height:0}");
        }
        Assert.True(misfits.Count == 0, string.Join('\n', misfits));
    }
}
