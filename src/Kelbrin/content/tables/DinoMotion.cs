namespace Kelbrin.Content.Tables;

/// <summary>The show motion a dinosaur template carries.</summary>
public enum DinoMotion
{
    None,

    /// <summary>Rises and sinks in place while its shadow and gauges stay.</summary>
    Hover,
}
