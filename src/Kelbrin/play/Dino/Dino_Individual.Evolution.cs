using System.Globalization;
using Kelbrin.Collection;

namespace Kelbrin.Play;

/// <summary>Evolution at the set levels, on the main screen only. Each step is passed once per object (counted in
/// <see cref="a"/>), and only the step of this template's own stage swaps it for the next species.</summary>
public sealed partial class Dino_Individual
{
    /// <summary>An unset third evolution level, or the default one: the line has no third evolution.</summary>
    public const int NoThirdEvolution = 100;

    /// <summary>The evolution check, run at every level-up step.</summary>
    public void EVOLUTION_CHECK()
    {
        if (!theCT || theCT!.SceneNumber != MainScene)
        {
            return;
        }

        if (dinosLevel >= EvolLv_1st && a == 0)
        {
            MarkBook(dinosSpecies);
            EvolveAt(0);
        }

        if (dinosLevel >= EvolLv_2nd && a == 1)
        {
            MarkBook(dinosSpecies - 1);
            MarkBook(dinosSpecies);
            EvolveAt(1);
        }

        var thirdSet = EvolLv_3rd != 0 && EvolLv_3rd != NoThirdEvolution;
        if (dinosLevel >= EvolLv_3rd && a == 2 && thirdSet && theEX && theEX!.godMode)
        {
            MarkBook(dinosSpecies - 1);
            MarkBook(dinosSpecies);
            EvolveAt(2);
        }
    }

    private void EvolveAt(int step)
    {
        if (howManyEvolved == step && !_evolved)
        {
            _evolved = Evolve();
        }

        a += 1;
        Save_DinoStatus();
    }

    /// <summary>The spawner swaps this object for the next species' template in the same slot, and raises the slot's
    /// species itself; this object then no longer writes its own species back.</summary>
    private bool Evolve()
    {
        var spawner = CharacterInstantiating.instance;
        if (!spawner)
        {
            Debug.Log("Species " + dinosSpecies.ToString(CultureInfo.InvariantCulture) + " did not evolve: no spawner.");
            return false;
        }

        var before = SlotKnown ? theCT!.dinosSpecies[inven_Number] : int.MinValue;
        spawner!.Instantiate_EvolutionChar(inven_Number, dinosSpecies);
        return SlotKnown && theCT!.dinosSpecies[inven_Number] != before;
    }
}
