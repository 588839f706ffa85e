/*
 * Brings a level into its starting state and watches the speed limit on one of them. Start resets
 * the time scale, fills the labels, sets the view range and passes mode and level index to
 * SetUpMode, which switches on the level's objects, places the vehicle and schedules later steps
 * through Invoke. In mode 2 those steps hide load and, on two levels, show engine_Key;
 * Engine_Start and DelayEngineKey then lead to UI101. Update relies on the controller that Start
 * caches.
 */
using System.Globalization;
using Stopline.Engine;

namespace Stopline.Game;

public partial class Gamemanager
{
    /// <summary>The mode-2 level with the speed limit, and the limit in km/h.</summary>
    public const int SpeedLimitLevel = 3;
    private const float SpeedLimitKmh = 80f;

    protected override void Start()
    {
        World.Time.TimeScale = 1;
        World.Settings.DeleteKey(StoredKeys.RewardAdd);
        var levelNo = LevelSelection.LevelNo;
        var tier = mainmenu.camfar;
        // Level indices count from 0 and the labels from 1, so index 3 shows as "4".
        var label = (levelNo + 1).ToString(CultureInfo.InvariantCulture);
        foreach (var text in LevelNO) text.Value = label;
        if (SoundManager.Instance is { } music)
        {
            music.PlayMenuMusicOff();
            music.PlayGameMusic();
            music.Source.Volume = 0.4f;
        }
        skip_btn.SetActive(false);
        light0[3].SetActive(false);
        // A tier other than 0, 1 or 2 keeps the far clip the camera already has.
        myCamera.FarClip = tier switch
        {
            0 => 120f,
            1 => 150f,
            2 => 250f,
            _ => myCamera.FarClip,
        };
        // Stays null when the garage index lies outside player; Update then returns at once.
        _controller = PlayerVehicle?.GetComponent<VehicleController>();
        SetUpMode(World.Settings.Mode(), levelNo);
        // The third bus is longer: its view sits further back in every mode, also where it is switched on later.
        if (player.Count > 2 && PlayerVehicle == player[2])
        {
            ChaseFollow.Distance = 15;
            ChaseFollow.Height = 5;
        }
        HideBottomLeftBanner();
    }

    private void SetUpMode(int mode, int index)
    {
        switch (mode)
        {
            case 2:
                m3_Workers.SetActive(true);
                mode2_Traffic[0].SetActive(false);
                mode2_Traffic[1].SetActive(false);
                city.Instantiate();
                chaseCamera.SetActive(false);
                mode1.SetActive(true);
                SwitchGroup(level2, index);
                // Switches on child 9 only, not the vehicle itself: index 3 activates the vehicle
                // below, index 4 does so 9 s later in M3_L5Delay.
                if (PlaceVehicle(startpos2, index) is { } vehicle) vehicle.Transform.GetChild(9).GameObject.SetActive(true);
                if (index == 4)
                {
                    chaseCamera.SetActive(false);
                    Invoke(nameof(M3_L5Delay), 9f);
                }
                else if (index == SpeedLimitLevel)
                {
                    l4_Inst.SetActive(true);
                    chaseCamera.SetActive(true);
                    PlayerVehicle?.SetActive(true);
                    Invoke(nameof(L4Delay00), 4f);
                }
                Invoke(nameof(Mode03), 0.5f);
                break;
            case 1:
                mode2.SetActive(true);
                SwitchGroup(level1, index);
                PlaceVehicle(startpos1, index)?.SetActive(true);
                offroad.Instantiate();
                // The delay lets Start finish first. Mode02 opens with CancelInvoke, so a longer
                // Invoke added to this case would be dropped before it fired.
                Invoke(nameof(Mode02), 0.01f);
                break;
            case 0:
                coman.SetActive(true);
                mode1.SetActive(true);
                terminal.SetActive(true);
                SwitchGroup(level, index);
                PlaceVehicle(startpos, index)?.SetActive(true);
                Invoke(nameof(Mode01), 0.01f);
                break;
        }
    }

    /// <summary>
    /// An index without a group is ignored: with 5 groups, index 5 switches nothing on. Groups that
    /// are already on stay on.
    /// </summary>
    private static void SwitchGroup(List<GameObject> groups, int index)
    {
        if (index >= 0 && index < groups.Count) groups[index].SetActive(true);
    }

    /// <summary>Puts the chosen vehicle on the level's start marker; returns it, or null when the vehicle index is
    /// outside <c>player</c>. A level without a marker leaves the vehicle where it stands.</summary>
    private GameObject? PlaceVehicle(List<GameObject> starts, int index)
    {
        if (PlayerVehicle is not { } vehicle) return null;
        if (index >= 0 && index < starts.Count)
            vehicle.Transform.SetPositionAndRotation(starts[index].Transform.Position, starts[index].Transform.Rotation);
        return vehicle;
    }

    /// <summary>The speed check of the speed-limit level: the warning shows and the device vibrates on every frame
    /// above the limit.</summary>
    protected override void Update()
    {
        if (World.Settings.Mode() != 2 || LevelSelection.LevelNo != SpeedLimitLevel || _controller is null) return;
        // The comparison is strict: exactly 80 km/h hides the warning, 80.1 shows it.
        if (_controller.CurrentSpeedKmh > SpeedLimitKmh)
        {
            speed_Limit.SetActive(true);
            World.Device.Vibrate();
        }
        else
        {
            speed_Limit.SetActive(false);
        }
    }

    public void Mode03() => load.SetActive(false);

    public void L4Delay00() => engine_Key.SetActive(true);

    /// <summary>
    /// Ends the opening of mode-2 index 4 by replacing l5_timeLine with the chase view, the vehicle
    /// and engine_Key together.
    /// </summary>
    public void M3_L5Delay()
    {
        l5_timeLine.SetActive(false);
        chaseCamera.SetActive(true);
        PlayerVehicle?.SetActive(true);
        engine_Key.SetActive(true);
    }

    public void Engine_Start()
    {
        World.Time.TimeScale = 1;
        World.FindObjectOfType<EngineSound>()?.StartEngine();
        ChaseAnimator.SetBool("jerk", true);
        World.Device.Vibrate();
        // DelayEngineKey switches the whole animator off, so the jerk gets 0.3 s at most.
        Invoke(nameof(DelayEngineKey), 0.3f);
    }

    public void DelayEngineKey()
    {
        ChaseAnimator.Enabled = false;
        // With the chase camera on, a visible UI101 is what HandBackTime takes as the start of
        // driving.
        UI101.SetActive(true);
    }
}
