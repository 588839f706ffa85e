using System.Numerics;
using Stopline.Desktop.Rendering;
using Stopline.Engine;

namespace Stopline.Desktop.Tests.Rendering;

/// <summary>What the lit shader receives for lamps and emissive surfaces: a lit lamp glows brighter than an
/// emissive sign, a dark lamp is lit by the scene in a dimmed colour.</summary>
public class LampPackingTests
{
    private static readonly Color Red = new(1f, 0.2f, 0.1f);

    [Theory]
    [InlineData(LampState.None, false, 0f, 1f)]
    [InlineData(LampState.None, true, 1f, 1f)]
    [InlineData(LampState.On, false, InstanceData.LitLampGlow, 1f)]
    [InlineData(LampState.Off, true, 0f, 0.4f)]
    [InlineData(LampState.Off, false, 0f, 0.4f)]
    public void Lamps_pack_their_glow_and_colour(LampState lamp, bool emissive, float glow, float brightness)
    {
        var world = new World();
        var r = new GameObject(world, "lamp").AddComponent<MeshRenderer>();
        r.Color = Red;
        r.Lamp = lamp;
        r.Emissive = emissive;

        var m = InstanceData.Pack(Matrix4x4.Identity, r);

        Assert.Equal(glow, m.M43);
        Assert.Equal(InstanceData.PackColour(new Color(Red.R * brightness, Red.G * brightness, Red.B * brightness)), m.M41);
    }

    [Fact]
    public void The_soft_spot_is_full_in_the_middle_and_fades_to_nothing_at_the_edge()
    {
        var spot = PatternMasks.SoftSpot();
        int size = PatternMasks.Size, mid = size / 2;
        Assert.True(spot[mid * size + mid] > 250);
        Assert.Equal(0, spot[0]);
        Assert.Equal(0, spot[mid * size]);
        for (var x = mid; x < size - 1; x++) Assert.True(spot[mid * size + x] >= spot[mid * size + x + 1]);
    }
}
