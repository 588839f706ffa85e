/*
 * Decides what happens when the player's vehicle enters a trigger zone, going by the zone's tag.
 * Dispatch first puts up the hold banner if HoldingTags lists the tag, then walks EntryReactions
 * in order and calls the reactions whose tag matches. A reaction does its immediate work and
 * returns null, or returns waits that Dispatch runs before testing the next row. Long scenes are
 * started as coroutines of their own, so they don't hold Dispatch up. A new stop that holds the
 * vehicle needs a row in both tables, with the same tag spelling.
 */
using System.Collections;
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

public sealed partial class Player
{
    /// <summary>A zone's reaction; it returns the waits it still has to run, or null when it is done at once.</summary>
    private delegate IEnumerator? Reaction(Player player, Collider zone);

    /// <summary>The entry tags in the order the dispatch tests them.</summary>
    private static readonly (string Tag, Reaction React)[] EntryReactions =
    [
        ("Checking", (p, z) => p.OnChecking(z)),
        ("DL", (p, z) => p.OnWrongLaneEnter(z)),
        ("checkpoint", (p, z) => p.OnCheckpoint(z)),
        ("Good", (p, z) => PlayAndRemove(p.game.good_Job, z)),
        ("TurnLeft", (p, z) => CueTurn(p.game.turnLeft, p.game.turnLeftCue, z)),
        ("TurnRight", (p, z) => CueTurn(p.game.turnRight, p.game.turnRightCue, z)),
        ("Signal", (p, z) => p.OnSignal(z, 0)),
        ("Signal1", (p, z) => p.OnSignal(z, 1)),
        ("Signal2", (p, _) => p.OnSignal2()),
        ("GoodJob", (p, z) => p.OnGoodJob(z)),
        ("Yieldd", (p, _) => p.OnYield()),
        ("Fail", (p, z) => p.Begin(p.FailGame(z.GetComponent<BreachZone>()?.Breach ?? Breach.None))),
        ("light", (p, z) => p.OnLight(z)),
        ("pick1", (p, z) => p.OnPick1(z)),
        ("finish1", (p, _) => p.OnFinish(nameof(Finish1Delay))),
        ("finish", (p, _) => p.OnCityFinish()),
        ("finish0", (p, _) => p.OnFinish(nameof(Finish0Delay))),
        ("cross", (p, z) => p.OnCross(z)),
        ("L3pick", (p, z) => p.HoldAndStart(z, p.Delay102())),
        ("L4bus", (p, _) => p.OnHarbourBuses()),
        ("barrier", (p, _) => p.RaiseBarriers(0, 2)),
        ("test", (p, _) => p.RaiseBarriers(1)),
        ("L7a", (p, z) => p.HoldAndStart(z, p.L7pick())),
        ("L7b", (p, z) => p.HoldAndStart(z, p.L7pick1())),
        ("L8a", (p, z) => p.HoldAndStart(z, p.L8aDelay())),
        ("L8b", (p, z) => p.HoldAndStart(z, p.L8bDelay())),
        ("L9", (p, _) => SwitchOff(p.game.particle[0])),
        ("L9a", (p, _) => SwitchOff(p.game.particle[1], p.game.particle[2])),
        ("hide", (p, _) => p.OnHide()),
        ("hide1", (p, _) => p.OnHide1()),
        ("signal", (p, _) => p.OnSignalHint()),
        ("FinishM2", (p, z) => p.OnFinishM2(z)),
        ("FinishM2b", (p, z) => p.FinishM2b(z)),
        ("FinishM2a", (p, z) => p.FinishM2a(z)),
        ("FinishL10a", (p, z) => p.FinishL10a(z)),
        ("FinishL10b", (p, z) => p.FinishL10b(z)),
        ("FinishL10c", (p, z) => p.FinishL10c(z)),
        ("Sliding", (p, z) => p.Sliding(z)),
    ];

    /// <summary>The stop zones whose scene holds the vehicle, and what the hold banner says it waits for.</summary>
    private static readonly Dictionary<string, HoldKind> HoldingTags = new()
    {
        ["pick1"] = HoldKind.Boarding,
        ["cross"] = HoldKind.Alighting,
        ["L3pick"] = HoldKind.Boarding,
        ["L7a"] = HoldKind.Boarding,
        ["L7b"] = HoldKind.Boarding,
        ["L8a"] = HoldKind.Boarding,
        ["L8b"] = HoldKind.Boarding,
        ["FinishM2a"] = HoldKind.Boarding,
        ["FinishL10a"] = HoldKind.Boarding,
        ["FinishL10b"] = HoldKind.Boarding,
        ["FinishL10c"] = HoldKind.Boarding,
        ["Sliding"] = HoldKind.Rocks,
        ["finish"] = HoldKind.Parked,
        ["finish0"] = HoldKind.Parked,
        ["finish1"] = HoldKind.Parked,
        ["FinishM2"] = HoldKind.Parked,
        ["FinishM2b"] = HoldKind.Parked,
    };

    /// <summary>Tests the zone against every entry tag in turn; each test is independent, and a reaction with
    /// waits pauses the run until it is done.</summary>
    private IEnumerator Dispatch(Collider zone)
    {
        // The banner goes up before any reaction runs. "L7a" shows Boarding and then reaches
        // HoldAndStart, while a tag without an entry, such as "light", leaves the banner as it is.
        if (HoldingTags.TryGetValue(zone.GameObject.Tag, out var hold)) game.holdNotice.Wait(hold);
        foreach (var (tag, react) in EntryReactions)
            if (zone.GameObject.CompareTag(tag) && react(this, zone) is { } waits)
                yield return waits;
    }

    /// <summary>
    /// Starts the sequence on its own and returns null, so that Dispatch doesn't wait for it. The
    /// "Fail" row uses it, with Breach.None when the zone carries no BreachZone.
    /// </summary>
    private IEnumerator? Begin(IEnumerator sequence)
    {
        StartCoroutine(sequence);
        return null;
    }

    /// <summary>
    /// Switches off the collider alone: the zone's object and its other components stay, which
    /// OnLight relies on for the signal it has just started.
    /// </summary>
    private static void DisableTrigger(Collider zone) => zone.Enabled = false;

    /// <summary>
    /// Destroys the zone's whole object, for zones that have nothing left to do after one entry.
    /// </summary>
    private static void RemoveZone(Collider zone) => zone.GameObject.Destroy();

    private IEnumerator? OnChecking(Collider zone)
    {
        // The sign of the dot product compares headings: below zero means more than 90 degrees
        // apart. Head-on gives -1 and writes the log line; the same heading gives 1 and vibrates,
        // as does an exact right angle at 0.
        if (Vector3.Dot(Transform.Forward, zone.Transform.Forward) < 0) World.Log.Info("ColliderWorking");
        else World.Device.Vibrate();
        return null;
    }

    private IEnumerator? OnCheckpoint(Collider zone)
    {
        game.green_pnl.SetActive(true);
        RemoveZone(zone);
        // The call is scheduled on this Player, so destroying the zone the line before does not
        // cancel it.
        Invoke(nameof(DelayGreenPanel), 1f);
        return null;
    }

    private static IEnumerator? PlayAndRemove(AudioSource sound, Collider zone)
    {
        sound.Play();
        RemoveZone(zone);
        return null;
    }

    /// <summary>The turn voice and its cue on screen; the cue starts over if it still shows.</summary>
    /// <summary>The voice and the cue of the corner ahead. A cue met while a scene's shot hides the driving prompts is
    /// not kept: it would show with the driving view, long after its corner.</summary>
    private static IEnumerator? CueTurn(AudioSource sound, GameObject cue, Collider zone)
    {
        // Switching on an object that is already on changes nothing, so it has to go off first for
        // a cue that still shows to start over.
        cue.SetActive(false);
        // The cue must have a parent. When that parent is hidden the cue stays off, but the voice
        // still plays and the zone is still removed.
        if (cue.Transform.Parent!.GameObject.ActiveInHierarchy) cue.SetActive(true);
        return PlayAndRemove(sound, zone);
    }

    /// <summary>
    /// The number picks both the m3_Signal entry and the follow-up: "Signal" passes 0 and runs
    /// SignalGreen, "Signal1" passes 1 and runs DelaySignal. The follow-up runs on the Player, so
    /// it continues after the zone's object is switched off.
    /// </summary>
    private IEnumerator? OnSignal(Collider zone, int signal)
    {
        game.signalstop.Play();
        game.m3_Signal[signal].Enabled = true;
        zone.GameObject.SetActive(false);
        game.m3_signal.SetActive(true);
        StartCoroutine(signal == 1 ? DelaySignal() : SignalGreen());
        return null;
    }

    private IEnumerator? OnSignal2()
    {
        game.l3_Signall.SetActive(false);
        // The breach is fixed here, unlike in the "Fail" row, which reads it from the zone.
        game.Penalise(Breach.WrongLane);
        return null;
    }

    /// <summary>Praises once: a bus that backs out and drives through the zone again is not praised again.</summary>
    private IEnumerator? OnGoodJob(Collider zone)
    {
        DisableTrigger(zone);
        game.good_Joob.SetActive(true);
        StartCoroutine(DelayGoodJob());
        return null;
    }

    private IEnumerator? OnYield()
    {
        game.yield_img.SetActive(true);
        game.slow_speed.Play();
        return null;
    }

    private IEnumerator? OnLight(Collider zone)
    {
        StartCoroutine(LightDelay());
        // A zone without a LightZoneSignal is allowed: LightDelay still runs and just the zone's
        // own signal is skipped.
        zone.GetComponent<LightZoneSignal>()?.TurnGreenAfter(RedLightHold);
        DisableTrigger(zone);
        return null;
    }

    /// <summary>
    /// Does not go through HoldAndStart because it brakes with 10 instead of 15 and has two
    /// coroutines to start. They must start in the same call, since PickDelay's times are counted
    /// against those of Delayforgirls. Child 2, shown here, is hidden again by OnCityFinish.
    /// </summary>
    private IEnumerator? OnPick1(Collider zone)
    {
        Child(2).SetActive(true);
        Brake(10);
        StartCoroutine(Delayforgirls());
        StartCoroutine(PickDelay());
        game.parking[1].SetActive(true);
        game.finish_PArking[0].SetActive(false);
        DisableTrigger(zone);
        return null;
    }

    /// <summary>
    /// Brakes at once and calls the named method a second later. Callers pass the name with nameof,
    /// so a renamed method breaks the build and not the finish.
    /// </summary>
    private IEnumerator? OnFinish(string delayed)
    {
        Brake(15);
        Invoke(delayed, 1f);
        return null;
    }

    private IEnumerator? OnCityFinish()
    {
        Invoke(nameof(FinishDelay), 1f);
        Brake(15);
        Child(2).SetActive(false);
        return null;
    }

    private IEnumerator? OnCross(Collider zone)
    {
        Brake(15);
        // The passenger is set walking right away; Delayforfamily opens the doors half a second
        // later.
        StopStage.WalkOff(Child(4), "girlwalk1");
        StartCoroutine(Delayforfamily());
        DisableTrigger(zone);
        return null;
    }

    /// <summary>The stop zones that hold the vehicle with drag 15 and hand over to their scene.</summary>
    private IEnumerator? HoldAndStart(Collider zone, IEnumerator scene)
    {
        // The scene arrives already created, but none of its body has run, so braking and
        // disabling the trigger come before its first step. With the trigger off, moving the
        // vehicle to its marker or driving through again cannot start the scene twice.
        Brake(15);
        DisableTrigger(zone);
        StartCoroutine(scene);
        return null;
    }

    private IEnumerator? OnHarbourBuses()
    {
        game.bus[7].Enabled = true;
        game.bus[8].Enabled = true;
        game.bus[7].GetComponent<AudioSource>()!.Enabled = true;
        return null;
    }

    private IEnumerator? RaiseBarriers(params int[] barriers)
    {
        // "barrier" raises 0 and 2 together, "test" raises 1 alone.
        foreach (var b in barriers) Barrier(b).SetBool("up", true);
        return null;
    }

    private static IEnumerator? SwitchOff(params GameObject[] objects)
    {
        foreach (var o in objects) o.SetActive(false);
        return null;
    }

    private IEnumerator? OnHide()
    {
        game.playerman[4].SetActive(false);
        game.Bgmusic[0].SetActive(true);
        return null;
    }

    private IEnumerator? OnHide1()
    {
        // Takes over from the track that OnHide switched on: track 0 goes off as track 1 comes on,
        // so the two don't overlap.
        game.Bgmusic[0].SetActive(false);
        game.Bgmusic[1].SetActive(true);
        return null;
    }

    private IEnumerator? OnSignalHint()
    {
        game.image1.SetActive(true);
        // The coroutine is written on the game manager but runs on this Player, so it is the
        // Player's StopAllCoroutines that would end it.
        StartCoroutine(game.Signal_Lights_Delay());
        return null;
    }
}
