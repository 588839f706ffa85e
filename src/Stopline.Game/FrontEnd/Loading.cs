using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// Sits on a loading panel: 0.3 s after the panel first shows, loads <see cref="SceneName"/> in the background,
/// shows its progress as a bar and a percentage, and lets the scene take over once the load holds at 0.9.
/// </summary>
public sealed class Loading : Behaviour
{
    /// <summary>Where the background load stops until activation is allowed.</summary>
    private const float HoldProgress = 0.9f;

    /// <summary>The background load, once started.</summary>
    private SceneLoad? ap;

    public Image loadingImg = null!;
    public string SceneName = "";
    public Text precentage_lbl = null!;
    private float progress;

    protected override void Start() => Invoke(nameof(LoadingEnable), 0.3f);

    public void LoadingEnable()
    {
        StartCoroutine(LoadSequence());
        CancelInvoke();
    }

    private IEnumerator LoadSequence()
    {
        yield return null;
        var load = ap = World.Scenes.LoadSceneAsync(SceneName);
        load.AllowSceneActivation = false;
        while (!load.IsDone)
        {
            progress = Math.Clamp(load.Progress / HoldProgress, 0f, 1f);
            precentage_lbl.Value = PercentText(progress * 100f);
            loadingImg.FillAmount = progress;
            if (load.Progress == HoldProgress) load.AllowSceneActivation = true;
            yield return null;
        }
    }

    /// <summary>A percentage in whole numbers, halves to the even neighbour, followed by " %".</summary>
    public static string PercentText(float percent) =>
        $"{(int)Math.Round(percent, MidpointRounding.ToEven)} %";
}
