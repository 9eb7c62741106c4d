namespace Kelbrin.Battle;

/// <summary>
/// The battle scene's controller, on the object tagged "SceneManager", reached by every battle component through
/// <see cref="battleCT"/>. It places the team, scrolls the field in, keeps the shared critical flag and runs the end of
/// the battle: banners, the reward panel, map progress and the way out.
/// </summary>
public sealed partial class BattleScnee_CT : Behaviour
{
    /// <summary>The running battle's controller; reads as missing outside a battle.</summary>
    public static BattleScnee_CT? battleCT;

    /// <summary>This battle carries an egg, granted after a victory.</summary>
    public bool eggSpawns;

    /// <summary>The battle is decided; the first end wins.</summary>
    public bool gameFinished;

    /// <summary>The critical flag shared by every shot of the team.</summary>
    public bool BattleCrit;

    /// <summary>The map whose progress a won stage moves.</summary>
    public int mapNumber;

    /// <summary>The boss timer display and the boss target, shown only in boss battles.</summary>
    public GameObject? Boss_TimeCount_obj;

    public GameObject? BossObj;

    /// <summary>The battle canvas: the pause control "PauseBtn" and the panel path "BattleAlarm/RewardPanel".</summary>
    public Transform? CanvasTrans;

    /// <summary>The object that carries the battle field, and the two points of its scroll-in.</summary>
    public Transform? MovingScalerObject;

    public Transform? SceneStartPoint;

    public Transform? SceneEndPoint;

    protected override void Awake() => battleCT = this;

    /// <summary>Starts the victory sequence, unless the battle is already decided.</summary>
    public void Victory()
    {
    }

    /// <summary>Starts the defeat sequence, unless the battle is already decided.</summary>
    public void Defeat()
    {
    }

    /// <summary>Shows the reward panel and moves the map progress (once per battle).</summary>
    public void VictoryAlarm()
    {
    }

    /// <summary>Grants the battle egg.</summary>
    public void EggGetAlarm()
    {
    }

    /// <summary>After a defeat: counts for the interstitial, pays, saves and leaves.</summary>
    public void ToMain()
    {
    }

    /// <summary>The view's "critical" move.</summary>
    public void Cam_move_critical()
    {
    }
}
