namespace Stopline.Engine;

/// <summary>A dependency check in progress. Its completion handlers run on the game thread, in the first frame
/// after the check has finished, even if the scene that started it has been left meanwhile.</summary>
public sealed class DependencyCheck
{
    private readonly Task<DependencyStatus> _task;
    private readonly List<Action<DependencyCheck>> _handlers = [];

    internal DependencyCheck(Task<DependencyStatus> task) => _task = task;

    public bool IsCompleted => _task.IsCompleted;

    /// <summary>The status of the finished check.</summary>
    public DependencyStatus Status => IsCompleted
        ? _task.IsCompletedSuccessfully ? _task.Result : DependencyStatus.UnavailableOther
        : throw new InvalidOperationException("the dependency check has not finished");

    public void ContinueWith(Action<DependencyCheck> handler) =>
        _handlers.Add(handler ?? throw new ArgumentNullException(nameof(handler)));

    /// <summary>Runs the handlers once the check has finished; true when it has.</summary>
    internal bool TryComplete(DebugLog log)
    {
        if (!IsCompleted) return false;
        foreach (var handler in _handlers.ToArray())
        {
            try
            {
                handler(this);
            }
            catch (Exception e)
            {
                log.Exception(e, "a dependency-check handler");
            }
        }
        _handlers.Clear();
        return true;
    }
}
