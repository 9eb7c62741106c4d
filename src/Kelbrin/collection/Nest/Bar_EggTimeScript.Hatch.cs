using System.Globalization;
using Kelbrin.Economy;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>The hatch itself and the three hatch buttons.</summary>
public sealed partial class Bar_EggTimeScript
{
    /// <summary>Crystals a hatch with crystals costs.</summary>
    public const int CrystalPrice = 50;

    /// <summary>Hatches the selected egg at once, without the cut-scene; true when a dinosaur hatched. Only an open
    /// nest screen with a selected spot that still holds an egg hatches: a video reward can arrive long after the
    /// egg was chosen, and must neither hatch a spot twice nor a spot nobody chose.</summary>
    public bool HatchDirectly()
    {
        var state = ControlTowerScript.instance;
        if (!state || !state!.EnoughDinoBox())
        {
            return false;
        }

        nowInvenNumberEnd = CharacterInstantiating.instance is { } spawner && spawner ? spawner.invenNumber : 0;
        var s = SelectedSpot();
        Debug.Log(s.ToString(CultureInfo.InvariantCulture) + "________________________________");
        if (s < 0)
        {
            Debug.Log("Nothing hatched: no spot holding an egg is selected.");
            return false;
        }

        var side = Egg_SideImgScript.instance!;
        var line = side.eggSpot[s] ? side.eggSpecies[s] : state.eggSpecies[s];
        state.EggCompareToInstantiate(line, nowInvenNumberEnd);

        if (NestCircle && s < NestCircle!.childCount && NestCircle.GetChild(s).GetComponent<SpriteRenderer>() is { } spot)
        {
            spot.sprite = null;
            spot.color = Transparent;
        }

        gameObject.SetActive(false);
        state.eggSpot[s] = false;
        side.IfPushHatch();
        if (transform.parent?.GetComponent<Image>() is { } picture)
        {
            picture.sprite = null;
            picture.color = Transparent;
        }

        HatchBtn?.SetActive(false);
        HatchBtn_completed?.SetActive(false);
        return true;
    }

    /// <summary>Hatches with <see cref="CrystalPrice"/> crystals, taken only when the hatch can happen.</summary>
    public void Hatch_CRST()
    {
        var state = ControlTowerScript.instance;
        if (!state || !state!.EnoughDinoBox())
        {
            return;
        }

        if (SelectedSpot() < 0)
        {
            Debug.Log("No crystals taken: no spot holding an egg is selected.");
            return;
        }

        if (!state.EnoughCRST(CrystalPrice))
        {
            return;
        }

        state.cristals -= CrystalPrice;
        var hatched = HatchDirectly();
        hatchPanel?.SetActive(false);
        if (hatched)
        {
            AlarmManager.Toast(state.TranslateFunc(AdManager.HatchedText));
        }
    }

    /// <summary>Asks for a video whose reward hatches the selected egg; the hatch message waits for that reward.</summary>
    public void Hatch_ADs()
    {
        var state = ControlTowerScript.instance;
        if (!state || !state!.EnoughDinoBox())
        {
            return;
        }

        if (AdManager.instance is { } ads && ads)
        {
            ads.rwType = rewardType.RW_nest_Direct_Hatch;
            ads.ShowVideo();
        }

        hatchPanel?.SetActive(false);
    }

    /// <summary>Hatches a ready egg at once.</summary>
    public void Hatch_BTN_COMPLETED()
    {
        var state = ControlTowerScript.instance;
        if (!state || !state!.EnoughDinoBox())
        {
            return;
        }

        if (HatchDirectly())
        {
            AlarmManager.Toast(state.TranslateFunc(AdManager.HatchedText));
        }
    }

    /// <summary>Opens the hatch choices (crystals or a video).</summary>
    public void OpenHatchPanel() => hatchPanel?.SetActive(true);

    /// <summary>Closes the hatch choices.</summary>
    public void CloseHatchPanel() => hatchPanel?.SetActive(false);

    public void InstantCharComparingImg(Sprite? sprite) => _ = sprite;

    public void ReleaseDirectly()
    {
    }

    /// <summary>The selected spot when it holds an egg, else −1.</summary>
    private static int SelectedSpot()
    {
        var side = Egg_SideImgScript.instance;
        var state = ControlTowerScript.instance;
        if (!side || !side!.HasSelection || !state)
        {
            return -1;
        }

        var s = side.eggSelectedNumb;
        return s < state!.eggSpot.Length && state.eggSpot[s] ? s : -1;
    }

    private static readonly Color Transparent = new(1f, 1f, 1f, 0f);
}
