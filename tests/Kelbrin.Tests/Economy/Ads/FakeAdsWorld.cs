using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Economy;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.Services.Ads;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Tests.Economy.Ads;

/// <summary>The game booted on the headless host with scripted advertising providers instead of the desktop stand-ins:
/// the boot screen's managers are up (the main screen is an empty stand-in); frames are 0.01 s.</summary>
internal sealed class FakeAdsWorld : IDisposable
{
    public const double Frame = 0.01;

    private readonly string? _folder;

    /// <param name="settings">The bytes of a settings file to start with; null: no file.</param>
    public FakeAdsWorld(bool online = true, Action<FakeAds>? before = null, byte[]? settings = null)
    {
        GameStatics.Reset();
        before?.Invoke(Ads);
        if (settings is not null)
        {
            _folder = Path.Combine(Path.GetTempPath(), "kelbrin-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_folder);
            File.WriteAllBytes(Path.Combine(_folder, SupportSettings.FileName), settings);
        }

        var scenes = GameScenes.Create().Set(SceneNames.Main, static () => { });
        Host = new HeadlessHost(scenes, new HeadlessOptions { FrameTime = Frame, Ads = Ads, InternetReachable = online, DataFolder = _folder });
        GameContent.Install(Host.World, drawPixels: false);
        AlarmManager.Toasted += Toasts.Add;
        Host.Boot();
    }

    public FakeAds Ads { get; } = new();

    public HeadlessHost Host { get; }

    public List<string> Toasts { get; } = new();

    public AdManager Manager => AdManager.instance ?? throw new InvalidOperationException("No advertisement manager.");

    public ControlTowerScript State => ControlTowerScript.instance ?? throw new InvalidOperationException("No central state.");

    public void Dispose()
    {
        AlarmManager.Toasted -= Toasts.Add;
        Host.Dispose();
        if (_folder is not null)
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
