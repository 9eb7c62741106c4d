using Kelbrin.Battle;
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.Rendering;
using Kelbrin.State;

namespace Kelbrin.Content.Scenes;

/// <summary>The first scene: it makes the persistent managers (each keeps the first of its kind alive across scene
/// loads) and, for now, shows the title.</summary>
public static class BootScene
{
    public static void Build()
    {
        BuildManagers();
        BuildTitle();
    }

    internal static void BuildManagers()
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

        new GameObject(nameof(ExtraSaveFileManager)).AddComponent<ExtraSaveFileManager>();
        new GameObject(nameof(EggSpawnManager)).AddComponent<EggSpawnManager>();
        new GameObject(nameof(BossSave)).AddComponent<BossSave>();
    }

    private static void BuildTitle()
    {
        var backdrop = new GameObject("Backdrop").AddComponent<ScreenRect>();
        backdrop.x = 0f;
        backdrop.y = 0f;
        backdrop.width = 1280f;
        backdrop.height = 720f;
        backdrop.color = new Color(0.98f, 0.86f, 0.55f);

        var band = new GameObject("Band").AddComponent<ScreenRect>();
        band.x = 0f;
        band.y = 250f;
        band.width = 1280f;
        band.height = 200f;
        band.color = new Color(0.36f, 0.66f, 0.42f);
        band.order = 1;

        var title = new GameObject("Title").AddComponent<ScreenLabel>();
        title.text = "Kelbrin";
        title.x = 520f;
        title.y = 272f;
        title.size = 80f;
        title.color = Color.white;
        title.order = 2;

        var subtitle = new GameObject("Subtitle").AddComponent<ScreenLabel>();
        subtitle.text = "Eggs, dinosaurs and a lot of tapping";
        subtitle.x = 455f;
        subtitle.y = 392f;
        subtitle.size = 24f;
        subtitle.color = new Color(1f, 0.97f, 0.85f);
        subtitle.order = 2;
    }
}
