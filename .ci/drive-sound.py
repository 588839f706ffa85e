"""Checks the recording of the scripted drive (see drive-sound): each part of the drive against the background
and the engine at idle. Prints the measured figures; exits 1 if a sound is not heard or the pitch does not rise."""
import array
import math
import sys

RATE = 22050
HEARD_DB = 20  # a sound is heard when its band is this much above the same band without it
AUDIBLE_DBFS = -40  # and the engine when it is this loud (the server's silence is far below)


def load(path):
    data = open(path, "rb").read()
    samples = array.array("h", data[: len(data) // 2 * 2])
    return [s / 32768 for s in samples]


def marks(path, seconds):
    """Each mark's time in the recording, which ended at the "stop" mark."""
    times = {}
    for line in open(path):
        name, at = line.split()
        times.setdefault(name, float(at))
    start = times.pop("stop") - seconds
    return {name: at - start for name, at in times.items()}


def part(sound, start, end):
    return sound[max(0, int(start * RATE)): max(0, int(end * RATE))]


def rms(samples):
    return math.sqrt(sum(s * s for s in samples) / max(1, len(samples)))


def tone(samples, hz):
    """Amplitude of one frequency (Goertzel), as a sine's peak."""
    k = 2 * math.cos(2 * math.pi * hz / RATE)
    a = b = 0.0
    for s in samples:
        a, b = s + k * a - b, a
    power = a * a + b * b - k * a * b
    return 2 * math.sqrt(max(power, 0)) / max(1, len(samples))


def db(level, floor):
    return 20 * math.log10(max(level, 1e-6) / max(floor, 1e-6))


def pitch(samples):
    """The engine's tone: the strongest frequency from 40 to 220 Hz, in 1 Hz steps, on the signal averaged down to
    an eighth of the rate."""
    step = 8
    low = [sum(samples[i:i + step]) / step for i in range(0, len(samples) - step, step)]
    rate = RATE / step

    def level(hz):
        k = 2 * math.cos(2 * math.pi * hz / rate)
        a = b = 0.0
        for s in low:
            a, b = s + k * a - b, a
        return a * a + b * b - k * a * b

    return max(range(40, 221), key=level)


def main():
    sound = load(sys.argv[1])
    at = marks(sys.argv[2], len(sound) / RATE)
    missing = [m for m in ("window", "idle", "horn", "horn-end", "indicator", "indicator-end", "throttle", "throttle-end",
                           "reverse", "reverse-end") if m not in at]
    if missing:
        print(f"drive-sound: the drive did not run through: no {', '.join(missing)}")
        return 1
    failures = []
    # The recording starts before the game does (drive-sound waits out the recorder's connecting first): the quietest
    # moment of its first seconds is the server's silence, taken as no quieter than one step of the 16-bit samples.
    background = min((part(sound, t / 10, t / 10 + 0.3) for t in range(0, max(1, int(10 * min(5, at["window"] + 1))))), key=rms)
    idle = part(sound, at["idle"], at["horn"] - 0.1)

    def check(name, ok, text):
        print(f"drive-sound: {name}: {text}")
        if not ok:
            failures.append(name)

    floor = max(rms(background), 1 / 32768)
    print(f"drive-sound: background {db(floor, 1):.0f} dBFS over {len(background) / RATE:.1f} s; idling engine {db(rms(idle), 1):.0f} dBFS")
    # The engine starts as the driving controls first show: the starter's pulses near 160 Hz.
    windows = [part(sound, at["window"] + t / 10, at["window"] + t / 10 + 0.1) for t in range(0, 40)]
    crank = max(tone(w, 162) for w in windows)
    over = db(crank, max(tone(background, 162), 1 / 32768))
    check("engine start", db(crank, 1) >= AUDIBLE_DBFS, f"starter {db(crank, 1):.0f} dBFS, {over:.0f} dB over the background")
    idle_pitch = pitch(idle)
    check("engine idle", 45 <= idle_pitch <= 70 and db(rms(idle), 1) >= AUDIBLE_DBFS,
          f"{idle_pitch:.0f} Hz, {db(rms(idle), floor):.0f} dB over the background")
    horn = part(sound, at["horn"] + 0.3, at["horn-end"] - 0.1)
    over = min(db(tone(horn, f), tone(idle, f)) for f in (392, 494))
    check("horn", over >= HEARD_DB, f"{db(rms(horn), 1):.0f} dBFS; 392 and 494 Hz at least {over:.0f} dB over the idling engine")
    # The relay: a tick (near 2.2 kHz) as the lamps light and a tock (near 1.2 kHz) as they go out.
    start, end = at["indicator"] + 0.05, at["indicator-end"] - 0.05
    clicks, last, loudest = [], -1.0, 0.0
    quiet = max(tone(part(idle, i / 100, i / 100 + 0.01), f) for i in range(100) for f in (2200, 1200))
    for i in range(int((end - start) * 100)):
        t = start + i / 100
        w = part(sound, t, t + 0.01)
        click = max(tone(w, 2200), tone(w, 1200))
        loudest = max(loudest, click)
        if click > 4 * max(quiet, 1e-5) and t - last > 0.2:
            clicks.append(t)
            last = t
    gaps = [b - a for a, b in zip(clicks, clicks[1:])]
    # The lamps change every 0.4 s; a click lost under a slow frame only doubles one gap.
    steady = len(clicks) >= 5 and 0.3 <= sorted(gaps)[len(gaps) // 2] <= 0.5
    check("indicator", steady, f"clicks {db(loudest, 1):.0f} dBFS, {db(loudest, quiet):.0f} dB over the idling engine; {len(clicks)} in {end - start:.1f} s, gaps {', '.join(f'{g:.2f}' for g in gaps)} s")
    track = []
    t = at["throttle"]
    while t + 0.25 <= at["throttle-end"]:
        track.append((t - at["throttle"], pitch(part(sound, t, t + 0.25))))
        t += 0.5
    print("drive-sound: engine under throttle: " + ", ".join(f"{s:.1f} s {hz:.0f} Hz" for s, hz in track))
    early = track[0][1]
    late = max(hz for s, hz in track if s >= 4)
    check("engine pitch", late >= 1.6 * idle_pitch and late > early,
          f"{idle_pitch:.0f} Hz at idle, {early:.0f} Hz pulling away, up to {late:.0f} Hz from 4 s of throttle")
    # An upshift drops the engine's tone while the throttle stays down.
    shifts = [s for (s, a), (_, b) in zip(track, track[1:]) if b < 0.8 * a]
    check("gear shifts", len(shifts) >= 2, f"the tone falls back after {', '.join(f'{s:.1f} s' for s in shifts)} of throttle")
    reverse = part(sound, at["reverse"], at["reverse-end"] - 0.1)
    over = db(tone(reverse, 1100), tone(idle, 1100))
    check("reverse beeper", over >= HEARD_DB, f"{db(rms(reverse), 1):.0f} dBFS; 1100 Hz {over:.0f} dB over the idling engine")
    return 1 if failures else 0


sys.exit(main())
