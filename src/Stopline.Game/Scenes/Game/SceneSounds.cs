/*
 * Fills the sound fields of the scene's Gamemanager, which the context must already hold. Build
 * makes the sources through Source, or through Looping for background sound that is controlled by
 * switching its object on and off. The engine source comes before the cab component, which keeps a
 * reference to it. WrongWaySign.Build reads the clip of beepSound, so Build has to run before any
 * such sign is placed.
 */
using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The controller's sound sources, each on its own object under "Sounds", with the synthesized effects; the
/// engine that rides along with the chosen vehicle; the indicator relay and the reverse beeper.</summary>
internal static class SceneSounds
{
    public static void Build(GameSceneContext context)
    {
        var m = context.Manager;
        var holder = new GameObject(context.World, "Sounds");
        m.doorsound = Source(holder, "Door", Sounds.Door);
        m.waitsound = Source(holder, "Wait", Sounds.Wait);
        m.brake1 = Source(holder, "Brake", Sounds.Brake);
        m.beepSound = Source(holder, "Beep", Sounds.Beep);
        m.good_Job = Source(holder, "GoodJob", Sounds.GoodJob);
        m.turnLeft = Source(holder, "TurnLeft", Sounds.TurnLeft);
        m.turnRight = Source(holder, "TurnRight", Sounds.TurnRight);
        m.signalstop = Source(holder, "SignalStop", Sounds.SignalStop);
        m.slow_speed = Source(holder, "SlowSpeed", Sounds.SlowSpeed);
        for (var i = 0; i < Sounds.Horns.Count; i++) m.Horn.Add(Source(holder, $"Horn{i}", Sounds.Horns[i], loop: true));
        // Taken after the loop because index 0 must exist; an empty horn list would throw here.
        m.horn = m.Horn[0];
        // Both fields hold the same source, so stopping it or changing its clip or volume through
        // one affects the other.
        m.starsound = m.good_Job;
        m.shipsound = Looping(holder, "ShipSound", Sounds.Ship);
        // Looping sets the source to play on awake, so the object is switched off to keep the ship
        // silent until it is activated.
        m.shipsound.SetActive(false);
        Harbour.Departure(m.shipsound, m.ship);
        var engine = Source(holder, "EngineSound", Sounds.Engine, loop: true);
        engine.GameObject.AddComponent<Child>().game0 = m;
        var running = engine.GameObject.AddComponent<EngineSound>();
        running.Game = m;
        var cab = holder.AddComponent<CabSounds>();
        cab.Game = m;
        cab.Engine = running;
        cab.Relay = Source(holder, "IndicatorRelay", Sounds.IndicatorTick);
        cab.Beeper = Source(holder, "ReverseBeeper", Sounds.ReverseBeeper, loop: true);
        cab.Beeper.Volume = 0.5f;
        m.Bgmusic.Add(Looping(holder, "CityAmbience", Sounds.CityAmbience));
        m.Bgmusic.Add(Looping(holder, "HarbourAmbience", Sounds.HarbourAmbience));
    }

    private static AudioSource Source(GameObject holder, string name, AudioClip clip, bool loop = false)
    {
        var source = holder.CreateChild(name).AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    /// <summary>An object whose sound loops while it is switched on.</summary>
    private static GameObject Looping(GameObject holder, string name, AudioClip clip)
    {
        var source = Source(holder, name, clip, loop: true);
        source.PlayOnAwake = true;
        // Quieter than the reverse beeper's 0.5, and shared by the ship and both ambiences.
        source.Volume = 0.35f;
        return source.GameObject;
    }
}
