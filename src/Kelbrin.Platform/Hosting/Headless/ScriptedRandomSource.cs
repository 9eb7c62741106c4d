using Kelbrin.Platform.Core;

namespace Kelbrin.Platform.Hosting.Headless;

/// <summary>A seeded source that records every draw with its range and can hand out scripted values first.</summary>
public sealed class ScriptedRandomSource : IRandomSource
{
    private readonly Pcg32RandomSource _inner;
    private readonly Queue<float> _scriptedFloats = new();
    private readonly Queue<int> _scriptedInts = new();

    public ScriptedRandomSource(ulong seed) => _inner = new Pcg32RandomSource(seed);

    /// <summary>Whether draws are kept in <see cref="Draws"/>; long simulations switch it off to keep memory flat.</summary>
    public bool RecordDraws { get; set; } = true;

    /// <summary>Every draw: ("int", min, max, result) or ("float", …) or ("value", 0, 1, result).</summary>
    public List<(string Kind, double Min, double Max, double Result)> Draws { get; } = new();

    /// <summary>The next integer draws return these values (clamped into their range).</summary>
    public void ScriptInts(params int[] values)
    {
        foreach (var v in values)
        {
            _scriptedInts.Enqueue(v);
        }
    }

    /// <summary>The next float draws (Range and value) return these values.</summary>
    public void ScriptFloats(params float[] values)
    {
        foreach (var v in values)
        {
            _scriptedFloats.Enqueue(v);
        }
    }

    private void Record(string kind, double min, double max, double result)
    {
        if (RecordDraws)
        {
            Draws.Add((kind, min, max, result));
        }
    }

    public int Range(int min, int max)
    {
        var r = _scriptedInts.Count > 0 ? Math.Clamp(_scriptedInts.Dequeue(), min, Math.Max(min, max - 1)) : _inner.Range(min, max);
        Record("int", min, max, r);
        return r;
    }

    public float Range(float min, float max)
    {
        var r = _scriptedFloats.Count > 0 ? _scriptedFloats.Dequeue() : _inner.Range(min, max);
        Record("float", min, max, r);
        return r;
    }

    public float Value()
    {
        var r = _scriptedFloats.Count > 0 ? _scriptedFloats.Dequeue() : _inner.Value();
        Record("value", 0, 1, r);
        return r;
    }
}
