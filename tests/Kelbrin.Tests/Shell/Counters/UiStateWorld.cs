using Kelbrin.Platform.UI;
using Kelbrin.State;
using Kelbrin.Tests.Effects;

namespace Kelbrin.Tests.Shell.Counters;

/// <summary>An empty world on the headless host (60 frames a second) with a central state of a new game, for the
/// interface components that read it. Objects are made in code after the first frame.</summary>
internal sealed class UiStateWorld : IDisposable
{
    public UiStateWorld(bool content = false)
    {
        Effects = content ? EffectsWorld.WithContent() : new EffectsWorld();
        new GameObject("ControlTower").AddComponent<ControlTowerScript>();
        Effects.Frames(1);
    }

    public EffectsWorld Effects { get; }

    public ControlTowerScript State => ControlTowerScript.instance ?? throw new InvalidOperationException("No central state.");

    /// <summary>An inactive object with a text, so components can be set up before they wake.</summary>
    public static GameObject Inactive(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    public static Text TextOn(GameObject go, string text = "")
    {
        var t = go.AddComponent<Text>();
        t.text = text;
        return t;
    }

    public static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    public void Frames(int n) => Effects.Frames(n);

    public void Seconds(double seconds) => Effects.Seconds(seconds);

    public void Dispose() => Effects.Dispose();
}
