using System.Numerics;

namespace Stopline.Engine;

/// <summary>
/// Plays clips on named bool flags. Scene builders declare what each flag plays:
/// <code>
/// animator.When("door", AnimationClip.Once(1f, Track.Position(doorLeft, closedLeft, openLeft),
///                                              Track.Position(doorRight, closedRight, openRight)));
/// animator.When("girlwalk2", AnimationClip.Loop(1f, Track.Euler(leftLeg, new(30, 0, 0), new(-30, 0, 0), new(30, 0, 0))));
/// animator.When("bas", AnimationClip.Once(12f, Track.Path(null, start, corner, end)), off: AnimationClip.Hold);
/// animator.Default(AnimationClip.Loop(0.5f, Track.Scale(lamp, small, large, small)));
/// </code>
/// <list type="bullet">
/// <item>While a flag is true its clip plays from the moment it turned true: a looping clip round and round, a once
/// clip to its end, where it stops driving and leaves the last pose. When the flag turns false the rule's off clip
/// plays (<see cref="AnimationClip.Hold"/> leaves things where they stopped) or, without one, the clip's targets blend
/// back to their rest pose (their pose before this animator first moved them) in the clip's
/// <see cref="AnimationClip.ReturnSeconds"/>. Setting a flag to the value it has changes nothing; unknown flags are
/// simply stored. Several rules may share a flag; later rules are applied after earlier ones.</item>
/// <item>Switching the animator on (each OnEnable) plays the default clip from its start, under the flag clips.
/// Disabling it, or deactivating its object, freezes everything where it is; flags set meanwhile take effect when
/// it runs again.</item>
/// <item>Clips advance in <see cref="Update"/> on scaled game time.</item>
/// <item>Track targets are kept in a list on the animator, so a copy made by <see cref="GameObject.Instantiate"/>
/// drives the copied transforms; the copy keeps the flags and the playing state of its template.</item>
/// </list>
/// </summary>
public sealed class Animator : Behaviour
{
    private List<Transform> _targets = [];
    private List<AnimatorRule> _rules = [];
    private List<ClipPlayback> _playbacks = [];
    private Dictionary<string, bool> _flags = new(StringComparer.Ordinal);
    private List<LocalPose?> _rest = [];
    private AnimatorRule? _defaultRule;
    private ClipPlayback _defaultPlayback = new();

    /// <summary>Plays <paramref name="clip"/> while <paramref name="flag"/> is true (from now, if it already is), then
    /// <paramref name="off"/> (or a return to rest when null) after it turns false.</summary>
    public Animator When(string flag, AnimationClip clip, AnimationClip? off = null)
    {
        ArgumentNullException.ThrowIfNull(flag);
        ArgumentNullException.ThrowIfNull(clip);
        var rule = new AnimatorRule(flag, Bind(clip), off is null ? null : Bind(off));
        var playback = new ClipPlayback();
        _rules.Add(rule);
        _playbacks.Add(playback);
        if (GetBool(flag)) Begin(rule.On, playback, ClipPlayback.Phase.On);
        return this;
    }

    /// <summary>The clip played from its start whenever the animator is switched on.</summary>
    public Animator Default(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _defaultRule = new AnimatorRule(null, Bind(clip), null);
        if (IsActiveAndEnabled) Begin(_defaultRule.On, _defaultPlayback, ClipPlayback.Phase.On);
        return this;
    }

    /// <summary>The paths this animator's clips run their targets along, in world points as the targets' parents
    /// stand now, with the flag that plays each (null for the default clip).</summary>
    public IEnumerable<(string? Flag, Vector3[] Points)> WorldPaths()
    {
        var rules = _defaultRule is null ? _rules : _rules.Append(_defaultRule);
        foreach (var rule in rules)
            foreach (var bound in rule.Off is null ? [rule.On] : new[] { rule.On, rule.Off })
                for (var i = 0; i < bound.Clip.Tracks.Count; i++)
                    if (bound.Clip.Tracks[i].PathPoints is { Count: > 0 } points)
                    {
                        var parent = _targets[bound.Slots[i]].Parent;
                        yield return (rule.Flag, points.Select(p => parent?.TransformPoint(p) ?? p).ToArray());
                    }
    }

    /// <summary>Grows by one whenever a flag changes its value.</summary>
    public int FlagChanges { get; private set; }

    /// <summary>Every flag set so far, with its value.</summary>
    public IReadOnlyDictionary<string, bool> Flags => _flags;

    /// <summary>Whether switching the animator on plays a clip.</summary>
    public bool HasDefault => _defaultRule is not null;

    /// <summary>Whether turning <paramref name="flag"/> true plays a clip.</summary>
    public bool Plays(string flag)
    {
        foreach (var rule in _rules)
            if (rule.Flag == flag) return true;
        return false;
    }

    public bool GetBool(string name) => _flags.TryGetValue(name, out var value) && value;

    public void SetBool(string name, bool value)
    {
        ArgumentNullException.ThrowIfNull(name);
        var was = GetBool(name);
        _flags[name] = value;
        if (was == value) return;
        FlagChanges++;
        for (var i = 0; i < _rules.Count; i++)
        {
            var rule = _rules[i];
            if (rule.Flag != name) continue;
            var playback = _playbacks[i];
            if (value) Begin(rule.On, playback, ClipPlayback.Phase.On);
            else if (rule.Off is { } off) Begin(off, playback, ClipPlayback.Phase.Off);
            else if (playback.State != ClipPlayback.Phase.Idle) BeginReturn(rule.On, playback);
        }
    }

    protected internal override void OnEnable()
    {
        if (_defaultRule is not null) Begin(_defaultRule.On, _defaultPlayback, ClipPlayback.Phase.On);
    }

    protected internal override void Update()
    {
        var dt = World.Time.DeltaTime;
        if (_defaultRule is not null) Advance(_defaultRule, _defaultPlayback, dt);
        for (var i = 0; i < _rules.Count; i++) Advance(_rules[i], _playbacks[i], dt);
    }

    protected internal override void OnCloned()
    {
        _rules = [.. _rules];
        _playbacks = _playbacks.ConvertAll(p => p.Copy());
        _flags = new Dictionary<string, bool>(_flags, StringComparer.Ordinal);
        _rest = [.. _rest];
        _defaultPlayback = _defaultPlayback.Copy();
    }

    private BoundClip Bind(AnimationClip clip)
    {
        var slots = new int[clip.Tracks.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            var target = clip.Tracks[i].Target ?? Transform;
            var slot = _targets.IndexOf(target);
            if (slot < 0)
            {
                slot = _targets.Count;
                _targets.Add(target);
                _rest.Add(null);
            }
            slots[i] = slot;
        }
        return new BoundClip(clip, slots);
    }

    private void Begin(BoundClip bound, ClipPlayback playback, ClipPlayback.Phase phase)
    {
        foreach (var slot in bound.Slots) _rest[slot] ??= LocalPose.Of(_targets[slot]);
        playback.State = phase;
        playback.Time = 0;
    }

    private void BeginReturn(BoundClip bound, ClipPlayback playback)
    {
        var from = new LocalPose[bound.Slots.Length];
        for (var i = 0; i < from.Length; i++) from[i] = LocalPose.Of(_targets[bound.Slots[i]]);
        playback.ReturnFrom = from;
        playback.State = ClipPlayback.Phase.Returning;
        playback.Time = 0;
    }

    private void Advance(AnimatorRule rule, ClipPlayback playback, float dt)
    {
        switch (playback.State)
        {
            case ClipPlayback.Phase.On: Play(rule.On, playback, dt); break;
            case ClipPlayback.Phase.Off: Play(rule.Off!, playback, dt); break;
            case ClipPlayback.Phase.Returning: Return(rule.On, playback, dt); break;
        }
    }

    private void Play(BoundClip bound, ClipPlayback playback, float dt)
    {
        var clip = bound.Clip;
        playback.Time += dt;
        float progress;
        if (clip.Looping)
        {
            playback.Time %= clip.Duration;
            progress = playback.Time / clip.Duration;
        }
        else
        {
            progress = clip.Duration > 0 ? MathF.Min(playback.Time / clip.Duration, 1) : 1;
            if (progress >= 1) playback.State = ClipPlayback.Phase.Done;
        }
        for (var i = 0; i < bound.Slots.Length; i++) clip.Tracks[i].Apply(_targets[bound.Slots[i]], progress);
    }

    private void Return(BoundClip bound, ClipPlayback playback, float dt)
    {
        var clip = bound.Clip;
        playback.Time += dt;
        var amount = clip.ReturnSeconds > 0 ? MathF.Min(playback.Time / clip.ReturnSeconds, 1) : 1;
        for (var i = 0; i < bound.Slots.Length; i++)
        {
            var slot = bound.Slots[i];
            LocalPose.ApplyBlend(_targets[slot], clip.Tracks[i].Parts, playback.ReturnFrom[i], _rest[slot]!.Value, amount);
        }
        if (amount >= 1) playback.State = ClipPlayback.Phase.Done;
    }
}
