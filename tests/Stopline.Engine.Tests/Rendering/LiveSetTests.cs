/*
 * Checks that the world's list of renderers and its choice of camera follow whether components are
 * enabled and their objects active. Each case changes the state through the public API, then reads
 * the result back from the world.
 */
using Stopline.Engine;

namespace Stopline.Engine.Tests.Rendering;

public class LiveSetTests
{
    /// <summary>
    /// The flag says whether the renderer should still be listed. The last two cases switch off and
    /// on again within one frame and must end up listed once.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "none", true },
        { "disable component", false },
        { "deactivate parent", false },
        { "destroy", false },
        { "deactivate then reactivate parent", true },
        { "disable then enable component", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Renderers_follow_activity_and_enabling(string change, bool listed)
    {
        var world = new World();
        var parent = new GameObject(world, "parent");
        var child = parent.CreateChild("box");
        var renderer = child.AddComponent<MeshRenderer>();
        // An untouched second renderer shows that a change removes its own entry and no other.
        var other = new GameObject(world, "other").AddComponent<MeshRenderer>();
        switch (change)
        {
            case "disable component": renderer.Enabled = false; break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": child.Destroy(); break;
            case "deactivate then reactivate parent": parent.SetActive(false); parent.SetActive(true); break;
            case "disable then enable component": renderer.Enabled = false; renderer.Enabled = true; break;
        }
        // A destroy takes effect at the end of the frame, so that case needs this step before the
        // list is read.
        world.Step(0.02f);

        Assert.Equal(listed, world.Rendering.Renderers.Items.Contains(renderer));
        Assert.Contains(other, world.Rendering.Renderers.Items);
        Assert.Equal(listed ? 2 : 1, world.Rendering.Renderers.Count);
    }

    /// <summary>
    /// The camera is looked up without a step in between, so each change must count at once. With
    /// no usable camera left the answer is null.
    /// </summary>
    [Fact]
    public void Rendering_camera_is_the_enabled_one_with_highest_depth()
    {
        var world = new World();
        var low = new GameObject(world, "low").AddComponent<Camera>();
        var high = new GameObject(world, "high").AddComponent<Camera>();
        high.Depth = 5;
        Assert.Same(high, RenderSettings.FindRenderingCamera(world));
        high.GameObject.SetActive(false);
        Assert.Same(low, RenderSettings.FindRenderingCamera(world));
        low.Enabled = false;
        Assert.Null(RenderSettings.FindRenderingCamera(world));
    }
}
