/*
 * Tests two direction checks inside a running city level: the wrong-way sign, which reacts when
 * the bus reaches it, and the facing check, which logs a message while another object is behind
 * its carrier. The sign tests place a vehicle relative to the sign's frame, then compare the
 * image, animator, sound plays and vibration count. The facing tests count matching log entries
 * before and after a run of ten frames, so messages logged earlier do not affect the result.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Zones;

public class DirectionCheckTests
{
    [Fact]
    public void EachHitOfAWrongWaySignRunsItsOwnThreeSecondFeedback()
    {
        var run = LevelRun.Start(mode: 0, level: LevelRun.QuietCityLevel);
        var frame = run.Ahead(25f);
        var sign = Scenes.RoadRules.WrongWaySign.Build(run.Props, frame.Origin, frame.Heading, run.Game);
        var animator = sign.GetComponent<Animator>()!;
        // Far from the sign, so that placing the bus at it again counts as a new hit.
        var back = run.Ahead(-40f).Origin;
        var vibrations = run.Vibrations;

        var first = run.PlaceAndStep(frame.At(-3f));
        Assert.True(sign.wrongimg!.ActiveSelf && animator.Enabled);
        Assert.Equal(1, run.Plays(sign.wrongway!));
        run.PlaceAndStep(back);
        run.RunUntil(first + 1);
        run.PlaceAndStep(frame.At(-3f));
        Assert.Equal(2, run.Plays(sign.wrongway!));
        Assert.Equal(vibrations + 2, run.Vibrations);
        run.PlaceAndStep(back);

        // The second hit comes about one second after the first, yet the first hit's timer still
        // switches the image and animator off at three seconds.
        run.RunUntil(first + 3 - LevelRun.Frame);
        Assert.True(sign.wrongimg.ActiveSelf && animator.Enabled);
        run.RunUntil(first + 3);
        Assert.False(sign.wrongimg.ActiveSelf || animator.Enabled);
        // The second hit's own timer has also run out by now, at about four seconds, and must
        // leave both off.
        run.RunUntil(first + 5);
        Assert.False(sign.wrongimg.ActiveSelf || animator.Enabled);
    }

    [Fact]
    public void TrafficHittingAWrongWaySignGivesNoFeedback()
    {
        var run = LevelRun.Start(mode: 0, level: LevelRun.QuietCityLevel);
        var frame = run.Ahead(25f);
        var sign = Scenes.RoadRules.WrongWaySign.Build(run.Props, frame.Origin, frame.Heading, run.Game);
        var vibrations = run.Vibrations;
        run.TrafficCar(frame.At(-1.5f));
        run.Run(0.5);
        Assert.False(sign.wrongimg!.ActiveSelf);
        Assert.Equal(0, run.Plays(sign.wrongway!));
        Assert.Equal(vibrations, run.Vibrations);
    }

    /// <summary>
    /// Offsets from the carrier, with the messages expected over ten frames. A negative Z is behind
    /// and logs once a frame, even at -0.5 with a sideways shift; exactly beside it, or with no
    /// other object, logs nothing.
    /// </summary>
    public static TheoryData<Vector3?, int> Others => new()
    {
        { new Vector3(0, 0, 5), 0 },
        { new Vector3(0, 0, -5), 10 },
        { new Vector3(5, 0, 0), 0 },
        { new Vector3(-3, 2, -0.5f), 10 },
        { null, 0 },
    };

    [Theory]
    [MemberData(nameof(Others))]
    public void TheFacingCheckLogsEveryFrameTheOtherIsBehind(Vector3? offset, int messages)
    {
        var run = LevelRun.Start(mode: 0, level: LevelRun.QuietCityLevel);
        var carrier = run.Props.CreateChild("Carrier");
        // Away from the origin, so the check must use the relative offset: the -0.5 case puts the
        // other at world Z 2.5, which is still positive.
        carrier.Transform.Position = new Vector3(7, 0, 3);
        var detector = carrier.AddComponent<RotationDetector>();
        if (offset is { } d)
        {
            var other = run.Props.CreateChild("Other");
            other.Transform.Position = carrier.Transform.Position + d;
            detector.other = other.Transform;
        }
        var before = run.World.Log.Entries.Count(e => e.Message == RotationDetector.BehindMessage);
        run.Run(10 * LevelRun.Frame);
        var after = run.World.Log.Entries.Count(e => e.Message == RotationDetector.BehindMessage);
        Assert.Equal(messages, after - before);
        Assert.DoesNotContain(run.World.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void TheFacingCheckStopsWhenTheOtherIsDestroyed()
    {
        var run = LevelRun.Start(mode: 0, level: LevelRun.QuietCityLevel);
        var carrier = run.Props.CreateChild("Carrier");
        var detector = carrier.AddComponent<RotationDetector>();
        var other = run.Props.CreateChild("Other");
        other.Transform.Position = carrier.Transform.Position - carrier.Transform.Forward * 5;
        detector.other = other.Transform;
        run.Run(LevelRun.Frame);
        other.Destroy();
        // Steps once more so the destruction has taken effect before the baseline count is read.
        run.Run(LevelRun.Frame);
        Assert.True(other.IsDestroyed);
        var before = run.World.Log.Entries.Count(e => e.Message == RotationDetector.BehindMessage);
        run.Run(10 * LevelRun.Frame);
        Assert.Equal(before, run.World.Log.Entries.Count(e => e.Message == RotationDetector.BehindMessage));
        Assert.DoesNotContain(run.World.Log.Entries, e => e.Level == LogLevel.Error);
    }
}
