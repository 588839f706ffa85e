/*
 * Checks which canvases a world lists and in what order, by changing sort orders, enabled flags,
 * active parents and existence between reads of the list. The second test checks that the elements
 * of a disabled canvas drop out of the element list too.
 */
namespace Stopline.Engine.Tests.UI;

public class CanvasOrderTests
{
    private static Canvas NewCanvas(World world, string name, int sortOrder, GameObject? parent = null)
    {
        var go = parent?.CreateChild(name) ?? new GameObject(world, name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    private static string[] Order(World world) => [.. world.UI.Canvases().Select(c => c.GameObject.Name)];

    [Fact]
    public void CanvasesDrawBySortOrderThenCreationAndFollowTheirSwitches()
    {
        var world = new World();
        var hud = NewCanvas(world, "hud", 0);
        var holder = new GameObject(world, "holder");
        var pause = NewCanvas(world, "pause", 5, holder);
        NewCanvas(world, "hint", 0);
        // The two canvases with order 0 keep their creation order, and pause comes last with 5
        // although it was made before hint.
        Assert.Equal(["hud", "hint", "pause"], Order(world));

        holder.SetActive(false);
        hud.Enabled = false;
        Assert.Equal(["hint"], Order(world));

        hud.Enabled = true;
        holder.SetActive(true);
        pause.SortOrder = -1;
        // Switching hud off and on again has not cost it its place before hint.
        Assert.Equal(["pause", "hud", "hint"], Order(world));

        pause.GameObject.Destroy();
        world.Step(0.02f);
        Assert.Equal(["hud", "hint"], Order(world));
    }

    [Fact]
    public void ElementsOfHiddenCanvasesAreNotListed()
    {
        var world = new World();
        var canvas = NewCanvas(world, "menu", 0);
        canvas.GameObject.CreateChild("play").AddComponent<Image>();
        Assert.Contains(world.UI.Elements(), e => e.Element.Name == "play");
        canvas.Enabled = false;
        Assert.DoesNotContain(world.UI.Elements(), e => e.Element.Name == "play");
    }
}
