using System.Collections;
using System.Globalization;
using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Physics;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>
/// What the training targets and the special target share: health taken from the dinosaur when the target starts,
/// and the contact handler. A shot deals its power plus 0 to 2, pays coins at once with a floating number, gives the
/// dinosaur the experience of one hit, rocks the target and asks for a hit sound; the shot that empties the health
/// kills the target once (counter, kill experience, smashed stone, death effect, drop). Touching the dinosaur hurts
/// it and removes the target without any reward. The two kinds differ in their health rule, kill-experience bonus,
/// drop table and camera shake.
/// </summary>
public abstract class MainTarget : Behaviour
{
    /// <summary>Where the drop appears, from the target.</summary>
    public static readonly Vector3 DropOffset = new(0f, 3f, 0f);

    /// <summary>The push given once to a drop.</summary>
    public static readonly Vector2 DropForce = new(-200f, 200f);

    public static readonly Color CoinColor = new(255f / 255f, 235f / 255f, 4f / 255f, 1f);
    public static readonly Color CritCoinColor = new(1f, 0f, 0f, 1f);
    public static readonly Color ExpColor = new(150f / 255f, 216f / 255f, 1f, 1f);

    public const float SoundSeconds = 0.03f;
    public const float HitVolume = 0.2f;
    public const float CritVolume = 0.4f;
    public const float RockSeconds = 0.02f;
    public const float RockDistance = 0.2f;

    private static readonly WaitForSeconds s_soundWait = new(SoundSeconds);
    private static readonly WaitForSeconds s_rockWait = new(RockSeconds);

    /// <summary>A shot without a shot component was reported once already.</summary>
    private static bool s_strayShotLogged;

    /// <summary>Health multiplier of this template.</summary>
    public float enemyNumber = 1f;

    /// <summary>Experience paid on the kill; raised by the smashed stones when the target starts.</summary>
    public float rewardExp = 10f;

    /// <summary>[0] hit sound, [1] critical-hit sound.</summary>
    public AudioClip?[] collideSound = [];

    public float coinSapphFactor;
    public bool soundTrue;
    public bool crit;

    /// <summary>Where the target stood when it started; the centre of its rocking.</summary>
    public Vector3 thisStartPos;

    public ControlTowerScript? CT;
    public EnemyStat Hp_Bar = new();

    /// <summary>Health factor of the training target's high-level rule; <see cref="EnemySceneSprite"/> sets it to 1.</summary>
    public int factorHp;

    /// <summary>Damage of the current hit.</summary>
    public float rndDmg;

    /// <summary>Damage dealt to the dinosaur when the target touches it.</summary>
    public int damageOfThis = 10;

    /// <summary>The kill has been paid.</summary>
    public bool is_it_die_on;

    public GameObject? dyingParticle;
    public GameObject? Helper1;
    public GameObject? Item_m;
    public GameObject? Item_h;
    public GameObject? Item_p;
    public GameObject? Cristal;
    public GameObject? Coins;

    private Transform? _numbers;
    private Animator? _animator;

    /// <summary>Forgets that a stray shot was reported (a new world starts).</summary>
    internal static void ResetStatics() => s_strayShotLogged = false;

    protected override void Awake()
    {
        _numbers = transform.Find("Spawner");
        _animator = GetComponent<Animator>();
        Hp_Bar.Initialize();
    }

    protected override void Start()
    {
        CT = ControlTowerScript.instance;
        rewardExp += KillExpBonus(CT ? CT!.smashed : 0d);
        var extra = ExtraSaveFileManager.instance;
        coinSapphFactor = (extra ? extra!.sapphireFactor : 0f) * 0.01f;
        thisStartPos = transform.position;
        HpModifying();
        StartCoroutine(SoundCheck());
    }

    /// <summary>The kill-experience bonus from the smashed stones, truncated toward zero.</summary>
    protected abstract int KillExpBonus(double smashed);

    /// <summary>Sets the health from the dinosaur in play (maximum first).</summary>
    public abstract void HpModifying();

    /// <summary>The template of the drop for a roll made now; null for nothing.</summary>
    protected abstract GameObject? RollDrop();

    /// <summary>A critical hit or the end of the health (the special target shakes the camera).</summary>
    protected virtual void OnHeavyHit()
    {
    }

    /// <summary>Where the floating numbers start from: the child "Spawner".</summary>
    public Vector3 NumbersAnchor => _numbers ? _numbers!.position : transform.position;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var go = other.gameObject;
        if (go.CompareTag("Dino"))
        {
            TouchDino(go);
        }
        else if (go.CompareTag("Bullet"))
        {
            Hit(go);
        }
    }

    private void TouchDino(GameObject go)
    {
        var dino = go.GetComponentInParent<Dino_Individual>();
        dino?.HPgage_dmg(damageOfThis);
        Destroy(gameObject);
        DyingParticle();
        dino?.HpGage();
    }

    private void Hit(GameObject shot)
    {
        var bullet = shot.GetComponent<BulletScript>();
        var fairy = bullet is null ? shot.GetComponent<Fairy_bullet>() : null;
        if (bullet is null && fairy is null)
        {
            if (!s_strayShotLogged)
            {
                s_strayShotLogged = true;
                Debug.Log("A shot named \"" + shot.name + "\" carries no shot component; the target ignores it.");
            }

            return;
        }

        var dino = MainDino.Live();
        dino?.ExpUpdate_ToBar();

        if (bullet is not null)
        {
            rndDmg = bullet.totPower + Random.Range(0, 3);
            crit = bullet.crit;
            if (crit)
            {
                OnHeavyHit();
            }
        }
        else
        {
            rndDmg = fairy!.totPower + Random.Range(0, 3);
            crit = false;
        }

        GetCoin(crit);
        // Started from the method itself (no look-up by name on every hit); it still answers to its name when stopped.
        StartCoroutine(Rocking());
        Hp_Bar.CurrentHp -= rndDmg;
        _animator?.SetTrigger("Rocken");

        if (Hp_Bar.CurrentHp <= 0f && !is_it_die_on)
        {
            Kill();
        }

        if (Hp_Bar.CurrentHp <= 0f)
        {
            Hp_Bar.CurrentHp = 0f;
            OnHeavyHit();
            Destroy(gameObject);
        }

        soundTrue = true;
    }

    private void Kill()
    {
        var spawner = MainTargetSpawnManager.instance;
        if (spawner)
        {
            spawner!.EnsureTargetSpawn();
        }

        is_it_die_on = true;
        Hp_Bar.CurrentHp = 0f;
        MainDino.Live()?.EXP_UP((int)rewardExp);
        CombatTextManager.Instance?.CreateExpText(NumbersAnchor + new Vector3(0f, 2f, 0f),
            "+" + rewardExp.ToString(CultureInfo.InvariantCulture), ExpColor, true);
        Destroy(gameObject);
        DyingParticle();
        Die();
        if (CT)
        {
            CT!.smashed += 1;
        }
    }

    /// <summary>Pays the coins of the current hit and shows them, unless damage numbers are switched off.</summary>
    public void GetCoin(bool crit)
    {
        var amount = (double)MathF.Round(rndDmg * (1f + coinSapphFactor));
        var extra = ExtraSaveFileManager.instance;
        if (extra && extra!.rP)
        {
            amount *= 5;
        }
        else if (extra && extra!.bP)
        {
            amount *= 12;
        }

        if (CT)
        {
            CT!.CoinCharge(amount);
            if (CT.noDmgText)
            {
                return;
            }
        }

        var k = Random.Range(-1, 1);
        CombatTextManager.Instance?.CreateText(NumbersAnchor + new Vector3(k, 2f, 0f),
            "+" + amount.ToString("0", CultureInfo.InvariantCulture), crit ? CritCoinColor : CoinColor, crit);
    }

    /// <summary>Removes the target and makes its drop.</summary>
    public void Die()
    {
        Destroy(gameObject);
        SpawnItem();
    }

    /// <summary>The death effect at the target, unturned.</summary>
    public void DyingParticle()
    {
        if (dyingParticle)
        {
            Instantiate(dyingParticle!, transform.position, Quaternion.identity);
        }
    }

    /// <summary>Rolls the drop and throws it out above the target. A drop whose template is not set is skipped.</summary>
    public void SpawnItem()
    {
        var template = RollDrop();
        if (!template)
        {
            return;
        }

        var drop = Instantiate(template!, transform.position + DropOffset, Quaternion.identity);
        drop.GetComponent<Rigidbody2D>()?.AddForce(DropForce);
    }

    /// <summary>The far side of the rocking.</summary>
    public void Rocken2() => transform.position = new Vector3(thisStartPos.x + RockDistance, transform.position.y, 0f);

    /// <summary>Back to the centre of the rocking.</summary>
    public void Rocken1() => transform.position = new Vector3(thisStartPos.x, transform.position.y, 0f);

    /// <summary>Three swings of 0.02 s each way; rockings of quick hits overlap and end together, at the centre.</summary>
    private IEnumerator Rocking()
    {
        Rocken1();
        for (var i = 0; i < 3; i++)
        {
            Rocken2();
            yield return s_rockWait;
            Rocken1();
            yield return s_rockWait;
        }

        // Ending together must also end in the middle: a rocking started a moment ago may just have swung out.
        StopCoroutine(nameof(Rocking));
        Rocken1();
    }

    /// <summary>At most one hit sound per 0.03 s, with the critical sound of the last hit in that time.</summary>
    private IEnumerator SoundCheck()
    {
        while (true)
        {
            yield return s_soundWait;
            if (!soundTrue || (CT && CT!.SoundOff))
            {
                continue;
            }

            var camera = GameObject.FindWithTag("MainCamera");
            var at = camera ? camera!.transform.position : transform.position;
            if (collideSound.Length > 0)
            {
                AudioSource.PlayClipAtPoint(collideSound[0], at, HitVolume);
            }

            if (crit && collideSound.Length > 1)
            {
                AudioSource.PlayClipAtPoint(collideSound[1], at, CritVolume);
            }

            soundTrue = false;
        }
    }
}
