using Kelbrin.Platform.Physics;

namespace Kelbrin.Platform.Tests;

/// <summary>A behaviour that writes every hook it receives into a shared journal as "label:Hook".</summary>
public class Probe : Behaviour
{
    public List<string> journal = new();
    public string label = "p";
    public Action<Probe>? onAwake;
    public Action<Probe>? onStart;
    public Action<Probe>? onUpdate;

    protected internal override void Awake()
    {
        Note("Awake");
        onAwake?.Invoke(this);
    }

    protected internal override void OnEnable() => Note("OnEnable");

    protected internal override void Start()
    {
        Note("Start");
        onStart?.Invoke(this);
    }

    protected internal override void Update()
    {
        Note("Update");
        onUpdate?.Invoke(this);
    }

    protected internal override void LateUpdate() => Note("LateUpdate");

    protected internal override void FixedUpdate() => Note("FixedUpdate");

    protected internal override void OnDisable() => Note("OnDisable");

    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void OnApplicationPause(bool pauseStatus) => Note($"OnApplicationPause({pauseStatus})");

    protected internal override void OnApplicationQuit() => Note("OnApplicationQuit");

    protected internal override void OnTriggerEnter2D(Collider2D other) => Note("OnTriggerEnter2D");

    public void Note(string what) => journal.Add($"{label}:{what}");

    public void Called() => Note("Called");

    public void Again()
    {
        Note("Again");
        Invoke(nameof(Again), 1f);
    }
}

/// <summary>A behaviour with no per-frame hooks: the frame phases never visit it.</summary>
public sealed class Idle : Behaviour
{
}

/// <summary>Test helpers for building objects in code.</summary>
public static class Build
{
    /// <summary>A fresh headless host whose world has one empty scene loaded.</summary>
    public static HeadlessHost Host(HeadlessOptions? options = null) => new HeadlessHost(options).Boot();

    /// <summary>Makes an object with a probe, authored so the journal is in place before Awake.</summary>
    public static Probe Probe(World world, List<string> journal, string label, bool active = true, Transform? parent = null)
    {
        Probe p = null!;
        world.Author(() =>
        {
            var go = new GameObject(label);
            if (!active)
            {
                go.SetActive(false);
            }

            if (parent is not null)
            {
                go.transform.SetParent(parent, false);
            }

            p = go.AddComponent<Probe>();
            p.journal = journal;
            p.label = label;
        });
        return p;
    }
}
