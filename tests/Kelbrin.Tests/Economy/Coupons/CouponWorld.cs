using Kelbrin.Economy;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Coupons;

/// <summary>A returning player's game booted on the headless host (empty nest, known balances, no coupon used) with
/// a coupon box "CouponPanel/CouponBox" in the first scene; the jewel file of an earlier world can be put in place
/// before the boot.</summary>
internal sealed class CouponWorld : IDisposable
{
    public const double Coins = 1_000_000;
    public const double Crystals = 500;
    public const int Herbs = 7;

    public CouponWorld(byte[]? jewelFile = null)
    {
        Main = new MainWorld(frameTime: 0.1);
        if (jewelFile is not null)
        {
            var path = Main.OnDisk(SaveFiles.Jewelry);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, jewelFile);
        }

        Main.Boot(s =>
        {
            (s.language, s.coins, s.cristals, s.expHurb) = (0, Coins, Crystals, Herbs);
            (s.eggSpot, s.eggSpecies, s.eggExp) = (new bool[5], new int[5], new float[5]);
        });
        var panel = new GameObject("CouponPanel");
        var box = new GameObject("CouponBox");
        box.transform.SetParent(panel.transform, false);
        Box = box.AddComponent<DinoEventScript>();
        Main.Host.RunFrames(1);
    }

    public MainWorld Main { get; }

    public DinoEventScript Box { get; }

    public ControlTowerScript State => Main.State;

    public ExtraSaveFileManager Extra => ExtraSaveFileManager.instance!;

    public List<string> Toasts => Main.Toasts;

    public string LastToast => Toasts.Count == 0 ? string.Empty : Toasts[^1];

    public string NotACoupon => State.TranslateFunc(DinoEventScript.NotACouponText);

    public string NestFull => State.TranslateFunc(404);

    public int EggsInNest => State.eggSpot.Count(e => e);

    public void FillNest(int spots)
    {
        for (var i = 0; i < spots; i++)
        {
            State.Update_Eggs(i, true, 1, 3f);
        }
    }

    /// <summary>The jewel file as the next save writes it.</summary>
    public byte[] SavedJewelFile()
    {
        State.Save();
        return File.ReadAllBytes(Main.OnDisk(SaveFiles.Jewelry));
    }

    public void Dispose() => Main.Dispose();
}
