using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Rendering;
using Kelbrin.Shell;
using Kelbrin.Tests.State;

namespace Kelbrin.Tests.Shell;

/// <summary>The real first scene on the headless host with a main camera, and short ways to the persistent notice
/// services it made.</summary>
internal sealed class NoticeWorld : IDisposable
{
    public NoticeWorld(Action<ControlTowerWorld>? beforeBoot = null)
    {
        Game = new ControlTowerWorld();
        GameContent.Install(Game.Host.World, drawPixels: false);
        beforeBoot?.Invoke(Game);
        Game.Boot();
        // The first screen's own camera is the one the notices find by its tag.
        Camera = GameObject.FindWithTag("MainCamera")?.GetComponent<Camera>() ?? SceneKit.MainCamera(Color.black);
    }

    public ControlTowerWorld Game { get; }

    public Camera Camera { get; }

    public Kelbrin.Platform.Hosting.Headless.HeadlessHost Host => Game.Host;

    public AlarmManager Alarm => AlarmManager.instance ?? throw new InvalidOperationException("No alarm manager.");

    public AudioManager Music => AudioManager.audioManager ?? throw new InvalidOperationException("No music player.");

    public AudioSource Source => Music.musicSource ?? throw new InvalidOperationException("No music source.");

    public BtnSounds Sounds => BtnSounds.instance ?? throw new InvalidOperationException("No interface sounds.");

    public GameObject ExitCanvas => CamshakeManager.instance?.exitCanvas ?? throw new InvalidOperationException("No exit dialog.");

    public ToastFade Fade => Alarm.ToastAlarmObj!.GetComponent<ToastFade>()!;

    /// <summary>Music starts recorded since the given index, as clip names.</summary>
    public List<string?> Starts(int from = 0) =>
        Host.Audio.Music.Skip(from).Where(m => m.Event == "start").Select(m => m.Clip).ToList();

    public void Dispose() => Game.Dispose();
}
