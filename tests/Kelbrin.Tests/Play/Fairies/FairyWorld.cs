using Kelbrin.Platform.Physics;
using Kelbrin.Play;
using Kelbrin.State;
using Kelbrin.Tests.Shell;

namespace Kelbrin.Tests.Play.Fairies;

/// <summary>The booted game (persistent state, content) with small fairy and jewel objects made in the open scene.
/// Frames are 0.01 s long.</summary>
internal sealed class FairyWorld : IDisposable
{
    public FairyWorld() => Screens = new ScreenWorld();

    public ScreenWorld Screens { get; }

    public Kelbrin.Platform.Hosting.Headless.HeadlessHost Host => Screens.Host;

    public static ExtraSaveFileManager Save => ExtraSaveFileManager.instance ?? throw new InvalidOperationException("No companion state.");

    /// <summary>A fairy object, inactive, with its child "Mouse" one unit right of it and no shot template.</summary>
    public static Spirit_Individual Fairy(string name, float initialSpeed = 1f, int perLevel = 10, float gain = 2f, GameObject? shot = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var mouth = new GameObject(Spirit_Individual.MouthName);
        mouth.transform.SetParent(go.transform, false);
        mouth.transform.localPosition = new Vector3(1f, 0f, 0f);
        var fairy = go.AddComponent<Spirit_Individual>();
        (fairy.initial_Attack_speed, fairy.Power_Per_Level, fairy.Power_gain, fairy.Fire) = (initialSpeed, perLevel, gain, shot);
        return fairy;
    }

    /// <summary>Every saved fairy and jewel level back to 0.</summary>
    public static void ClearLevels()
    {
        var s = Save;
        (s.fireLv, s.waterLv, s.earthLv, s.forestLv, s.iceLv, s.snowLv, s.windLv, s.darkLv, s.lightLv) = (0, 0, 0, 0, 0, 0, 0, 0, 0);
        (s.stoneLv, s.aquamarineLv, s.crstLv, s.rubyLv, s.sapphireLv, s.emeraldLv, s.diaLv, s.angelStoneLv, s.pearlLv) =
            (0, 0, 0, 0, 0, 0, 0, 0, 0);
    }

    /// <summary>A still trigger with a tag, as the target or the out-of-map collider would be.</summary>
    public static GameObject Trigger(string name, string tag, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(at.x, at.y, 0f);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }

    public void Dispose() => Screens.Dispose();
}
