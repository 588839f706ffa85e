namespace Stopline.Engine;

/// <summary>Hands finished dependency checks to their handlers on the game thread, once a frame.</summary>
internal sealed class CrashReportingRelay : Behaviour
{
    public CrashReporter? Reporter { get; set; }

    protected internal override void Update() => Reporter?.CompleteChecks();
}
