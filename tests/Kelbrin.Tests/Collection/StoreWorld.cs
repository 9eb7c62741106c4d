using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.Storage;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Collection;

/// <summary>
/// A headless world for the companion stores: a first scene made by the test (usually one manager's object), a second
/// scene ("Second") that may hold copies of it, a data folder that outlives a restart, files put there before the
/// start, and the toasts the player was shown. Frames last 0.1 s, so minutes of game time run quickly.
/// </summary>
internal sealed class StoreWorld : IDisposable
{
    public const string SecondScene = "Second";

    private bool _ownsFolder = true;
    private readonly Action _build;
    private readonly Action _second;

    public StoreWorld(Action build, Action? second = null, string? folder = null)
    {
        GameStatics.Reset();
        _build = build;
        _second = second ?? (static () => { });
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "kelbrin-stores", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        var scenes = new SceneBuildList().Add("First", _build).Add(SecondScene, _second);
        Host = new HeadlessHost(scenes, new HeadlessOptions { DataFolder = Folder, FrameTime = 0.1 });
        AlarmManager.Toasted += Toasts.Add;
    }

    public HeadlessHost Host { get; }

    public string Folder { get; }

    public List<string> Toasts { get; } = new();

    public StoreWorld Boot()
    {
        Host.Boot();
        return this;
    }

    /// <summary>The game started again on the same files: this world ends and a new one, with the same scenes, begins.</summary>
    public StoreWorld Restart()
    {
        _ownsFolder = false;
        Host.Dispose();
        return new StoreWorld(_build, _second, Folder);
    }

    public string OnDisk(string gamePath) => Path.Combine(Folder, gamePath.TrimStart('/'));

    public bool Exists(string gamePath) => File.Exists(OnDisk(gamePath));

    public void Put<T>(string gamePath, T record, ISaveCodec<T> codec)
    {
        var layer = new SaveLayer(new FileStore(new DataFolder(Folder)), new ManualClock(new DateTime(2026, 1, 1)));
        Assert.True(layer.Write(gamePath, record, codec).Ok);
    }

    public void PutBytes(string gamePath, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(OnDisk(gamePath))!);
        File.WriteAllBytes(OnDisk(gamePath), bytes);
    }

    /// <summary>What the file holds now, read strictly; fails the test when it is not readable.</summary>
    public T Read<T>(string gamePath, ISaveCodec<T> codec)
    {
        Assert.True(codec.TryDecode(File.ReadAllBytes(OnDisk(gamePath)), out var record, out var reason), reason);
        return record!;
    }

    /// <summary>The files that were set aside in place of <paramref name="gamePath"/>.</summary>
    public string[] SetAside(string gamePath)
    {
        var dir = Path.GetDirectoryName(OnDisk(gamePath))!;
        return Directory.Exists(dir)
            ? Directory.GetFiles(dir, Path.GetFileName(gamePath) + ".damaged-*")
            : [];
    }

    public void Dispose()
    {
        AlarmManager.Toasted -= Toasts.Add;
        Host.Dispose();
        if (_ownsFolder && Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
