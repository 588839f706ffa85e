using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Look;

/// <summary>The turn advice signs and the red lights' own signal heads of the city levels stand on the pavement beside
/// the road: they have no solid box, so one standing on the road is a post the bus drives through.</summary>
public class RoadsideSignTests
{
    [Fact]
    public void Every_advice_sign_and_light_head_stands_off_the_road()
    {
        var run = LevelRun.Start(0, 0);
        var signs = run.Game.level
            .SelectMany(Descendants)
            .Where(g => g.Name is "AdviceSign" or "LightSignal")
            .Select(g => g.Transform)
            .ToList();
        Assert.True(signs.Count >= 10, $"only {signs.Count} signs found");
        foreach (var sign in signs)
        {
            var p = sign.Position;
            var fromStreet = Enumerable.Range(0, CityGrid.Lines).Select(i => CityGrid.Coordinate(i))
                .SelectMany(line => new[] { MathF.Abs(p.X - line), MathF.Abs(p.Z - line) })
                .Min();
            Assert.True(fromStreet >= CityGrid.RoadWidth / 2,
                $"{sign.GameObject.Name} at ({p.X:F1}, {p.Z:F1}) stands {fromStreet:F1} m from a street's middle, on its {CityGrid.RoadWidth} m road");
        }
    }

    private static IEnumerable<GameObject> Descendants(GameObject go) =>
        go.Transform.Children.SelectMany(c => Descendants(c.GameObject)).Prepend(go);
}
