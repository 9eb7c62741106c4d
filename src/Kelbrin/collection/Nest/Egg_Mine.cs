using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>One nest spot's picture (child <see cref="thisEggNumb"/> of the nest ring). A press on an egg selects it,
/// shakes it and warms it by one second.</summary>
public sealed class Egg_Mine : Behaviour
{
    public const string ShakeTrigger = "EggShake";

    /// <summary>The spot 0 to 4.</summary>
    public int thisEggNumb;

    /// <summary>The tap effect.</summary>
    public GameObject? thisParticle;

    /// <summary>The large picture of the selected egg (tagged "Egg_SideImg").</summary>
    public GameObject? EggSideImg;

    private Collider2D? _tapArea;
    private SpriteRenderer? _picture;

    protected override void Start()
    {
        _tapArea = GetComponent<Collider2D>();
        _picture = GetComponent<SpriteRenderer>();
        EggImageUpdate();
        Update();
    }

    // A spot without an egg takes no press, so it is not offered to a press either.
    protected override void Update()
    {
        if (_tapArea)
        {
            _tapArea!.enabled = _picture && _picture!.sprite is not null;
        }
    }

    /// <summary>Shows the spot's egg, when it holds one.</summary>
    public void EggImageUpdate()
    {
        if (ControlTowerScript.instance is { } state && state && thisEggNumb >= 0 && thisEggNumb < state.eggSpecies.Length)
        {
            state.Update_EggSpotInfo(thisEggNumb, state.eggSpecies[thisEggNumb]);
        }
    }

    protected override void OnMouseDown()
    {
        var picture = GetComponent<SpriteRenderer>();
        if (picture?.sprite is not { } sprite)
        {
            return;
        }

        GetComponent<Animator>()?.SetTrigger(ShakeTrigger);
        var side = EggSideImg ? EggSideImg!.GetComponent<Egg_SideImgScript>() : Egg_SideImgScript.instance;
        side?.Select(thisEggNumb, sprite);

        if (ControlTowerScript.instance is { } state && state && thisEggNumb >= 0 && thisEggNumb < state.eggExp.Length)
        {
            state.eggExp[thisEggNumb] += 1f;
        }

        side?.CopyNest();
        var bar = Bar_EggTimeScript.instance;
        if (bar)
        {
            bar!.ShowForSelection();
        }

        if (thisParticle && Camera.main is { } camera)
        {
            var at = camera.ScreenToWorldPoint(Input.mousePosition) + new Vector3(0f, 0f, 10f);
            Instantiate(thisParticle!, at, Quaternion.identity);
        }

        if (bar)
        {
            bar!.HatchBtn?.SetActive(true);
        }
    }
}
