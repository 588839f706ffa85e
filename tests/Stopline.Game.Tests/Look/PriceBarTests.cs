using Stopline.Engine;
using Stopline.Game.Tests.FrontEnd;

namespace Stopline.Game.Tests.Look;

/// <summary>The garage's price bar says whether the bus in view is the player's: an owned bus carries an "Owned" tag
/// instead of its zero price, a bus for sale shows its price; the price label keeps its figure either way.</summary>
public class PriceBarTests
{
    [Theory]
    [InlineData(0, true, "Your bus")]
    [InlineData(1, false, "For sale")]
    [InlineData(2, false, "For sale")]
    public void The_bar_reads_owned_or_for_sale(int rightPresses, bool owned, string title)
    {
        var run = new FrontEndRun(SceneNames.Garage);
        for (var i = 0; i < rightPresses; i++)
        {
            Assert.True(run.Click("BtnRight"));
            run.Run(2);
        }
        run.Step();
        Assert.Equal(title, run.Object("PriceBar").Transform.Find("Title")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(owned, run.Object("OwnedTag").GetComponent<Text>()!.Enabled);
        var price = run.Object("Price").GetComponent<Text>()!;
        Assert.Equal(!owned, price.Enabled);
        Assert.Equal(owned, price.Value == "0");
    }
}
