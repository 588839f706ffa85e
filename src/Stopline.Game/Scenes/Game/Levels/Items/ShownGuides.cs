using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>Switches on the guide markers a level shows from its start when the level's group is switched on; the
/// stop and finish scenes switch each off as it is served.</summary>
public sealed class ShownGuides : Behaviour
{
    public List<GameObject> guides = [];

    protected override void OnEnable()
    {
        foreach (var guide in guides) guide.SetActive(true);
    }
}
