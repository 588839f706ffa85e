namespace Stopline.Engine;

/// <summary>A scene being built in the background. <see cref="Progress"/> holds at 0.9 once building is done,
/// until <see cref="AllowSceneActivation"/> lets the scene replace the current one at the end of a frame.</summary>
public sealed class SceneLoad
{
    private readonly IEnumerator<float> _steps;

    internal SceneLoad(Scene scene, IEnumerable<float> steps)
    {
        Scene = scene;
        _steps = steps.GetEnumerator();
    }

    public Scene Scene { get; }

    public float Progress { get; private set; }

    public bool AllowSceneActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    internal bool BuildFinished { get; private set; }

    /// <summary>Runs one step of the builder.</summary>
    internal void Advance()
    {
        if (BuildFinished) return;
        if (_steps.MoveNext())
        {
            Progress = 0.9f * Math.Clamp(_steps.Current, 0f, 1f);
            return;
        }
        BuildFinished = true;
        Progress = 0.9f;
        _steps.Dispose();
    }

    internal void Finish()
    {
        IsDone = true;
        Progress = 1f;
    }
}
