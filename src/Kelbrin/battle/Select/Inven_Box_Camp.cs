using Kelbrin.Collection;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>
/// A roster box of the team screen. A press puts the box's dinosaur on the current team place, which then moves on
/// to the next one; the placed dinosaur's box is dimmed and cannot be pressed again. The roster lies left of world
/// x <see cref="PressLimit"/>: a press from further right (the team field) is not a press on a box.
/// </summary>
public sealed class Inven_Box_Camp : Behaviour
{
    /// <summary>Pointer presses at this world x or beyond are ignored.</summary>
    public const float PressLimit = 4.58f;

    /// <summary>A press left of this world x fills the current place.</summary>
    public const float FillLimit = 4.71f;

    public const float PlacedAlpha = 0.6f;

    public int inven_Number;

    /// <summary>The box's roster button.</summary>
    public Button? myBtn;

    protected override void Start() => inven_Number = transform.GetSiblingIndex();

    /// <summary>The box shows a dinosaur: its first child's image has a picture.</summary>
    public bool ShowsDinosaur =>
        transform.childCount > 0 && transform.GetChild(0).GetComponent<Image>() is { } icon && icon.sprite is not null;

    public void SelectedMonster()
    {
        if (PointerWorldX() >= PressLimit || !ShowsDinosaur || ControlTowerScript.instance is not { } ct || !ct)
        {
            return;
        }

        ct.invennumberShared = inven_Number;
        GetImgFromBox(ct);
        Call_InventoryManager();
        if (myBtn)
        {
            myBtn!.interactable = false;
        }

        if (GetComponent<Button>() is { } own)
        {
            own.interactable = false;
        }

        if (transform.GetChild(0).GetComponent<Image>() is { } icon)
        {
            icon.color = new Color(1f, 1f, 1f, PlacedAlpha);
        }

        if (ct.sharedCampPosNumber >= 0 && ct.sharedCampPosNumber < ct.battleInv.Length)
        {
            ct.updateCampPos();
        }
    }

    private void GetImgFromBox(ControlTowerScript ct)
    {
        var place = ct.sharedCampPosNumber;
        if (PointerWorldX() < FillLimit && ShowsDinosaur && place >= 0 && place < ct.battleInv.Length)
        {
            ct.battleInv[place] = inven_Number;
        }
        else
        {
            Debug.Log("startrBtn");
        }
    }

    /// <summary>The side panel shows this box's dinosaur. The box's own roster button has already played the click and
    /// selected it there; only a box without one does that here.</summary>
    private void Call_InventoryManager()
    {
        if (GetComponent<Inven_Box>())
        {
            return;
        }

        Kelbrin.Shell.BtnSounds.instance?.Enter();
        if (InventoryManager.instance is { } grid && grid)
        {
            grid.inven_Number = inven_Number;
            grid.call_invenCoroutine();
        }
    }

    private static float PointerWorldX()
    {
        var camera = Camera.main;
        return camera ? camera!.ScreenToWorldPoint(Input.mousePosition).x : float.PositiveInfinity;
    }
}
