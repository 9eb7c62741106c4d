namespace Kelbrin.Shell;

/// <summary>Puts its object at the player's place before its first frame.</summary>
public sealed class PlayerPosition : Behaviour
{
    public static readonly Vector3 Place = new(-4.04f, -2.04f, 0f);

    protected override void Start() => transform.position = Place;
}
