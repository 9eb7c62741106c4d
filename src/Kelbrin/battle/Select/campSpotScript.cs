using System.Collections;
using Kelbrin.Collection;
using Kelbrin.Platform.Rendering;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>
/// One team place of the team screen, a world object with a marker and a collider. Its place number is its position
/// among its siblings. The current place blinks; a press empties the place and makes it current; a dragged picture
/// released over it puts its dinosaur here.
/// </summary>
public sealed class campSpotScript : Behaviour
{
    public const string PressedTag = "spot";
    public const byte RestAlpha = 34;
    public const byte BlinkAlpha = 70;

    private static readonly WaitForSeconds s_blink = new(0.1f);
    private static readonly Color s_dropColour = new(93f / 255f, 1f, 245f / 255f, 127f / 255f);

    public int thisCampPosNumber;

    /// <summary>The placed dinosaur's picture.</summary>
    public SpriteRenderer? thisImage;

    /// <summary>The place's marker.</summary>
    public SpriteRenderer? thisSpriteRender;

    /// <summary>The side, in world units, a placed dinosaur's picture is fitted to.</summary>
    public float pictureSize = 1.6f;

    public int recieveInvNumb;
    public bool campOn;
    public bool autoBlink = true;
    public bool blink;

    public static Color Marker(byte alpha) => new(1f, 1f, 1f, alpha / 255f);

    protected override void Start()
    {
        thisCampPosNumber = transform.GetSiblingIndex();
        if (ControlTowerScript.instance is not { } ct || !ct || thisCampPosNumber >= ct.battleInv.Length)
        {
            return;
        }

        // A place that names a dinosaur since released (or no roster slot at all) is empty.
        var entry = ct.battleInv[thisCampPosNumber];
        if (entry < ControlTowerScript.EmptyTeamEntry && !TeamEntry.HoldsDinosaur(ct, entry))
        {
            ct.battleInv[thisCampPosNumber] = ControlTowerScript.EmptyTeamEntry;
        }
    }

    protected override void Update()
    {
        if (ControlTowerScript.instance is not { } ct || !ct || thisCampPosNumber >= ct.battleInv.Length)
        {
            return;
        }

        if (thisCampPosNumber != ct.sharedCampPosNumber)
        {
            SetMarker(Marker(RestAlpha));
        }
        else if (autoBlink)
        {
            autoBlink = false;
            StartCoroutine(Blink(ct));
        }

        ShowPicture(ct);
    }

    protected override void OnMouseDown()
    {
        if (ControlTowerScript.instance is not { } ct || !ct || thisCampPosNumber >= ct.battleInv.Length)
        {
            return;
        }

        InventoryManager.instance?.boxColActiveSelf();
        ct.battleInv[thisCampPosNumber] = ControlTowerScript.EmptyTeamEntry;
        ct.sharedCampPosNumber = thisCampPosNumber;
        gameObject.tag = PressedTag;
        Debug.Log("thistag:" + gameObject.tag);
    }

    /// <summary>A dragged picture let go over this place: its dinosaur stands here, and on no other place.</summary>
    public void Receive(int slot)
    {
        if (ControlTowerScript.instance is not { } ct || !ct || !TeamEntry.HoldsDinosaur(ct, slot))
        {
            return;
        }

        recieveInvNumb = slot;
        SetMarker(s_dropColour);
        campOn = true;
        TeamEntry.PlaceOnly(ct, thisCampPosNumber, slot);
        InventoryManager.instance?.boxColActiveSelf();
    }

    private void ShowPicture(ControlTowerScript ct)
    {
        if (!thisImage)
        {
            return;
        }

        var entry = ct.battleInv[thisCampPosNumber];
        var book = CharacterBook.instance;
        if (TeamEntry.IsSlot(entry) && entry < ct.dinosSpecies.Length && book)
        {
            var picture = book!.Picture(ct.dinosSpecies[entry]);
            if (!ReferenceEquals(thisImage!.sprite, picture))
            {
                thisImage.sprite = picture;
                var side = picture is null ? 0f : MathF.Max(picture.size.x, picture.size.y);
                var scale = side > 0f ? pictureSize / side : 1f;
                thisImage.transform.localScale = new Vector3(scale, scale, 1f);
            }

            thisImage.color = Color.white;
        }
        else
        {
            thisImage!.sprite = null;
            thisImage.color = new Color(0f, 0f, 0f, 0f);
        }
    }

    private IEnumerator Blink(ControlTowerScript ct)
    {
        while (ct && thisCampPosNumber == ct.sharedCampPosNumber)
        {
            blink = !blink;
            SetMarker(Marker(blink ? BlinkAlpha : RestAlpha));
            yield return s_blink;
        }

        SetMarker(Marker(RestAlpha));
        autoBlink = true;
    }

    private void SetMarker(Color colour)
    {
        if (thisSpriteRender && thisSpriteRender!.color != colour)
        {
            thisSpriteRender.color = colour;
        }
    }
}
