namespace Kelbrin.Platform.Rendering;

/// <summary>
/// The sorting layers of one world, in draw order (earlier layers are drawn underneath). "Default" always exists; the
/// game defines the rest at start-up. A name that was never defined sorts as "Default", as in the usual editors.
/// Read by renderers and canvases in the render phase.
/// </summary>
public sealed class SortingLayers
{
    public const string DefaultName = "Default";

    private readonly List<string> _names = new() { DefaultName };
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal) { [DefaultName] = 0 };

    /// <summary>Counts changes, so renderers can keep the value of their layer between changes.</summary>
    public int Version { get; private set; }

    /// <summary>The layer names in draw order.</summary>
    public IReadOnlyList<string> Names => _names;

    /// <summary>Replaces the layers with <paramref name="namesInDrawOrder"/>, which must hold "Default" once and no name
    /// twice.</summary>
    public void Define(IEnumerable<string> namesInDrawOrder)
    {
        ArgumentNullException.ThrowIfNull(namesInDrawOrder);
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var n in namesInDrawOrder)
        {
            ArgumentException.ThrowIfNullOrEmpty(n, nameof(namesInDrawOrder));
            if (!seen.Add(n))
            {
                throw new ArgumentException($"The sorting layer \"{n}\" is listed twice.", nameof(namesInDrawOrder));
            }

            names.Add(n);
        }

        if (!seen.Contains(DefaultName))
        {
            throw new ArgumentException($"The sorting layers must include \"{DefaultName}\".", nameof(namesInDrawOrder));
        }

        _names.Clear();
        _values.Clear();
        foreach (var n in names)
        {
            _values[n] = _names.Count;
            _names.Add(n);
        }

        Version++;
    }

    /// <summary>Adds a layer drawn above every existing one; adding an existing name does nothing.</summary>
    public void Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_values.ContainsKey(name))
        {
            return;
        }

        _values[name] = _names.Count;
        _names.Add(name);
        Version++;
    }

    public bool Contains(string name) => name is not null && _values.ContainsKey(name);

    /// <summary>The draw position of a layer (0 first); an unknown or empty name gives the position of "Default".</summary>
    public int ValueOf(string? name) =>
        name is not null && _values.TryGetValue(name, out var v) ? v : _values[DefaultName];
}
