/*
 * Sets up the roster screen for tests and offers short ways to reach its objects. The constructor
 * creates the world, seeds the state and the selection, and only then opens the scene, so the
 * screen is built from the seeded values. Tests then click by path, read components back and
 * dispose the fixture, which ends the world.
 */
using System.Globalization;
using Kelbrin.Collection;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.UI;
using Kelbrin.State;
using Kelbrin.Tests.Shell;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection.Roster;

/// <summary>The real roster screen on <see cref="ScreenWorld"/> with a compact roster of <c>n</c> dinosaurs: slot i
/// holds species 5i, level i + 1, experience 10i, stat levels i + 1, 2, 3, 4 and the name "D" + i.</summary>
internal sealed class RosterScreen : IDisposable
{
    public RosterScreen(int dinosaurs, int selected = 0)
    {
        World = new ScreenWorld();
        Seed(World.State, dinosaurs);
        World.State.invennumberShared = selected;
        World.Open(InventorySceneBuilder.Name);
        // Gives the newly opened scene a few frames to settle before a test looks at it.
        World.Host.RunFrames(3);
    }

    public ScreenWorld World { get; }

    public ControlTowerScript State => World.State;

    /// <summary>
    /// Throws when no grid is live, so a test that expects the grid to be gone must read
    /// InventoryManager.instance itself.
    /// </summary>
    public InventoryManager Grid => InventoryManager.instance ?? throw new InvalidOperationException("No grid.");

    public CharacterInstantiating Spawner => CharacterInstantiating.instance!;

    /// <summary>
    /// Overwrites all the slots, not just the first n, so nothing from an earlier state remains. An
    /// empty slot gets a null name and zeros, except for its slot number and autoLv, which are
    /// filled in either way. The world must exist first, because the spawner instance is used at
    /// the end.
    /// </summary>
    public static void Seed(ControlTowerScript s, int n)
    {
        for (var i = 0; i < ControlTowerScript.RosterSize; i++)
        {
            var on = i < n;
            s.thereIsMonster[i] = on;
            s.invenNumber[i] = i;
            s.dinosSpecies[i] = on ? i * 5 : 0;
            s.dinosName[i] = on ? "D" + i.ToString(CultureInfo.InvariantCulture) : null;
            s.dinosLevel[i] = on ? i + 1 : 0;
            s.dinosHp[i] = 0;
            s.dinosMaxExp[i] = on ? 100f * (i + 1) : 0f;
            s.dinosExp[i] = on ? 10f * i : 0f;
            s.dinosTotalExp[i] = on ? 1000f + i : 0f;
            s.totalPower[i] = on ? 10f * (i + 1) : 0f;
            s.powerLevel[i] = on ? i + 1 : 0f;
            s.adrenalineLv[i] = on ? 2f : 0f;
            s.criticalRateLv[i] = on ? 3f : 0f;
            s.critPowerLv[i] = on ? 4f : 0f;
            s.evolutionNumb[i] = on ? i : 0f;
            s.autoLv[i] = 100f + i;
        }

        // The spawner's count must agree with the number of occupied slots.
        CharacterInstantiating.instance!.invenNumber = n;
    }

    public static GameObject Find(string path) => MainWorld.Find("Canvas/" + path);

    public static T Get<T>(string path)
        where T : Component => Find(path).GetComponent<T>()!;

    public static Button Box(int slot) => Get<Button>(RosterBoxPath(slot));

    /// <summary>
    /// Two digits with leading zeros, so slot 3 is "Box03".
    /// </summary>
    public static string RosterBoxPath(int slot) => "RosterView/Inventory/Box" + slot.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A press on the object's centre, then a few frames (box selections land 0.05 s later).</summary>
    public void Click(string path)
    {
        World.Host.Click(MainWorld.ScreenOf(Find(path)));
        World.Host.RunFrames(8);
    }

    public void Dispose() => World.Dispose();
}
