using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Counts the number label on its own object up to <see cref="targetNumber"/> at <see cref="countSpeed"/>
/// units per second. The shown value is truncated, so it only advances by steps of at least 1 per frame.</summary>
public sealed class CountingScript : Behaviour
{
    public int targetNumber;
    public float countSpeed;
    private int currentNumber;
    private Text countingText = null!;
    private int? _shown;

    protected override void Start()
    {
        countingText = GetComponent<Text>() ?? throw new InvalidOperationException($"{GameObject.Name} has no text label");
        currentNumber = 0;
    }

    protected override void Update()
    {
        if (currentNumber >= targetNumber) return;
        var step = countSpeed * World.Time.DeltaTime;
        float t = targetNumber, c = currentNumber;
        var next = Math.Abs(t - c) <= step ? t : c + step;
        currentNumber = (int)next;
        if (_shown == currentNumber) return;
        _shown = currentNumber;
        countingText.Value = currentNumber.ToString();
    }
}
