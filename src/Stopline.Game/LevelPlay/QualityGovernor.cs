using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// Settles the picture quality from the frame time measured in play. With nothing stored it starts at low and steps
/// up while the median frame of a few seconds at each level fits 60 fps, then stores the highest level that fitted
/// (the first seconds of play run at the cheapest level, so a slow machine is never stuck with a slow start). Later, when play runs
/// slow for a long stretch, it steps down one level, once per run; it never steps up, so the picture never flickers
/// between levels. A level the player chose is left alone. The first second after a start or a change does not
/// count (the scene is still settling).
/// </summary>
public sealed class QualityGovernor : Behaviour
{
    /// <summary>The median frame that still counts as 60 fps (a little over 1/60 s, for the frame pacing's jitter).</summary>
    public const float FittingFrame = 0.018f;

    /// <summary>The median frame that counts as slow play (under 45 fps).</summary>
    public const float SlowFrame = 1f / 45f;

    public const float SettleSeconds = 1f;
    public const float ProbeSeconds = 3f;
    public const float WatchSeconds = 10f;

    /// <summary>Room for a watch at up to 240 fps; faster frames beyond it only end the stretch.</summary>
    private readonly float[] _frames = new float[(int)(WatchSeconds * 240)];
    private int _count;
    private float _measured;
    private float _settle;
    private bool _probing;

    protected override void Start()
    {
        PictureQuality.ApplyStored(World);
        _probing = !PictureQuality.IsStored(World.Settings);
        if (_probing) World.Device.QualityLevel = PictureQuality.Low;
        _settle = SettleSeconds;
    }

    protected override void Update()
    {
        if (PictureQuality.ChosenByPlayer(World.Settings)) return;
        if (!_probing && RunRecord.Of(World).SteppedDown) return;
        var frame = World.Time.UnscaledDeltaTime;
        if (_settle > 0)
        {
            _settle -= frame;
            return;
        }
        if (_count < _frames.Length) _frames[_count++] = frame;
        _measured += frame;
        if (_measured < (_probing ? ProbeSeconds : WatchSeconds)) return;
        var median = Median();
        (_count, _measured, _settle) = (0, 0, SettleSeconds);
        var level = World.Device.QualityLevel;
        if (_probing)
        {
            var fits = median <= FittingFrame;
            if (fits && level < PictureQuality.High) World.Device.QualityLevel = level + 1;
            else
            {
                // The level below one that did not fit is the last that did (low when even low does not).
                PictureQuality.Set(World, fits ? level : Math.Max(PictureQuality.Low, level - 1));
                _probing = false;
            }
        }
        else if (median > SlowFrame && level > PictureQuality.Low)
        {
            PictureQuality.Set(World, level - 1);
            RunRecord.Of(World).SteppedDown = true;
        }
    }

    private float Median()
    {
        Array.Sort(_frames, 0, _count);
        return _frames[_count / 2];
    }

    /// <summary>What the governor did in this run of the game.</summary>
    private sealed class RunRecord
    {
        public bool SteppedDown;

        public static RunRecord Of(World world) => world.GetOrAddService(_ => new RunRecord());
    }
}
