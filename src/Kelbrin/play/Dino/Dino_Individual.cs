using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Audio;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>
/// The behaviour of every dinosaur template: on the main screen the one dinosaur that fires at the target on every
/// click and on the auto timer; in battles each fighting dinosaur. It keeps a working copy of its roster slot
/// (level, experience, stat levels) and writes it back at level-ups, evolutions and saves.
/// </summary>
public sealed partial class Dino_Individual : Behaviour
{
    public Z_DataBase? DB;
    public StatCalculator? theSC;
    public ControlTowerScript? theCT;
    public ExtraSaveFileManager? theEX;

    /// <summary>The cry of each evolution stage, by <see cref="howManyEvolved"/>.</summary>
    public AudioClip?[] dinoSound = [];
    public AudioClip? fireSound;
    public PooledObject? pooling_class;
    public bool soundTrue;

    /// <summary>Roster slot; set by the spawner before the first frame.</summary>
    public int inven_Number;

    /// <summary>Species of this template (egg line × 5 + stage).</summary>
    public int dinosSpecies;
    public int specialChar;

    /// <summary>Evolution stage of this template: 0 first form, 1, 2.</summary>
    public int howManyEvolved;
    public int EvolLv_1st = 5;
    public int EvolLv_2nd = 7;
    public int EvolLv_3rd = 100;

    public float totalPower;
    public float powerLevel;
    public int rageFactor;
    public float hpGage = 650f;
    public float maxHp = 650f;
    public float maxRage = 650f;

    public string dinosName = string.Empty;
    public int dinosLevel;
    public float dinosMaxExp;
    public float dinosTotalExp;
    public float dinosExp;
    public float adrenalineLv;
    public float criticalRateLv;
    public float critPowerLv;
    public float evolutionNumb;

    public bool crit;
    public int dinosLevel_before;
    public float powerLevel_before;
    public bool dead;

    /// <summary>1 on the main screen, 2 in battles.</summary>
    public int sceneNumber;
    public GameObject? Char_StatCanvas;
    public Animator? thisAnimator;
    public Vector2 mouthPos;
    public Transform? Mouth;
    public Coroutine? autoShoot_ie;
    public Bar_HP? HP_BAR;
    public Bar_Rage_Scr? RAGE_BAR;
    public Bar_Exp_Script? EXP_BAR;
    public bool ExpBarOn;

    /// <summary>Evolution steps passed by this object.</summary>
    public int a;
    public int touch;
    public float autoTime;

    /// <summary>The shot template (a <see cref="BulletScript"/> with a body).</summary>
    public GameObject? Fire;
    public float fireMaxSpeed = 140f;
    public float baseTotalPower;
    public float critDmgCrstFactor;
    public float powerGain = 2f;
    public bool onMouseOver;
    public Vector2 autoVector;
    public bool autoOnOff;
    public float rageGage;
    public bool rageOn;
    public GameObject? rageParticle;
    public GameObject? hasteParticle;
    public float ragePartY = 0.6f;
    public float exp_Before;
    public int ExpPotionFactor;
}
