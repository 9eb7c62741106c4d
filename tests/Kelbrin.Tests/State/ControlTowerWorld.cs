using Kelbrin.Collection;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Tests.State;

/// <summary>
/// The real first scene on the headless host, with its own temporary data folder: files can be put in place before
/// <see cref="Boot"/>, and every toast is kept in <see cref="Toasts"/>. The game's statics are reset when it is made.
/// </summary>
internal sealed class ControlTowerWorld : IDisposable
{
    public const string MainSceneName = "GameMainScene";

    /// <param name="backgroundSaves">The desktop's background save writer instead of writes that finish in the call.</param>
    public ControlTowerWorld(double frameTime = 1.0 / 60.0, bool backgroundSaves = false)
    {
        GameStatics.Reset();
        var scenes = GameScenes.Create().Set(MainSceneName, static () => { });
        Host = new HeadlessHost(scenes, new HeadlessOptions { FrameTime = frameTime, BackgroundSaves = backgroundSaves });
        AlarmManager.Toasted += Toasts.Add;
    }

    public HeadlessHost Host { get; }

    public List<string> Toasts { get; } = new();

    public ControlTowerScript State => ControlTowerScript.instance ?? throw new InvalidOperationException("No central state.");

    public CharacterInstantiating Spawner => CharacterInstantiating.instance ?? throw new InvalidOperationException("No spawner.");

    public ControlTowerWorld Boot()
    {
        Host.Boot();
        return this;
    }

    public string OnDisk(string gamePath) => Host.World.Files.FullPath(gamePath);

    public bool Exists(string gamePath) => File.Exists(OnDisk(gamePath));

    public void Put(string gamePath, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(OnDisk(gamePath))!);
        File.WriteAllBytes(OnDisk(gamePath), bytes);
    }

    public void PutMain(SaveData record, string gamePath = SaveFiles.Main) => Put(gamePath, SaveData.Codec.Encode(record));

    /// <summary>The main record stored at the path (the file must be readable).</summary>
    public SaveData Read(string gamePath = SaveFiles.Main)
    {
        Assert.True(SaveData.Codec.TryDecode(File.ReadAllBytes(OnDisk(gamePath)), out var record, out var reason), reason);
        return record!;
    }

    /// <summary>Every file under the data folder, as game paths, sorted.</summary>
    public string[] Files() => Directory.GetFiles(Host.DataPath, "*", SearchOption.AllDirectories)
        .Select(p => "/" + Path.GetRelativePath(Host.DataPath, p).Replace('\\', '/'))
        .Order(StringComparer.Ordinal)
        .ToArray();

    public void Dispose()
    {
        AlarmManager.Toasted -= Toasts.Add;
        Host.Dispose();
    }

    /// <summary>A main record as the game writes it for a game in progress: 30 slots with three dinosaurs, a full
    /// book and soul array, two eggs in the nest, two maps open.</summary>
    public static SaveData Progress() => new()
    {
        language = 1,
        playTime = 1_234,
        totalMouseClick = 5_000,
        smashed = 321,
        coins = 4_567,
        cristals = 890,
        souls = 12,
        dinoSoulLv = new int[ControlTowerScript.BookSize],
        bookChar = new bool[ControlTowerScript.BookSize],
        invenNumber = Enumerable.Range(0, 30).ToArray(),
        thereIsMonster = Enumerable.Range(0, 30).Select(i => i < 3).ToArray(),
        dinosSpecies = Enumerable.Range(0, 30).Select(i => i < 3 ? i * 5 : 0).ToArray(),
        dinosName = Enumerable.Range(0, 30).Select(i => i < 3 ? "Dino" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) : null).ToArray(),
        dinosLevel = Enumerable.Range(0, 30).Select(i => i < 3 ? 5 + i : 0).ToArray(),
        dinosHp = new int[30],
        dinosMaxExp = Enumerable.Range(0, 30).Select(i => i < 3 ? 500f : 0f).ToArray(),
        dinosExp = Enumerable.Range(0, 30).Select(i => i < 3 ? 40f : 0f).ToArray(),
        dinosTotalExp = new float[30],
        totalPower = Enumerable.Range(0, 30).Select(i => i < 3 ? 100f + i : 0f).ToArray(),
        powerLevel = Enumerable.Range(0, 30).Select(i => i < 3 ? 3f : 0f).ToArray(),
        dinosAdrenalineLv = Enumerable.Range(0, 30).Select(i => i < 3 ? 2f : 0f).ToArray(),
        criticalRateLv = new float[30],
        critPowerLv = new float[30],
        evolutionNumb = new float[30],
        autoLv = new float[30],
        publicAutoLv = 2,
        childCount = 30,
        eggSpot = [true, false, true, false, false],
        eggSpecies = [4, 0, 9, 0, 0],
        eggExp = [10, 0, 50, 0, 0],
        meat = 6,
        expHurb = 3,
        map = [10, 4, 0, 0, 0, 0, 0, 0, 0, 0],
    };
}
