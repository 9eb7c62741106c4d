using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Shell;

namespace Kelbrin.Battle;

/// <summary>The defended tower, tagged "Dino": the archers hunt it like a dinosaur, and its fall loses the battle.
/// Pressing it starts the charged shot at its "Mouth".</summary>
public sealed class CristalTower : Behaviour
{
    public const float StartHealth = 650f;

    /// <summary>Current health.</summary>
    public float hpGage = StartHealth;

    /// <summary>Maximum health, shown on the gauge.</summary>
    public float maxHp = StartHealth;

    /// <summary>The charge made when the tower is pressed.</summary>
    public GameObject? Ki;

    /// <summary>True while a pointer is over the tower (kept for the tower's look; nothing else reads it).</summary>
    public bool onMouseOver;

    private bool _defeat;
    private bool _dead;
    private Bar_HP? _bar;
    private float _shownHp = float.NaN;
    private float _shownMax = float.NaN;

    /// <summary>The loss has been reported.</summary>
    public bool defeat => _defeat;

    /// <summary>The tower has fallen.</summary>
    public bool dead => _dead;

    protected override void Awake() => _bar = transform.Find("Char_StatCanvas/HpBar")?.GetComponent<Bar_HP>();

    protected override void Update()
    {
        if (!_dead)
        {
            HpGage();
            if (Input.GetMouseButtonDown(0))
            {
                HpGage();
            }
        }

        if (hpGage <= 0f && !_dead)
        {
            Fall();
        }
    }

    /// <summary>Reports the loss once when the health is gone, and shows the health on the gauge.</summary>
    public void HpGage()
    {
        if (hpGage <= 0f)
        {
            hpGage = 0f;
            if (!_defeat)
            {
                _defeat = true;
                GameObject.FindWithTag("SceneManager")?.GetComponent<BattleScnee_CT>()?.Defeat();
            }
        }

        // Only a change is written: the gauge's text is a new string each time.
        if (_bar && (hpGage != _shownHp || maxHp != _shownMax))
        {
            _shownHp = hpGage;
            _shownMax = maxHp;
            _bar!.MaxHpValue = maxHp;
            _bar.Value = hpGage;
        }
    }

    private void Fall()
    {
        _dead = true;
        if (name != "Tower")
        {
            GetComponent<Animator>()?.SetTrigger("Dead");
        }

        gameObject.tag = "DinoDead";
        if (GetComponent<Collider2D>() is { } collider)
        {
            collider.enabled = false;
        }

        if (GetComponent<SpriteRenderer>() is { } look)
        {
            look.sortingLayerName = "Item";
        }

        transform.Find("Char_StatCanvas")?.gameObject.SetActive(false);
        transform.Find("Mouth")?.gameObject.SetActive(false);
    }

    protected override void OnMouseOver() => onMouseOver = true;

    protected override void OnMouseExit() => onMouseOver = false;

    protected override void OnMouseDown()
    {
        var mouth = transform.Find("Mouth");
        if (mouth is not null && mouth.gameObject.activeSelf && Ki)
        {
            Instantiate(Ki!, mouth.position, Quaternion.identity, transform);
        }

        if (GetComponent<MoveCharacter>() is { } drag)
        {
            drag.enabled = true;
        }
    }
}
