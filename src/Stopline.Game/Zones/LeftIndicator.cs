using Stopline.Engine;

namespace Stopline.Game;

/// <summary>A corner that asks for the left indicator.</summary>
public sealed class LeftIndicator : IndicatorZone
{
    protected override IndicatorState Expected => IndicatorState.Left;
}
