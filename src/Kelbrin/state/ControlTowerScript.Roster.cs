using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Play;

namespace Kelbrin.State;

/// <summary>The writers of roster slots, nest spots, map progress and the battle team, the hatch into the roster, and the
/// refreshes of the screens that show them.</summary>
public sealed partial class ControlTowerScript
{
    public void Update_Name(int i, int Species_input, string Name_input)
    {
        invenNumber[i] = i;
        dinosSpecies[i] = Species_input;
        dinosName[i] = Name_input;
    }

    public void Update_DinoStats(int i, float pow, float adr, float crit, float critpow)
    {
        powerLevel[i] = pow;
        adrenalineLv[i] = adr;
        criticalRateLv[i] = crit;
        critPowerLv[i] = critpow;
        TotalPower(i);
    }

    public void Update_Exp(int i, int Level, float Exp, float MaxExp, float TotalExp)
    {
        dinosLevel[i] = Level;
        dinosExp[i] = Exp;
        dinosMaxExp[i] = MaxExp;
        dinosTotalExp[i] = TotalExp;
    }

    /// <summary>Writes nest spot <paramref name="i"/> (an egg line and its seconds so far) and refreshes its picture.</summary>
    public void Update_Eggs(int i, bool Spot, int Species, float Exp)
    {
        eggSpot[i] = Spot;
        eggSpecies[i] = Species;
        eggExp[i] = Exp;
        Update_EggSpotInfo(i, Species);
    }

    /// <summary>Refreshes the picture of nest spot <paramref name="i"/> while the nest screen is open: the egg of
    /// line <paramref name="line"/>, in white.</summary>
    public void Update_EggSpotInfo(int i, int line)
    {
        if (i < 0 || i >= eggSpot.Length || !eggSpot[i] || !GameObject.FindWithTag("Nest"))
        {
            return;
        }

        var ring = Kelbrin.Collection.Bar_EggTimeScript.instance is { } bar && bar ? bar.NestCircle : null;
        if (ring is null || i >= ring.childCount || ring.GetChild(i).GetComponent<Kelbrin.Platform.Rendering.SpriteRenderer>() is not { } picture)
        {
            return;
        }

        picture.sprite = Kelbrin.Collection.NestEggImages.Of(this, line);
        picture.color = Color.white;
    }

    /// <summary>One more second for the egg in nest spot <paramref name="i"/>.</summary>
    public void Start_EggExp(int i) => eggExp[i] += 1f;

    /// <summary>Refreshes the pictures of every occupied nest spot.</summary>
    public void Egg_Load()
    {
        for (var j = 0; j < eggBoxNumber; j++)
        {
            if (eggSpot[j])
            {
                Update_Eggs(j, eggSpot[j], eggSpecies[j], eggExp[j]);
            }
        }
    }

    /// <summary>Hatches an egg of line <paramref name="_eggNumber"/> into the lowest free roster slot from 1 to 29. With
    /// no room ("INVENTORY IS FULL") nothing changes. Afterwards the spawner's count is the next free slot, or 30.</summary>
    public void EggCompareToInstantiate(int _eggNumber, int invenNumber)
    {
        // The slot hint would only be used with every slot from 1 to 29 taken, and would then overwrite a dinosaur:
        // the room check refuses that case instead.
        _ = invenNumber;
        if (EnoughDinoBox())
        {
            var slot = FirstFreeSlot();
            var spawner = Spawner!;
            spawner.InstantiateCharacter_Egg(slot, _eggNumber);
            thereIsMonster[slot] = true;
            spawner.invenNumber = FirstFreeSlot();
        }

        Debug.Log("hatched");
    }

    /// <summary>Refreshes the roster screen when it is open.</summary>
    public void InvenBoxesUpdate()
    {
        var grid = InventoryManager.instance;
        var boxes = grid ? GameObject.FindWithTag(InventoryManager.BoxesTag) : null;
        if (!grid || !boxes)
        {
            return;
        }

        var t = boxes!.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var box = t.GetChild(i);
            if (box.childCount > 0 && box.GetChild(0).GetComponent<Image>()?.sprite is not null)
            {
                grid!.Update_DinoStatus();
            }
        }
    }

    /// <summary>After an auto-attack upgrade: the roster screen shows the new values.</summary>
    public void AutoAtkUpgrade() => InvenBoxesUpdate();

    /// <summary>Moves to the next team position once the current one holds a dinosaur, never past the last.</summary>
    public void updateCampPos()
    {
        if (IsRosterSlot(battleInv[sharedCampPosNumber]))
        {
            sharedCampPosNumber++;
        }

        if (sharedCampPosNumber >= campPos.Length)
        {
            sharedCampPosNumber = campPos.Length - 1;
        }
    }

    public void Update_Maps(int mapNumber) => NewMethod(mapNumber);

    /// <summary>Reloads the dinosaur on screen from its slot.</summary>
    public void Update_whenEvolution() => GameObject.FindWithTag("Dino")?.GetComponent<Dino_Individual>()?.Update_DinoStatus();

    public void Update_Maps_Level(int mapNumber, int mapLevel) => map[mapNumber] = mapLevel;

    /// <summary>Lowers map progress above 10 to 10; <paramref name="mapLevel"/> plays no part.</summary>
    public void Update_Maps_Stage(int mapNumber, int mapLevel)
    {
        _ = mapLevel;
        if (map[mapNumber] > 10)
        {
            map[mapNumber] = 10;
        }
    }

    public void Update_AutoAttk(int i, float ato)
    {
        _ = i;
        _ = ato;
    }

    /// <summary>One more press, up to <see cref="MaxMouseClicks"/>.</summary>
    public void TapCount() =>
        totalMouseClick = totalMouseClick < MaxMouseClicks ? totalMouseClick + 1 : MaxMouseClicks;

    private void NewMethod(int mapNumber) => map[mapNumber] = 1;

    /// <summary>The lowest roster slot from 1 to 29 that holds no dinosaur, or 30 when there is none.</summary>
    private int FirstFreeSlot()
    {
        var slots = Math.Min(RosterSize, thereIsMonster.Length);
        for (var k = 1; k < slots; k++)
        {
            if (!thereIsMonster[k])
            {
                return k;
            }
        }

        return RosterSize;
    }
}
