using Kelbrin.Economy.Events;
using Kelbrin.Platform.UI;
using Kelbrin.State;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Economy.Events;

/// <summary>
/// A returning player's game on the main screen (English, an empty nest, known balances, frames of 0.1 s), with the
/// event panel and the gift book found by name. <see cref="Restart"/> starts the game again on the same files and
/// preferences, at the same local time.
/// </summary>
internal sealed class EventWorld : IDisposable
{
    public const double Coins = 10_000;
    public const double Crystals = 500;
    public const int Herbs = 3;
    public const int Meat = 6;

    public static readonly DateTime ChristmasEve = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Local);

    /// <param name="withContent">Install the game's fonts, sprites and clips (sizes only).</param>
    public EventWorld(Action<SaveData>? edit = null, bool withContent = false)
    {
        Main = new MainWorld(frameTime: 0.1, withContent: withContent);
        Main.Boot(s =>
        {
            (s.language, s.coins, s.cristals, s.expHurb, s.meat) = (0, Coins, Crystals, Herbs, Meat);
            (s.eggSpot, s.eggSpecies, s.eggExp) = (new bool[5], new int[5], new float[5]);
            edit?.Invoke(s);
        }).Enter();
    }

    private EventWorld(string files, string? claimDate, DateTime now)
    {
        Main = new MainWorld(frameTime: 0.1);
        CopyFolder(files, Root);
        Directory.Delete(files, recursive: true);
        if (claimDate is not null)
        {
            Main.Host.Preferences.SetString(GiftBookGate.DateKey, claimDate);
        }

        Main.Host.Clock.Now = now;
        Main.Host.Boot();
        Main.Enter();
    }

    private bool _disposed;

    public MainWorld Main { get; }

    public ControlTowerScript State => Main.State;

    public List<string> Toasts => Main.Toasts;

    public DateTime Now
    {
        get => Main.Host.Clock.Now;
        set => Main.Host.Clock.Now = value;
    }

    public int EggsInNest => State.eggSpot.Count(e => e);

    private string Root => Main.Host.World.Files.Folder.Root;

    /// <summary>Ends this run without saving and starts the next one on the same files and preferences.</summary>
    public EventWorld Restart()
    {
        var files = Path.Combine(Path.GetTempPath(), "kelbrin-events", Guid.NewGuid().ToString("N"));
        CopyFolder(Root, files);
        var prefs = Main.Host.Preferences;
        var claimDate = prefs.HasKey(GiftBookGate.DateKey) ? prefs.GetString(GiftBookGate.DateKey, string.Empty) : null;
        var now = Now;
        Dispose();
        return new EventWorld(files, claimDate, now);
    }

    public static GameObject Day(int day) => MainWorld.Find("MainCanvas/GiftBookCover/GiftBook/Days/Day" + day.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static Button DayButton(int day) => Day(day).GetComponent<Button>()!;

    /// <summary>Presses a day of the book and lets the payment's short wait pass.</summary>
    public void Claim(int day)
    {
        if (!Day(day).activeInHierarchy)
        {
            OpenGiftBook();
        }

        DayButton(day).onClick.Invoke();
        Main.Host.RunFrames(3);
    }

    public void OpenGiftBook()
    {
        MainWorld.Button("MainCanvas/GiftBookBtn").onClick.Invoke();
        Main.Host.RunFrames(1);
    }

    public void OpenEvents()
    {
        MainWorld.Button("MainCanvas/EventsBtn").onClick.Invoke();
        Main.Host.RunFrames(1);
    }

    public void FillNest()
    {
        for (var i = 0; i < ControlTowerScript.eggBoxNumber; i++)
        {
            State.Update_Eggs(i, true, 1, 3f);
        }
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            Main.Dispose();
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
