using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game;

public sealed partial class Autopilot
{
    /// <summary>How far past a stop or give-way sign its line is painted, in metres (the sign stands just after it).</summary>
    private const float LineBeforeSign = 0.3f;

    /// <summary>How far before a chevron board the indicator goes on, in metres.</summary>
    private const float ChevronLead = 45f;

    /// <summary>Half the stretch of guide line over which a corner's turn is read, in metres.</summary>
    private const float CornerSpan = 15f;

    /// <summary>The highest speed the screen allows, and the indicator it asks for: the end of the guide line, a wait
    /// the hold banner shows, the lines of the stop and give-way signs seen and not yet waited at, red lights in view,
    /// "wait for green"; the indicator at chevron boards seen and where a hint asks.</summary>
    private float ScreenLimit(ScreenReading screen)
    {
        var front = Along + _frontOffset;
        screen.Look(front);
        var limit = StopWithin(_track.Length + RouteEndOverrun - front);
        var holding = screen.HoldShown;
        if (holding || screen.WaitForGreenShown) limit = 0;
        var signal = HintedIndicator(screen);
        foreach (var sign in screen.Signs)
        {
            if (!sign.Seen || sign.Done) continue;
            if (sign.Kind == SignKind.Chevron)
            {
                if (front > sign.Along) sign.Done = true;
                else if (front > sign.Along - ChevronLead && signal == IndicatorState.Off) signal = TurnAt(sign.Along);
                continue;
            }
            var line = sign.Along - LineBeforeSign;
            if (holding && front > line - ZoneReachBeforeLine) sign.Waited = true;
            if ((sign.Waited && !holding) || front > line + 2) sign.Done = true;
            else limit = MathF.Min(limit, StopWithin(line - WaitMargin - front));
        }
        foreach (var along in screen.RedLightsAhead(front))
            limit = MathF.Min(limit, StopWithin(along - KeepOutMargin - front));
        Signal(signal);
        return limit;
    }

    /// <summary>The indicator a hint asked for: kept on once the hint has gone (a blinking hint, or one that hides
    /// once it is obeyed) until the corner switches it off.</summary>
    private IndicatorState HintedIndicator(ScreenReading screen)
    {
        var now = _controller.Indicator;
        var asked = screen.HintedIndicator();
        if (asked != IndicatorState.Off && asked != _hinted)
        {
            _hinted = asked;
            _hintObeyed = false;
        }
        else if (_hinted != IndicatorState.Off && now == _hinted) _hintObeyed = true;
        else if (_hintObeyed && now == IndicatorState.Off) _hinted = IndicatorState.Off;
        return _hinted;
    }

    private IndicatorState _hinted;
    private bool _hintObeyed;

    /// <summary>How far before its line a driver halting for a sign may stand with its front, in metres.</summary>
    private const float ZoneReachBeforeLine = 8f;

    /// <summary>The way the guide line turns at <paramref name="along"/>.</summary>
    private IndicatorState TurnAt(float along)
    {
        var before = _track.DirectionAt(along - CornerSpan);
        var after = _track.DirectionAt(along + CornerSpan);
        var right = Vector2.Dot(after, new Vector2(before.Y, -before.X));
        return right > 0 ? IndicatorState.Right : IndicatorState.Left;
    }
}
