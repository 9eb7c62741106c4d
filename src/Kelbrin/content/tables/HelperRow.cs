namespace Kelbrin.Content.Tables;

/// <summary>One row of "helpers.csv": a helper dinosaur template, its picture "Art/Play/&lt;sprite&gt;", the force
/// factor of its shots, the seconds between shots and how many seconds it stays.</summary>
public sealed class HelperRow
{
    public string template = string.Empty;
    public string objectName = string.Empty;
    public string sprite = string.Empty;
    public float fireMaxSpeed;
    public float fireTerm;
    public float lifeTime;
}
