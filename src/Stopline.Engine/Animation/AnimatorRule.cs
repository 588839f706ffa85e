namespace Stopline.Engine;

/// <summary>A clip with the animator slots of its tracks' targets (an index into the animator's target list per track).</summary>
internal sealed record BoundClip(AnimationClip Clip, int[] Slots);

/// <summary>What a flag plays: <see cref="On"/> while it is true; when it goes false, <see cref="Off"/> or, without
/// one, a blend back to the rest pose. The default clip is a rule without a flag.</summary>
internal sealed record AnimatorRule(string? Flag, BoundClip On, BoundClip? Off);
