using Stopline.Engine;

namespace Stopline.Game;

/// <summary>
/// The level-play controller of the game scene: sets up the chosen level of the chosen mode, runs the level scripts
/// and intros, ends a level by completion or failure and serves the in-level buttons. Its fields are the scene's
/// panels, cameras, characters, per-level groups, markers and sounds; the scene builder fills every one.
/// </summary>
public partial class Gamemanager : Behaviour
{
    public GameObject traffic = null!;
    public GameObject pause = null!;
    public GameObject resume = null!;
    public GameObject engine_Key = null!;
    public GameObject indicator = null!;
    public GameObject Passenger0 = null!;
    /// <summary>The chase-camera object following the vehicle; its animator has the flag "jerk".</summary>
    public GameObject chaseCamera = null!;
    public GameObject pickgirl = null!;
    public GameObject playergirl = null!;
    public GameObject playerworker = null!;
    public GameObject playerworker1 = null!;
    public GameObject playerworker2 = null!;
    public GameObject complete = null!;
    public GameObject completeM3 = null!;
    public GameObject Passenger1 = null!;
    public GameObject pickman = null!;
    public GameObject waterplane = null!;
    public GameObject skip_btn = null!;
    /// <summary>The SKIP button of the "pick1" stop's boarding shot.</summary>
    public GameObject pick_skip_btn = null!;
    public GameObject UI101 = null!;
    public GameObject croos_bus = null!;
    public GameObject ship = null!;
    public GameObject shipsound = null!;
    public GameObject waybuspassengers = null!;
    public GameObject L8L9persons = null!;
    public GameObject L9L10lights = null!;
    public GameObject arrow0 = null!;
    public GameObject image1 = null!;
    public GameObject completeimg = null!;
    public GameObject city = null!;
    public GameObject offroad = null!;
    public GameObject mode1 = null!;
    public GameObject mode2 = null!;
    public GameObject terminal = null!;
    public GameObject empty = null!;
    public GameObject stone = null!;
    public GameObject load = null!;
    public GameObject coman = null!;
    public GameObject setting = null!;
    public GameObject fail = null!;
    public GameObject traffic0 = null!;
    public GameObject wrong_img = null!;
    public GameObject green_pnl = null!;
    public GameObject good_Joob = null!;
    public GameObject m3_Signal_Trigger = null!;
    public GameObject additttion = null!;
    public GameObject deeduction = null!;
    public GameObject l5_timeLine = null!;
    public GameObject yield_img = null!;
    public GameObject l4_Inst = null!;
    public GameObject m3_Workers = null!;
    public GameObject m3_signal = null!;
    public GameObject speed_Limit = null!;
    public GameObject l3_Signall = null!;

    /// <summary>The on-screen cues that go with the turn-left and turn-right voices, so the turn reads without sound.</summary>
    public GameObject turnLeftCue = null!;
    public GameObject turnRightCue = null!;
    public List<GameObject> player = [];
    public List<GameObject> cam = [];
    public List<GameObject> player2cam = [];
    public List<GameObject> player3cam = [];
    public List<GameObject> Passengers = [];
    public List<GameObject> fadepanel = [];
    public List<GameObject> light0 = [];
    public List<GameObject> parking = [];
    public List<GameObject> parking1 = [];
    public List<GameObject> buss = [];
    public List<GameObject> level = [];
    public List<GameObject> level1 = [];
    public List<GameObject> level2 = [];
    public List<GameObject> startpos = [];
    public List<GameObject> startpos1 = [];
    public List<GameObject> startpos2 = [];
    public List<GameObject> barrier0 = [];
    public List<GameObject> signallight = [];
    public List<GameObject> levelbus = [];
    public List<GameObject> playerman = [];
    public List<GameObject> particle = [];
    public List<GameObject> Bgmusic = [];
    public List<GameObject> levelobjects = [];
    public List<GameObject> instpanel = [];
    public List<GameObject> instpanel1 = [];
    public List<GameObject> signal_canvas_cube = [];
    public List<GameObject> finish_PArking = [];
    public List<GameObject> bus_Pick_Positions = [];
    public List<GameObject> mode2_In_Lvl_Pos = [];
    public List<GameObject> m2_Passengers = [];
    public List<GameObject> finish_PArking1 = [];
    public List<GameObject> ad_Panel = [];
    public List<GameObject> mode2_Traffic = [];
    public List<GameObject> drop_Pos = [];
    public List<GameObject> offroad_Drop_Pos = [];
    public List<Animator> man = [];
    public List<Animator> doors = [];
    public List<Animator> bus = [];
    public List<Animator> girl = [];
    public List<Animator> L7girls = [];
    public List<Animator> m3_Signal = [];
    public AudioSource doorsound = null!;
    public AudioSource waitsound = null!;
    public AudioSource brake1 = null!;
    public AudioSource beepSound = null!;
    public AudioSource good_Job = null!;
    public AudioSource turnLeft = null!;
    public AudioSource turnRight = null!;
    public AudioSource signalstop = null!;
    public AudioSource slow_speed = null!;
    public List<AudioSource> Horn = [];
    public Camera myCamera = null!;
    public List<Text> LevelNO = [];
    public Text totalCoins = null!;
    public Text totalCoins1 = null!;
    /// <summary>The failure panel's line naming the broken rule.</summary>
    public Text failReason = null!;
    /// <summary>The penalty pop-up's line saying what it was for.</summary>
    public Text penaltyReason = null!;
    /// <summary>The banner saying what a held bus waits for.</summary>
    public HoldNotice holdNotice = null!;

    /// <summary>The controller of the running game scene.</summary>
    public static Gamemanager? instacen { get; internal set; }

    // Filled in by the scene, read by no operation.
    public GameObject pickgirl0 = null!;
    public List<GameObject> star = [];
    public List<GameObject> offroad_inLvl_pos = [];
    public AudioSource horn = null!;
    public AudioSource starsound = null!;
    public Player play = null!;
    public Transform Camera = null!;
    public List<Transform> Target = [];
    public List<Transform> Target1 = [];
    public float TotalScoreBonus;
    public float LerpSpeed;
    public float ScoreBonus;
    public Text coins = null!;

    protected override void Awake()
    {
        World.Time.TargetFrameRate = 0;
        instacen = this;
    }
}
