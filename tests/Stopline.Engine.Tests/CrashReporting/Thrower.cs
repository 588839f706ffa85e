namespace Stopline.Engine.Tests.CrashReporting;

/// <summary>Throws from its Update once, when told to.</summary>
internal sealed class Thrower : Behaviour
{
    public bool Armed { get; set; }

    public int Updates { get; private set; }

    protected override void Update()
    {
        Updates++;
        if (!Armed) return;
        Armed = false;
        throw new InvalidOperationException("the brakes failed");
    }
}
