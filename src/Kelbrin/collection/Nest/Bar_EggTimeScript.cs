namespace Kelbrin.Collection;

/// <summary>The nest screen's hatch bar: it fills as the selected egg's seconds reach the hatch time, and hatches the
/// selected egg by a tap on the full bar or by one of the hatch buttons.</summary>
public sealed class Bar_EggTimeScript : Behaviour
{
    /// <summary>The nest screen's bar; reads as missing once the nest screen is gone.</summary>
    public static Bar_EggTimeScript? instance;

    /// <summary>Parent of the five spot pictures, child i showing spot i.</summary>
    public Transform? NestCircle;

    /// <summary>Hatches the selected egg at once, without the cut-scene; true when a dinosaur hatched.</summary>
    public bool HatchDirectly() => false;
}
