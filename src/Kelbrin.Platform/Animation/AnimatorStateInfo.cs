namespace Kelbrin.Platform.Animation;

/// <summary>
/// The current state of one animator layer as code reads it: name and tag tests, the state's length in seconds (one
/// pass of its clip divided by the state's speed) and its normalised time (0 at entry, 1 at the end of the first pass,
/// above 1 on later passes or after a clip that does not loop has ended).
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string layerName, string name, string tag, float length, float normalizedTime, bool loop)
    {
        this.layerName = layerName;
        this.name = name;
        this.tag = tag;
        this.length = length;
        this.normalizedTime = normalizedTime;
        this.loop = loop;
    }

    public string layerName { get; }

    /// <summary>The state's name; empty when nothing is known about the layer.</summary>
    public string name { get; }

    public string tag { get; }

    /// <summary>Seconds one pass of the state lasts.</summary>
    public float length { get; }

    public float normalizedTime { get; }

    public bool loop { get; }

    /// <summary>True for the state's name, or for "layer name.state name".</summary>
    public bool IsName(string stateName)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        if (string.Equals(stateName, name, StringComparison.Ordinal))
        {
            return true;
        }

        return stateName.Length == layerName.Length + 1 + name.Length
            && stateName.StartsWith(layerName, StringComparison.Ordinal)
            && stateName[layerName.Length] == '.'
            && stateName.EndsWith(name, StringComparison.Ordinal);
    }

    public bool IsTag(string stateTag)
    {
        ArgumentNullException.ThrowIfNull(stateTag);
        return string.Equals(stateTag, tag, StringComparison.Ordinal);
    }
}
