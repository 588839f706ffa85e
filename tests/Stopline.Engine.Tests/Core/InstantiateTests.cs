/*
 * Checks what Instantiate copies and what it leaves shared. The first test fills a Holder with
 * references to objects inside and outside the template and compares them with those in the copy.
 * The second follows placement, tag and activity into a copy under another parent, with a journal
 * showing when it wakes.
 */
using System.Numerics;

namespace Stopline.Engine.Tests.Core;

public class InstantiateTests
{
    /// <summary>
    /// Holds each kind of reference to be remapped: object, transform, component, array and list.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public GameObject? Target;
        public Transform? Point;
        public Holder? Peer;
        public GameObject? Outside;
        public GameObject[] Array = [];
        public List<GameObject> List = [];
        /// <summary>
        /// Stays -1 if Target is still null in Awake, so a real count proves that references were
        /// remapped before the copy woke.
        /// </summary>
        public int AwakeSawTargetChildren = -1;

        protected override void Awake() => AwakeSawTargetChildren = Target?.Transform.ChildCount ?? -1;
    }

    [Fact]
    public void ReferencesIntoTheCopyAreRemappedAndOthersKept()
    {
        var world = new World();
        var outside = new GameObject(world, "outside");
        var template = new GameObject(world, "bus");
        var door = template.CreateChild("door");
        // Gives the door one child, so the count seen in Awake can be told from that of an empty
        // object.
        door.CreateChild("hinge");
        var holder = template.AddComponent<Holder>();
        var peer = door.AddComponent<Holder>();
        (holder.Target, holder.Point, holder.Peer, holder.Outside) = (door, door.Transform, peer, outside);
        holder.Array = [door, outside];
        holder.List = [template, door];

        var copy = template.Instantiate();
        var copied = copy.GetComponent<Holder>()!;
        var copiedDoor = copy.Transform.GetChild(0).GameObject;

        Assert.NotSame(template, copy);
        Assert.Same(copiedDoor, copied.Target);
        Assert.Same(copiedDoor.Transform, copied.Point);
        Assert.Same(copiedDoor.GetComponent<Holder>(), copied.Peer);
        Assert.Same(outside, copied.Outside);
        Assert.Equal([copiedDoor, outside], copied.Array);
        Assert.Equal([copy, copiedDoor], copied.List);
        // The template's own collections must be unchanged, which would fail if the copy shared
        // them and remapped in place.
        Assert.Equal([door, outside], holder.Array);
        Assert.Equal([template, door], holder.List);
        Assert.Equal(1, copied.AwakeSawTargetChildren);
    }

    [Fact]
    public void ACopyKeepsPlacementTagAndActivityAndWakesOnlyWhenActive()
    {
        var world = new World();
        var parent = new GameObject(world, "parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var template = new GameObject(world, "walker") { Tag = "Car" };
        template.Transform.LocalPosition = new Vector3(1, 2, 3);
        template.Transform.LocalScale = new Vector3(2, 2, 2);
        // Deactivated before the probe is added, so the template never wakes and the journal holds
        // only the copy's entries.
        template.SetActive(false);
        var journal = new List<string>();
        var probe = template.AddComponent<Probe>();
        probe.Journal = journal;

        var copy = template.Instantiate(parent.Transform);

        Assert.Equal("Car", copy.Tag);
        Assert.False(copy.ActiveSelf);
        // The local position is kept under the new parent: 10 + 1 = 11 on x.
        Assert.Equal(new Vector3(11, 2, 3), copy.Transform.Position);
        Assert.Equal(new Vector3(2, 2, 2), copy.Transform.LocalScale);
        Assert.Empty(journal);
        // The copy writes to the same journal as the template, because a reference to a plain list
        // from outside is carried over.
        copy.SetActive(true);
        Assert.Equal(["p:Awake", "p:OnEnable"], journal);
    }
}
