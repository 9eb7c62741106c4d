using Kelbrin.Collection;
using Kelbrin.Platform.Rendering;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>The big picture of the selected dinosaur on the team screen: pressing it lifts a copy of the picture
/// (its first child, kept hidden) that follows the pointer and can be let go over a team place.</summary>
public sealed class SelectDinoInCamp : Behaviour
{
    protected override void OnMouseDown() => getImageFromInven();

    public void getImageFromInven()
    {
        Debug.Log("deid");
        if (transform.childCount == 0 || ControlTowerScript.instance is not { } ct || !ct)
        {
            return;
        }

        // Only a dinosaur can be carried to a place; an empty selection lifts nothing.
        var slot = ct.invennumberShared;
        if (!TeamEntry.HoldsDinosaur(ct, slot))
        {
            return;
        }

        var template = transform.GetChild(0);
        var copy = Instantiate(template.gameObject, template.position, template.rotation);
        if (copy.GetComponent<CampImgInstance>() is { } carried)
        {
            carried.getInvenNumber = slot;
        }

        if (copy.GetComponent<SpriteRenderer>() is { } picture && InventoryManager.instance is { } grid && grid)
        {
            picture.sprite = grid.BoxIcon(slot)?.sprite;
        }

        copy.SetActive(true);
    }
}
