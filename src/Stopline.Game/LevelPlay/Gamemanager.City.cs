using System.Collections;
using Stopline.Engine;

namespace Stopline.Game;

public partial class Gamemanager
{
    /// <summary>The running step of the level-0 hint's blink.</summary>
    private Coroutine? _hintBlink;

    /// <summary>The city set-up, 0.01 s after the scene starts in mode 0.</summary>
    public void Mode01()
    {
        city.Instantiate();
        mode2_Traffic[1].SetActive(false);
        mode2_Traffic[0].SetActive(false);
        var levelNo = LevelSelection.LevelNo;
        chaseCamera.SetActive(true);
        var handlers = CityHandlers();
        if (handlers.TryGetValue(levelNo, out var handler)) handler();
        if (level.ElementAtOrDefault(levelNo) is { } group && !HasRailScene(group)) RaiseBarriers();
        load.SetActive(false);
        CancelInvoke();
    }

    /// <summary>Whether a level's zones lower and raise the level crossing's booms for its rail scene.</summary>
    private static bool HasRailScene(GameObject levelGroup) =>
        levelGroup.GetComponentsInChildren<Collider>(includeInactive: true).Any(c => c.GameObject.CompareTag("barrier") || c.GameObject.CompareTag("test"));

    /// <summary>With no rail scene on the level no train comes: the crossing's booms, which stand lowered for the rail
    /// scenes, rise at the start, clear of a route that crosses the line there.</summary>
    private void RaiseBarriers()
    {
        foreach (var barrier in barrier0) barrier.GetComponent<Animator>()!.SetBool("up", true);
    }

    /// <summary>The set-up handler of each city level, by level index.</summary>
    private Dictionary<int, Action> CityHandlers() => new()
    {
        [0] = HandleLevel0,
        [1] = () => instpanel[1].SetActive(true),
        [2] = HandleLevel2,
        [3] = HandleLevel3,
        [4] = HandleLevel4,
        [5] = HandleLevel5,
        [6] = HandleLevel6,
        [7] = HandleLevel7,
        [8] = HandleLevel8,
        [9] = HandleLevel9,
    };

    public void HandleLevel0()
    {
        chaseCamera.SetActive(false);
        VehicleShot(0, 0, 0, on: true);
        indicator.SetActive(true);
        levelbus[0].SetActive(true);
        levelbus[1].SetActive(true);
        levelobjects[1].SetActive(true);
        signal_canvas_cube[0].SetActive(true);
        _hintBlink = StartCoroutine(Delay0());
        _introShots = StartCoroutine(Passenger());
    }

    public void HandleLevel2()
    {
        light0[3].SetActive(true);
        instpanel[2].SetActive(true);
        levelobjects[0].SetActive(true);
        Bgmusic[0].SetActive(false);
    }

    public void HandleLevel3()
    {
        instpanel[3].SetActive(true);
        signal_canvas_cube[2].SetActive(true);
    }

    public void HandleLevel4()
    {
        levelbus[2].SetActive(true);
        levelbus[3].SetActive(true);
        levelbus[4].SetActive(true);
        chaseCamera.SetActive(true);
        instpanel[4].SetActive(true);
        levelobjects[1].SetActive(true);
        waterplane.SetActive(true);
    }

    public void HandleLevel5()
    {
        levelbus[0].SetActive(true);
        levelbus[5].SetActive(true);
        instpanel[5].SetActive(true);
        levelbus[2].SetActive(true);
        levelbus[3].SetActive(true);
        levelbus[4].SetActive(true);
        chaseCamera.SetActive(true);
        levelobjects[1].SetActive(true);
        waterplane.SetActive(true);
        signal_canvas_cube[1].SetActive(true);
    }

    public void HandleLevel6()
    {
        instpanel[6].SetActive(true);
        levelobjects[1].SetActive(true);
        levelobjects[0].SetActive(true);
    }

    public void HandleLevel7()
    {
        VehicleShot(8, 1, 1, on: true);
        L9L10lights.SetActive(true);
        traffic.SetActive(true);
        chaseCamera.SetActive(false);
        UI101.SetActive(false);
        StartCoroutine(L8Delay());
    }

    public void HandleLevel8()
    {
        instpanel[8].SetActive(true);
        L8L9persons.SetActive(true);
        playergirl.SetActive(true);
        playerman[3].SetActive(true);
        levelobjects[2].SetActive(true);
    }

    public void HandleLevel9()
    {
        instpanel[9].SetActive(true);
        L8L9persons.SetActive(true);
        levelobjects[2].SetActive(true);
    }

    /// <summary>The hint of city level 0 blinks while it still asks for the indicator: off after 0.5 s, then
    /// <see cref="Delay1"/>.</summary>
    public IEnumerator Delay0()
    {
        yield return Wait.Seconds(0.5f);
        indicator.SetActive(false);
        _hintBlink = StartCoroutine(Delay1());
    }

    public IEnumerator Delay1()
    {
        yield return Wait.Seconds(0.5f);
        indicator.SetActive(CornerHint.Wanted(this));
        _hintBlink = StartCoroutine(Delay0());
    }
}
