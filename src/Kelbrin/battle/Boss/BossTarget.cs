using System.Collections;
using System.Globalization;
using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Resources;
using Kelbrin.Play;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>
/// The boss on the battle field, on the object the battle controller shows only in boss battles; its trigger
/// collider takes the team's shots. Each time it is shown it makes the chosen boss from its template "Boss/&lt;n&gt;.…"
/// under itself. Every shot that touches it while the battle runs hits for its whole power: the fight's health, the
/// damage counter, the hit reaction and a hit effect somewhere over the boss, with at most one hit sound per 0.05 s.
/// </summary>
public sealed class BossTarget : Behaviour
{
    /// <summary>Where the boss templates are, each named by its boss number, a dot and any text.</summary>
    public const string TemplateFolder = "Boss/";

    public const string HitTrigger = "Hit";
    public const int HitEffectCount = 50;
    public const float SoundSeconds = 0.05f;
    public const float HitVolume = 0.3f;

    /// <summary>Where hit effects show, from the boss's position: x from −4 to 2, y from 0 to 7.</summary>
    public const float HitLeft = -4f;
    public const float HitRight = 2f;
    public const float HitLow = 0f;
    public const float HitHigh = 7f;

    private static readonly WaitForSeconds s_soundWait = new(SoundSeconds);

    /// <summary>The boss made from its template, its animator, and the template's scale.</summary>
    public GameObject? BossObj;
    public Animator? BossAni;
    public Vector3 boss_initScale = Vector3.one;

    /// <summary>The hit reaction.</summary>
    public Animator? HitAni;

    public PooledObject? pooling_class;
    public GameObject? HitEffect;

    public AudioClip?[] collideSound = [];
    public bool soundTrue;
    public BossTime? theBossTime;

    /// <summary>Template names by boss number, and every template name found.</summary>
    public readonly Dictionary<int, string> bossNames = [];
    public readonly List<string> bossTemplates = [];

    protected override void OnEnable()
    {
        ListTemplates();
        MakeBoss();
        if (!theBossTime)
        {
            theBossTime = FindObjectOfType<BossTime>();
        }

        if (pooling_class is null && HitEffect)
        {
            pooling_class = new PooledObject { itemTemplate = HitEffect, poolCount = HitEffectCount };
            pooling_class.Initialize(transform);
        }

        var state = ControlTowerScript.instance;
        if (!state || !state!.SoundOff)
        {
            StartCoroutine(HitSounds());
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var controller = BattleScnee_CT.battleCT;
        if ((controller && controller!.gameFinished) || !other || !other.CompareTag("Bullet"))
        {
            return;
        }

        var shot = other.GetComponent<BulletScript>();
        if (!shot)
        {
            return;
        }

        var power = BossAmounts.Whole(shot!.totPower);
        if (theBossTime)
        {
            theBossTime!.Get_Damage(power);
        }

        var state = ControlTowerScript.instance;
        if (state)
        {
            state!.publicDamage = BossAmounts.Add(state.publicDamage, power);
        }

        if (HitAni)
        {
            HitAni!.SetTrigger(HitTrigger);
        }

        var at = BossPosition;
        ShowHitEffect(at + new Vector3(Random.Range(HitLeft, HitRight), Random.Range(HitLow, HitHigh), 0f));
        soundTrue = true;
    }

    /// <summary>A hit effect exactly on the boss.</summary>
    public void Effect() => ShowHitEffect(BossPosition);

    /// <summary>The boss breathes fire.</summary>
    public void Fire()
    {
        if (BossAni)
        {
            BossAni!.SetTrigger(BossTime.FireTrigger);
        }
    }

    /// <summary>The template name of boss <paramref name="n"/>, or null when there is none.</summary>
    public string? TemplateOf(int n) => bossNames.TryGetValue(n, out var name) ? name : null;

    private Vector3 BossPosition => BossObj ? BossObj!.transform.position : transform.position;

    // The number before the first dot names the boss (0 when it is not a number); the first template of a number wins.
    private void ListTemplates()
    {
        bossNames.Clear();
        bossTemplates.Clear();
        foreach (var name in Resources.Names<GameObject>(TemplateFolder))
        {
            bossTemplates.Add(name);
            var dot = name.IndexOf('.', StringComparison.Ordinal);
            if (dot < 0)
            {
                continue;
            }

            var number = int.TryParse(name.AsSpan(0, dot), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
            bossNames.TryAdd(number, name);
        }
    }

    // One boss at a time: showing the field again replaces the one made before.
    private void MakeBoss()
    {
        if (BossObj)
        {
            Destroy(BossObj!);
            BossObj = null;
            BossAni = null;
        }

        var state = ControlTowerScript.instance;
        var name = TemplateOf(state ? state!.bossNumber : 0);
        var template = name is null ? null : Resources.Load<GameObject>(TemplateFolder + name);
        if (!template)
        {
            Debug.Log("No boss on the field: boss " + (state ? state!.bossNumber : 0).ToString(CultureInfo.InvariantCulture) + " has no template.");
            return;
        }

        boss_initScale = template!.transform.localScale;
        BossObj = Instantiate(template, transform);
        BossObj.transform.localPosition = Vector3.zero;
        BossObj.transform.localScale = boss_initScale;
        BossAni = BossObj.GetComponent<Animator>()
            ?? (BossObj.transform.childCount > 0 ? BossObj.transform.GetChild(0).GetComponent<Animator>() : null);
    }

    private void ShowHitEffect(Vector3 at)
    {
        if (pooling_class is null)
        {
            return;
        }

        var effect = pooling_class.PopFromPool();
        effect.transform.position = at;
        effect.SetActive(true);
    }

    private IEnumerator HitSounds()
    {
        while (true)
        {
            yield return s_soundWait;
            if (!soundTrue)
            {
                continue;
            }

            var camera = GameObject.FindWithTag("MainCamera");
            if (collideSound.Length > 0)
            {
                AudioSource.PlayClipAtPoint(collideSound[0], camera ? camera!.transform.position : transform.position, HitVolume);
            }

            soundTrue = false;
        }
    }
}
