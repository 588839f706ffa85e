/*
 * Checks that static values carried between scenes (the chosen level, the indexes, the two
 * instances) are back at zero or null once a second world is registered.
 */
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.State;

public class RunStateTests
{
    [Fact]
    public void ANewRunStartsEveryCrossSceneValueAtZeroOrEmpty()
    {
        var earlier = new World();
        BuildList.Register(earlier);
        earlier.Scenes.LoadScene(0);
        earlier.Step(1f / 60f);
        // Without a live instance here, the null check at the end would prove nothing.
        Assert.NotNull(SoundManager.Instance);
        LevelSelection.LevelNo = 7;
        Garage._index = 2;
        VehicalSelection._index = 1;
        mainmenu.camfar = 2;

        BuildList.Register(new World());

        Assert.Equal(0, LevelSelection.LevelNo);
        Assert.Equal(0, Garage._index);
        Assert.Equal(0, VehicalSelection._index);
        Assert.Equal(0, mainmenu.camfar);
        Assert.Null(Gamemanager.instacen);
        Assert.Null(SoundManager.Instance);
    }
}
