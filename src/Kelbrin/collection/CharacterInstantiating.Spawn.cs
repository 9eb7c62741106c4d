using System.Globalization;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Resources;
using Kelbrin.Play;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>Puts roster dinosaurs into scenes: the selected one on the main screen (a copy of its species' template
/// under the object tagged "Player"), its next stage when it evolves, and the battle team at its places. Templates
/// are found through a catalogue of the names under "DinoPrefab/", built once when the spawner is created.</summary>
public sealed partial class CharacterInstantiating
{
    /// <summary>How tall a typical hatchling stands in play, world units; later stages stand taller.</summary>
    public const float DinoHeight = 2.6f;

    /// <summary>A spawned dinosaur stands at its template's scale times this.</summary>
    public const float SpawnScale = 0.95f;

    /// <summary>A team place holding a value above this is empty (1000 marks an empty place).</summary>
    public const int LastRosterMark = 499;

    private readonly Dictionary<int, string> _catalogue = [];

    /// <summary>Builds the catalogue from the template names under "DinoPrefab/", in the order they are listed: the
    /// part before the first dot read as a species number (0 when it is not a number); the first name of a number
    /// wins, and names without a dot are left out.</summary>
    public void GetTmpMemory()
    {
        _catalogue.Clear();
        foreach (var name in Resources.Names<GameObject>(DinoTemplates.Prefix))
        {
            var dot = name.IndexOf('.', StringComparison.Ordinal);
            if (dot < 0)
            {
                continue;
            }

            var number = int.TryParse(name.AsSpan(0, dot), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
            _catalogue.TryAdd(number, name);
        }
    }

    /// <summary>The template name of a species, or the empty string when it has none.</summary>
    public string DinosResourceName(int species) => _catalogue.GetValueOrDefault(species, string.Empty);

    /// <summary>Spawns one copy of "DinoPrefab/" + <paramref name="name"/> at <paramref name="position"/> under
    /// <paramref name="parent"/> (keeping that position), at its template's scale × 0.95, for roster slot
    /// <paramref name="slot"/>. Nothing is spawned for a name without a template.</summary>
    public GameObject? GetDinoResource(string name, Vector3 position, Transform? parent, int slot)
    {
        ArgumentNullException.ThrowIfNull(name);
        var template = name.Length == 0 ? null : Resources.Load<GameObject>(DinoTemplates.Prefix + name);
        if (!template)
        {
            Debug.Log("No dinosaur spawned: there is no template \"" + name + "\".");
            return null;
        }

        var dino = Instantiate(template!);
        dino.transform.position = position;
        dino.transform.SetParent(parent, true);
        dino.transform.localScale = template!.transform.localScale * SpawnScale;

        // The dinosaur reads its slot when it sets itself up, before its first frame.
        var individual = dino.GetComponent<Dino_Individual>()
            ?? (dino.transform.childCount > 0 ? dino.transform.GetChild(0).GetComponent<Dino_Individual>() : null);
        if (individual)
        {
            individual!.inven_Number = slot;
        }

        return dino;
    }

    /// <summary>Replaces whatever dinosaur stands under "Player" with the one of roster slot
    /// <paramref name="invenNumb"/>, of species <paramref name="charNumb"/>, and marks the species as seen in the
    /// book (repainting an open book grid). A species without a template spawns nothing.</summary>
    public GameObject? InstantiateCharacter(int invenNumb, int charNumb)
    {
        GameObject? spawned = null;
        var player = GameObject.FindWithTag("Player");
        if (player)
        {
            for (var i = player!.transform.childCount - 1; i >= 0; i--)
            {
                Remove(player.transform.GetChild(i).gameObject);
            }

            Debug.Log("charNumb/" + charNumb.ToString(CultureInfo.InvariantCulture));
            spawned = GetDinoResource(DinosResourceName(charNumb), player.transform.position, player.transform, invenNumb);
        }
        else
        {
            Debug.Log("No dinosaur spawned: there is no Player object.");
        }

        MarkSeen(charNumb);
        if (DinoBookManager.instance is { } book && book)
        {
            book.CallBookInfo_FromCT();
        }

        return spawned;
    }

    /// <summary>Swaps the dinosaur in play (the first child of "Player") for the next stage of species
    /// <paramref name="charNumb"/>, in the same roster slot: the slot's species goes up by 1 and the next species is
    /// marked in the book. Nothing changes when the next species has no template, the slot does not exist or there is
    /// no "Player", so the dinosaur in play stays.</summary>
    public void Instantiate_EvolutionChar(int invenNumb, int charNumb)
    {
        var state = ControlTowerScript.instance;
        var player = GameObject.FindWithTag("Player");
        var name = DinosResourceName(charNumb + 1);
        if (!player || !state || invenNumb < 0 || invenNumb >= state!.dinosSpecies.Length || name.Length == 0)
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
        MarkSeen(charNumb + 1);
        GetDinoResource(name, player.transform.position, player.transform, invenNumb);
        Debug.Log("dinosnosnoso:" + name);
    }

    /// <summary>Spawns the dinosaur of roster slot <paramref name="gotNumberInven"/> at team place
    /// <paramref name="CampPosNumber"/> of formation <paramref name="CampNumber"/> (child of child of the object
    /// tagged "Player"), under the object tagged "Nest". An empty place (above 499) spawns nothing, and neither does a
    /// formation or place the scene does not have.</summary>
    public GameObject? InsOfBattle_New(int CampNumber, int CampPosNumber, int gotNumberInven)
    {
        var state = ControlTowerScript.instance;
        if (gotNumberInven > LastRosterMark || gotNumberInven < 0 || !state || gotNumberInven >= state!.dinosSpecies.Length)
        {
            return null;
        }

        var formations = GameObject.FindWithTag("Player");
        var formation = formations && CampNumber >= 0 && CampNumber < formations!.transform.childCount
            ? formations.transform.GetChild(CampNumber)
            : null;
        var spot = formation && CampPosNumber >= 0 && CampPosNumber < formation!.childCount ? formation.GetChild(CampPosNumber) : null;
        if (!spot)
        {
            Debug.Log("No team dinosaur spawned: the scene has no place " + CampPosNumber.ToString(CultureInfo.InvariantCulture)
                + " in formation " + CampNumber.ToString(CultureInfo.InvariantCulture) + ".");
            return null;
        }

        var parent = GameObject.FindWithTag("Nest");
        return GetDinoResource(DinosResourceName(state.dinosSpecies[gotNumberInven]), spot!.position, parent ? parent!.transform : null, gotNumberInven);
    }

    private static void MarkSeen(int species)
    {
        var state = ControlTowerScript.instance;
        if (state && species >= 0 && species < state!.bookChar.Length)
        {
            state.bookChar[species] = true;
        }
    }

    // Leaves the hierarchy now, so a search for "Dino" in this frame finds the new one.
    private static void Remove(GameObject old)
    {
        old.transform.SetParent(null, false);
        old.SetActive(false);
        Destroy(old);
    }
}
