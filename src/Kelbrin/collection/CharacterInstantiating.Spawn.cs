using System.Globalization;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Resources;
using Kelbrin.Play;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>Puts the selected dinosaur on the main screen: a copy of its species' template under the object tagged
/// "Player", and swaps it for its next stage when it evolves.</summary>
public sealed partial class CharacterInstantiating
{
    /// <summary>How tall a typical hatchling stands in play, world units; later stages stand taller.</summary>
    public const float DinoHeight = 2.6f;

    /// <summary>A spawned dinosaur stands at its template's scale times this.</summary>
    public const float SpawnScale = 0.95f;

    /// <summary>Replaces whatever dinosaur stands under "Player" with the one of roster slot
    /// <paramref name="invenNumb"/>, of species <paramref name="species"/>, and marks the species as seen in the book.
    /// Nothing happens without a "Player" object; a species without a template shows species 0.</summary>
    public GameObject? InstantiateCharacter(int invenNumb, int species)
    {
        var player = GameObject.FindWithTag("Player");
        if (!player)
        {
            Debug.Log("No dinosaur spawned: there is no Player object.");
            return null;
        }

        var template = Resources.Load<GameObject>(DinoTemplates.PathOf(species));
        if (!template)
        {
            Debug.Log("Species " + species.ToString(CultureInfo.InvariantCulture) + " has no template; species 0 is shown.");
            template = Resources.Load<GameObject>(DinoTemplates.PathOf(0));
        }

        var state = ControlTowerScript.instance;
        if (state && species >= 0 && species < state!.bookChar.Length)
        {
            state.bookChar[species] = true;
        }

        for (var i = player!.transform.childCount - 1; i >= 0; i--)
        {
            var old = player.transform.GetChild(i).gameObject;
            if (old.CompareTag("Dino"))
            {
                Remove(old);
            }
        }

        if (!template)
        {
            Debug.Log("No dinosaur spawned: there are no dinosaur templates.");
            return null;
        }

        return Spawn(template!, player.transform, invenNumb);
    }

    /// <summary>Swaps the dinosaur in play (the first child of "Player") for the next stage of species
    /// <paramref name="charNumb"/>, in the same roster slot: the slot's species goes up by 1 and the next species is
    /// marked in the book. Nothing changes when the next species has no template, the slot does not exist or there is
    /// no "Player", so the dinosaur in play stays.</summary>
    public void Instantiate_EvolutionChar(int invenNumb, int charNumb)
    {
        var state = ControlTowerScript.instance;
        var player = GameObject.FindWithTag("Player");
        var next = charNumb + 1;
        var template = Resources.Load<GameObject>(DinoTemplates.PathOf(next));
        if (!player || !state || invenNumb < 0 || invenNumb >= state!.dinosSpecies.Length || !template)
        {
            Debug.Log("No evolution of species " + charNumb.ToString(CultureInfo.InvariantCulture) + " in slot "
                + invenNumb.ToString(CultureInfo.InvariantCulture) + ": no Player, no slot or no template of the next species.");
            return;
        }

        if (player!.transform.childCount > 0)
        {
            Remove(player.transform.GetChild(0).gameObject);
        }

        state!.dinosSpecies[invenNumb] += 1;
        if (next < state.bookChar.Length)
        {
            state.bookChar[next] = true;
        }

        Debug.Log("dinosnosnoso:" + next.ToString(CultureInfo.InvariantCulture));
        Spawn(template!, player.transform, invenNumb);
    }

    private static GameObject Spawn(GameObject template, Transform player, int invenNumb)
    {
        var dino = Instantiate(template, player);
        dino.transform.localPosition = Vector3.zero;
        dino.transform.localScale = template.transform.localScale * SpawnScale;

        // The dinosaur reads its slot when it sets itself up, before its first frame.
        var individual = dino.GetComponent<Dino_Individual>()
            ?? (dino.transform.childCount > 0 ? dino.transform.GetChild(0).GetComponent<Dino_Individual>() : null);
        if (individual)
        {
            individual!.inven_Number = invenNumb;
        }

        return dino;
    }

    // Leaves the hierarchy now, so a search for "Dino" in this frame finds the new one.
    private static void Remove(GameObject old)
    {
        old.transform.SetParent(null, false);
        old.SetActive(false);
        Destroy(old);
    }
}
