namespace Stopline.Engine;

/// <summary>Where one rule of an animator stands: idle, playing its on clip or its off clip, blending back to rest,
/// or done (a once clip that reached its end and now leaves the transforms alone).</summary>
internal sealed class ClipPlayback
{
    public enum Phase
    {
        Idle,
        On,
        Off,
        Returning,
        Done,
    }

    public Phase State { get; set; }

    public float Time { get; set; }

    /// <summary>The pose of each on-clip track's target when the blend back to rest began.</summary>
    public LocalPose[] ReturnFrom { get; set; } = [];

    public ClipPlayback Copy() => new() { State = State, Time = Time, ReturnFrom = [.. ReturnFrom] };
}
