using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.State;

namespace Kelbrin.Content.Scenes;

/// <summary>The first scene: it makes the persistent managers (each keeps the first of its kind alive across scene
/// loads) and the start screen.</summary>
public static class BootScene
{
    public static void Build()
    {
        var objects = BuildManagers();
        FlowManagers.Build(objects);
        ShellManagers.Build();
        FirstScreen.Build();
    }

    internal static BootObjects BuildManagers()
    {
        // The spawner first: the central state's repairs set its roster count while the state is being created.
        var tower = new GameObject("ControlTower");
        tower.AddComponent<CharacterInstantiating>();
        var state = tower.AddComponent<ControlTowerScript>();
        state.campPos = [0, 1, 2, 3, 4, 5];
        state.soulMaxLv = 20;

        // The calculators look up the central state and the table holder when they wake, so they come after both.
        var database = new GameObject("DataBase");
        var tables = database.AddComponent<Z_DataBase>();
        tables.Z_DinoSpecBase = Kelbrin.Platform.Resources.Resources.Load<Excel_Z_Dinos_spec>("DB/z_Excels/Z_Dinos_spec");
        tables.Items = Kelbrin.Platform.Resources.Resources.Load<Excel_Items>("DB/z_Excels/Items");
        database.AddComponent<Z_SpeciesManager>();
        database.AddComponent<StatCalculator>();
        database.AddComponent<Z_StatCalculator>();

        var other = new GameObject("OtherManager") { tag = "OtherManager" };
        other.AddComponent<hiddenRewardsManager>();
        other.AddComponent<BuyEgg>();
        other.AddComponent<CharacterBook>();

        new GameObject(nameof(ExtraSaveFileManager)).AddComponent<ExtraSaveFileManager>();
        new GameObject(nameof(EggSpawnManager)).AddComponent<EggSpawnManager>();
        new GameObject(nameof(BossSave)).AddComponent<BossSave>();
        return new BootObjects(tower, other);
    }
}
