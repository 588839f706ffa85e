/*
 * Runs small display components on bare worlds, without loading a game scene, and checks what they
 * write to a label, a renderer or the audio output. Time advances in fixed frames of a sixtieth of
 * a second, so the expected values follow from counting frames.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.FrontEnd;

public class DisplayHelperTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Keeps only the names of one-shot clips, which is enough to count the typing clicks; starting
    /// and stopping a source is ignored.
    /// </summary>
    private sealed class Recorder : IAudioOutput
    {
        public List<string> OneShots { get; } = [];

        public void Started(AudioSource source)
        {
        }

        public void Stopped(AudioSource source)
        {
        }

        public void OneShot(AudioSource source, AudioClip clip, float volume) => OneShots.Add(clip.Name);
    }

    private static (World World, Text Label) LabelIn(string text)
    {
        var world = new World();
        var go = new GameObject(world, "Label");
        var label = go.AddComponent<Text>();
        label.Value = text;
        return (world, label);
    }

    /// <summary>
    /// Speed divided by 60 is the step per frame. At 30 that is half a number, and the count stays
    /// at 0; at 120 it is 2, giving about 492 after 4.1 seconds and 500 after some 4.17; at 600 it
    /// is 10, so 37 must be met by capping.
    /// </summary>
    [Theory]
    [InlineData(30f, 500, 5f, 0, 0)]
    [InlineData(120f, 500, 4.1f, 480, 499)]
    [InlineData(120f, 500, 4.3f, 500, 500)]
    [InlineData(600f, 37, 1f, 37, 37)]
    public void CountingAdvancesInWholeStepsAndEndsOnTheTarget(float speed, int target, float seconds, int atLeast, int atMost)
    {
        // The label starts empty, which int.Parse would reject, so even the row that stays at 0
        // proves the counter wrote something.
        var (world, label) = LabelIn("");
        var counter = label.GameObject.AddComponent<CountingScript>();
        counter.targetNumber = target;
        counter.countSpeed = speed;
        world.Run(seconds, Frame);
        var shown = int.Parse(label.Value);
        Assert.InRange(shown, atLeast, atMost);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void CountingToNothingLeavesTheLabelAsTheSceneGaveIt(int target)
    {
        // A word is text the counter could not produce, so finding it unchanged shows that nothing
        // was written.
        var (world, label) = LabelIn("seven");
        var counter = label.GameObject.AddComponent<CountingScript>();
        counter.targetNumber = target;
        counter.countSpeed = 500;
        world.Run(1f, Frame);
        Assert.Equal("seven", label.Value);
    }

    [Theory]
    [InlineData(0, true, 2)]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    public void TypingShowsALetterAtOnceAndTheNextAfterThePauseClickingOnlyThroughTheGate(int music, bool withSound, int clicks)
    {
        var (world, label) = LabelIn("Hi");
        world.Settings.SetInt("Music", music);
        var recorder = new Recorder();
        world.Audio.Output = recorder;
        // The label is off while the typing component is set up, so that pause and sound are in
        // place when switching it on starts the typing.
        label.GameObject.SetActive(false);
        label.GameObject.AddComponent<AudioSource>();
        var typing = label.GameObject.AddComponent<AutoTypeText>();
        typing.letterPause = 0.1f;
        typing.sound = withSound ? new AudioClip("key", new float[100]) : null;

        label.GameObject.SetActive(true);
        Assert.Equal("H", label.Value);
        Assert.Equal("Hi", typing.word);
        Assert.True(typing.music);
        // The two runs add up to 0.12 seconds: the first ends inside the 0.1 second pause, the
        // second just past it.
        world.Run(0.05f, Frame);
        Assert.Equal("H", label.Value);
        world.Run(0.07f, Frame);
        Assert.Equal("Hi", label.Value);
        Assert.Equal(clicks, recorder.OneShots.Count);
    }

    [Fact]
    public void SwitchingATypedLabelOffEmptiesItAndSwitchingItOnAgainTypesNothing()
    {
        var (world, label) = LabelIn("Stop");
        label.GameObject.AddComponent<AutoTypeText>().letterPause = 0.1f;
        // One frame starts the typing, so the label is switched off in mid-word. The full second
        // after switching on again would be long enough for all four letters.
        world.Step(Frame);
        label.GameObject.SetActive(false);
        Assert.Equal("", label.Value);
        label.GameObject.SetActive(true);
        world.Run(1f, Frame);
        Assert.Equal("", label.Value);
    }

    [Fact]
    public void TheTextureScrollsAtItsSpeedAndCatchesUpWhenItsRendererIsEnabledAgain()
    {
        var world = new World();
        var go = new GameObject(world, "Road");
        var renderer = go.AddComponent<MeshRenderer>();
        var scroll = go.AddComponent<Animationtexture>();
        scroll.Animationspeed = new Vector2(0, 0.5f);
        world.Run(1f, Frame);
        Assert.Equal(0.5f, renderer.UvOffset.Y, 3);
        Assert.Equal(0f, renderer.UvOffset.X);

        // While the renderer is off, the script's own offset runs on to 1 and the renderer keeps
        // 0.5. The first frame after enabling must therefore jump to about 1.008 instead of
        // resuming from 0.5.
        renderer.Enabled = false;
        world.Run(1f, Frame);
        Assert.Equal(0.5f, renderer.UvOffset.Y, 3);
        Assert.Equal(1f, scroll.uvOffset.Y, 3);
        renderer.Enabled = true;
        world.Step(Frame);
        Assert.Equal(1f + 0.5f * Frame, renderer.UvOffset.Y, 3);
    }
}
