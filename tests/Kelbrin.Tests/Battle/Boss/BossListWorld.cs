using Kelbrin.Battle;
using Kelbrin.Content.Scenes;
using Kelbrin.Content.Scenes.Select;
using Kelbrin.Platform.UI;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Battle.Boss;

/// <summary>The boss list built on a canvas of the booted game's first screen, shifted so that the first cards are on
/// the screen.</summary>
internal sealed class BossListWorld : IDisposable
{
    /// <param name="frameTime">Long frames keep the ten-minute countdowns quick; the cards refresh every 0.1 s.</param>
    public BossListWorld(Action<SaveData>? edit = null, Action<MainWorld>? beforeBoot = null, double frameTime = 0.05)
    {
        Main = new MainWorld(frameTime, withContent: true);
        beforeBoot?.Invoke(Main);
        Main.Boot(edit);
        var canvas = SceneKit.ScreenCanvas("BossListCanvas");
        List = SceneKit.Element(canvas, "BossList", Vector2.zero, new Vector2(1100f, 420f));
        BossListParts.Build(List);
        List.transform.localPosition = new Vector3((List.sizeDelta.x / 2f) - 550f, 0f, 0f);
        Host.RunFrames(2);
    }

    public MainWorld Main { get; }

    public RectTransform List { get; }

    public Kelbrin.Platform.Hosting.Headless.HeadlessHost Host => Main.Host;

    public ControlTowerScript State => Main.State;

    public static BossSave Store => BossSave.instance!;

    public BossCard Card(int n) => List.transform.GetChild(n).GetComponent<BossCard>()!;

    /// <summary>Hides and shows the list, as leaving and coming back to the boss tab does.</summary>
    public void Reshow()
    {
        List.gameObject.SetActive(false);
        List.gameObject.SetActive(true);
        Host.RunFrames(1);
    }

    public void Click(BossCard card, string button) => Main.Click(card.transform.Find(button)!.gameObject);

    public void Dispose() => Main.Dispose();
}
