using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The warm afternoon light of the game scene: a low sun from the south-west, a blue sky fading to a hazy
/// horizon, soft ambient light and fog.</summary>
internal static class Daylight
{
    public static void Build(GameSceneContext context)
    {
        var rendering = context.World.Rendering;
        rendering.SkyTop = Color.Hex("#4E94DA");
        rendering.SkyHorizon = Color.Hex("#D8E8F0");
        rendering.Ambient = new Color(0.5f, 0.5f, 0.55f);
        rendering.Fog = true;
        var sun = new GameObject(context.World, "Sun");
        sun.Transform.Rotation = MathX.Euler(48, 35, 0);
        var light = sun.AddComponent<Light>();
        light.Color = Color.Hex("#FFF1DC");
        light.Intensity = 1.05f;
    }
}
