using Stopline.Engine;

namespace Stopline.Game;

/// <summary>A corner that asks for the right indicator.</summary>
public sealed class RightIndicator : IndicatorZone
{
    protected override IndicatorState Expected => IndicatorState.Right;
}
