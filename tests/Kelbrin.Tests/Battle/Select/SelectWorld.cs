using Kelbrin.Content.Scenes;
using Kelbrin.Platform.UI;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Battle.Select;

/// <summary>
/// A returning player's game on the headless host with the game's content, for the stage selector and the team
/// screen: eight dinosaurs in roster slots 0 to 7 unless the save is edited otherwise.
/// </summary>
internal sealed class SelectWorld : IDisposable
{
    public const int Dinosaurs = 8;

    public SelectWorld() => Main = new MainWorld(withContent: true);

    public MainWorld Main { get; }

    public Kelbrin.Platform.Hosting.Headless.HeadlessHost Host => Main.Host;

    public ControlTowerScript State => Main.State;

    public static int[] Empty => [1000, 1000, 1000, 1000, 1000, 1000];

    /// <summary>Boots with <see cref="Dinosaurs"/> dinosaurs (then <paramref name="edit"/>).</summary>
    public SelectWorld Boot(Action<SaveData>? edit = null)
    {
        Main.Boot(r =>
        {
            for (var i = 0; i < Dinosaurs; i++)
            {
                r.thereIsMonster![i] = true;
                r.dinosSpecies![i] = i * 3;
                r.dinosName![i] = "Dino" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                r.dinosLevel![i] = 5 + i;
                r.totalPower![i] = 100.75f + i;
                r.powerLevel![i] = 3f;
                r.dinosMaxExp![i] = 500f;
            }

            edit?.Invoke(r);
        });
        return this;
    }

    /// <summary>Opens the team screen straight away with the team <paramref name="team"/>.</summary>
    public SelectWorld Camp(int[]? team = null, int current = 0)
    {
        State.battleInv = team ?? Empty;
        State.sharedCampPosNumber = current;
        SceneManager.LoadScene(SelectCampSceneBuilder.Name);
        Host.RunFrames(3);
        Host.Advance(0.1);
        return this;
    }

    /// <summary>The active object named <paramref name="name"/>, wherever it is.</summary>
    public static GameObject Named(string name) =>
        Object.FindObjectsOfType<Transform>().FirstOrDefault(t => t.name == name)?.gameObject
        ?? throw new InvalidOperationException("No active object " + name + ".");

    public static Button ButtonOf(string name) => Named(name).GetComponent<Button>()!;

    public static GameObject Box(int slot) => Named("Box" + slot.ToString("00", System.Globalization.CultureInfo.InvariantCulture));

    public static GameObject Place(int p) => Named("Spot" + p.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A click on the object, then a little time for the delayed refreshes.</summary>
    public void Press(GameObject go)
    {
        Main.Click(go);
        Host.Advance(0.1);
    }

    /// <summary>Screen point of world point <paramref name="world"/>.</summary>
    public static Vector2 Screen(Vector3 world)
    {
        var p = MainWorld.MainCamera.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    public void Dispose() => Main.Dispose();
}
