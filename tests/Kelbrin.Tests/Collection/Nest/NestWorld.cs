using Kelbrin.Collection;
using Kelbrin.Content.Scenes;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Collection.Nest;

/// <summary>
/// The real game on the headless host with its content (sizes only), a returning player's save (three dinosaurs, eggs
/// as the test puts them) and the nest screen open. Frames are one second long unless asked otherwise, so each frame
/// is one tick of the central clock.
/// </summary>
internal sealed class NestWorld : IDisposable
{
    public NestWorld(double frameTime = 1.0) => Main = new MainWorld(frameTime, withContent: true);

    public MainWorld Main { get; }

    public ControlTowerScript State => Main.State;

    public List<string> Toasts => Main.Toasts;

    public Kelbrin.Platform.Hosting.Headless.HeadlessHost Host => Main.Host;

    public Bar_EggTimeScript Bar => Bar_EggTimeScript.instance ?? throw new InvalidOperationException("No hatch bar.");

    public Egg_SideImgScript Side => Egg_SideImgScript.instance ?? throw new InvalidOperationException("No selected-egg picture.");

    public TimeCounter Timer => MainWorld.Find("NestCanvas/SideEgg/HatchBar/TimeLeftText").GetComponent<TimeCounter>()!;

    public GameObject CutScene => MainWorld.Find("CutSceneCanvas/EandS");

    /// <summary>Boots with <paramref name="eggs"/> (line, seconds so far) in spots 0, 1, …, the rest empty, and
    /// <paramref name="dinosaurs"/> dinosaurs in slots 0 onwards; then opens the nest.</summary>
    public NestWorld Open(int dinosaurs = 3, params (int Line, float Seconds)[] eggs)
    {
        Main.Boot(s =>
        {
            for (var i = 0; i < ControlTowerScript.RosterSize; i++)
            {
                s.thereIsMonster![i] = i < dinosaurs;
                s.dinosSpecies![i] = i < dinosaurs ? (i % 29) * 5 : 0;
                s.dinosName![i] = i < dinosaurs ? "Dino" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) : null;
                s.dinosLevel![i] = i < dinosaurs ? 5 : 0;
            }

            s.childCount = dinosaurs;
            s.language = 0;
            for (var j = 0; j < ControlTowerScript.eggBoxNumber; j++)
            {
                s.eggSpot![j] = j < eggs.Length;
                s.eggSpecies![j] = j < eggs.Length ? eggs[j].Line : 0;
                s.eggExp![j] = j < eggs.Length ? eggs[j].Seconds : 0f;
            }
        });
        SceneManager.LoadScene(NestSceneBuilder.Name);
        Host.RunFrames(2);
        return this;
    }

    /// <summary>Sets the seconds of the eggs in spots 0, 1, … (the clock's first pass on entering has already run).</summary>
    public NestWorld Seconds(params float[] seconds)
    {
        for (var j = 0; j < seconds.Length; j++)
        {
            State.eggExp[j] = seconds[j];
        }

        return this;
    }

    public static GameObject Spot(int i) => MainWorld.Find("NestCircle/Egg" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static Kelbrin.Platform.Rendering.SpriteRenderer Picture(int i) => Spot(i).GetComponent<Kelbrin.Platform.Rendering.SpriteRenderer>()!;

    /// <summary>A press on spot <paramref name="i"/>'s egg, within one frame.</summary>
    public void Tap(int i)
    {
        Host.Click(MainWorld.ScreenOf(Spot(i)));
        Host.RunFrames(1);
    }

    /// <summary>A press on the hatch bar, within one frame.</summary>
    public void TapBar()
    {
        Host.Click(MainWorld.ScreenOf(Bar.gameObject));
        Host.RunFrames(1);
    }

    public void Dispose() => Main.Dispose();
}
