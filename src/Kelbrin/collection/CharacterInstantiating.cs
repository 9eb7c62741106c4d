using System.Globalization;
using Kelbrin.Play;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>
/// The roster spawner, on the central state's object (before <see cref="ControlTowerScript"/>, whose repairs set
/// <see cref="invenNumber"/> while it wakes). It keeps the next-free-slot counter, writes a freshly hatched dinosaur
/// into its roster slot and names the selected dinosaur. The counter is initialised at its first frame, once per run.
/// </summary>
public sealed partial class CharacterInstantiating : Behaviour
{
    /// <summary>Hatched egg lines outside 0 to this one hatch as species 0 (no template or table row exists beyond).</summary>
    public const int LastEggLine = 28;

    /// <summary>The registered spawner: the first one created; it goes with the central state's object.</summary>
    public static CharacterInstantiating? instance;

    /// <summary>The next free roster slot; <see cref="ControlTowerScript.RosterSize"/> (30) means the roster is full.</summary>
    public int invenNumber;

    /// <summary>The counter has been initialised.</summary>
    public bool started;

    protected override void Awake()
    {
        // The central state's object removes a later copy of itself; the first spawner stays registered meanwhile.
        if (!instance)
        {
            instance = this;
        }

        GetTmpMemory();
    }

    /// <summary>Sets the counter to the first free roster slot (30 when none is free), whatever it said before.</summary>
    public void Init_bugRecovery()
    {
        var state = ControlTowerScript.instance;
        if (!state)
        {
            return;
        }

        var slots = Math.Min(ControlTowerScript.RosterSize, state!.thereIsMonster.Length);
        for (var i = 0; i < slots; i++)
        {
            if (!state.thereIsMonster[i])
            {
                invenNumber = i;
                return;
            }
        }

        invenNumber = Math.Min(invenNumber, ControlTowerScript.RosterSize);
    }

    protected override void Start()
    {
        var state = ControlTowerScript.instance;
        if (!state)
        {
            Debug.Log("The roster count was not initialised: the central state is missing.");
            return;
        }

        var slots = Math.Min(ControlTowerScript.RosterSize, state!.thereIsMonster.Length);
        for (var i = 0; i < slots && !started; i++)
        {
            if (!state.thereIsMonster[i])
            {
                invenNumber = i;
                started = true;
            }
        }

        if (invenNumber >= ControlTowerScript.RosterSize)
        {
            invenNumber = ControlTowerScript.RosterSize;
        }
    }

    /// <summary>Writes a newly hatched dinosaur of egg line <paramref name="EggNumb"/> into roster slot
    /// <paramref name="invenNumb"/>: stage 0 of the line, level 1, no experience of 100, stat levels 1, an empty name,
    /// and its book entry. The caller marks the slot occupied afterwards. Nothing is spawned.</summary>
    public void InstantiateCharacter_Egg(int invenNumb, int EggNumb)
    {
        Debug.Log("EggNumber:" + EggNumb.ToString(CultureInfo.InvariantCulture));
        var state = ControlTowerScript.instance;
        if (!state)
        {
            Debug.Log("Nothing hatched: the central state is missing.");
            return;
        }

        if (invenNumb < 0 || invenNumb >= ControlTowerScript.RosterSize)
        {
            Debug.Log("Nothing hatched: there is no roster slot " + invenNumb.ToString(CultureInfo.InvariantCulture) + ".");
            return;
        }

        var species = EggNumb is >= 0 and <= LastEggLine ? EggNumb * 5 : 0;
        state!.bookChar[species] = true;

        // A fresh dinosaur starts unnamed; the slot may still hold the name of one released before.
        state.Update_Name(invenNumb, species, string.Empty);
        state.Update_DinoStats(invenNumb, 1, 1, 1, 1);
        state.Update_Exp(invenNumb, 1, 0, 100, 0);
        invenNumber = Math.Min(invenNumb + 1, ControlTowerScript.RosterSize);
        Debug.Log("hatched");
    }

    /// <summary>Names the selected roster dinosaur (<see cref="ControlTowerScript.invennumberShared"/>) as typed.</summary>
    public void SendNameToChar(string Name)
    {
        ArgumentNullException.ThrowIfNull(Name);
        var state = ControlTowerScript.instance;
        if (!state)
        {
            Debug.Log("Not named: the central state is missing.");
            return;
        }

        var slot = state!.invennumberShared;
        if (slot < 0 || slot >= ControlTowerScript.RosterSize)
        {
            Debug.Log("Not named: there is no roster slot " + slot.ToString(CultureInfo.InvariantCulture) + ".");
            return;
        }

        state.dinosName[slot] = Name;
        state.Update_Name(slot, state.dinosSpecies[slot], Name);
        GameObject.FindWithTag("Dino")?.GetComponent<Dino_Individual>()?.Update_DinoStatus();
    }
}
