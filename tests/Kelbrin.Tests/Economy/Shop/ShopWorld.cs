using Kelbrin.Content.Scenes;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Shop;

/// <summary>A returning player (empty nest, known balances) booted on the headless host with the "Shop" screen open;
/// frames are 0.05 s, so the cards' 0.2 s looks come every four frames.</summary>
internal sealed class ShopWorld : IDisposable
{
    public const double Coins = 120_000;
    public const double Crystals = 640;

    public ShopWorld(Action<SaveData>? edit = null)
    {
        Main = new MainWorld(frameTime: 0.05);
        Main.Boot(s =>
        {
            (s.language, s.coins, s.cristals, s.meat, s.publicAutoLv) = (0, Coins, Crystals, 0, 1f);
            (s.eggSpot, s.eggSpecies, s.eggExp) = (new bool[5], new int[5], new float[5]);
            edit?.Invoke(s);
        });
        SceneManager.LoadScene(ShopSceneBuilder.Name);
        Main.Host.RunFrames(3);
        Root = GameObject.Find("ShopUI") ?? throw new InvalidOperationException("No shop.");
    }

    public MainWorld Main { get; }

    public GameObject Root { get; }

    public ControlTowerScript State => Main.State;

    public List<string> Toasts => Main.Toasts;

    public int EggsInNest => State.eggSpot.Count(e => e);

    public ShopEggConfirm Confirm => Card("Alarm").GetComponent<ShopEggConfirm>()!;

    public string Text(int number) => State.TranslateFunc(number);

    /// <summary>The object named <paramref name="name"/> anywhere in the shop, shown or not.</summary>
    public GameObject Card(string name) => Deep(Root.transform, name)?.gameObject ?? throw new InvalidOperationException("No " + name + ".");

    public Button Button(string name) => Card(name).GetComponent<Button>()!;

    /// <summary>Shows the tab <paramref name="tab"/> by pressing it, then lets every card look at its balance.</summary>
    public void ShowTab(string tab)
    {
        Main.Click(Card(tab));
        Frames(5);
    }

    public void Frames(int n) => Main.Host.RunFrames(n);

    public void FillNest(int spots)
    {
        for (var i = 0; i < spots; i++)
        {
            State.Update_Eggs(i, true, 1, 3f);
        }
    }

    /// <summary>The main record as it is on disk now.</summary>
    public SaveData Saved()
    {
        Assert.True(SaveData.Codec.TryDecode(File.ReadAllBytes(Main.OnDisk(SaveFiles.Main)), out var record, out var reason), reason);
        return record!;
    }

    public static Transform? Deep(Transform root, string name)
    {
        if (root.name == name)
        {
            return root;
        }

        for (var i = 0; i < root.childCount; i++)
        {
            if (Deep(root.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void Dispose() => Main.Dispose();
}
