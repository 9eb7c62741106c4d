namespace Kelbrin.Shell;

/// <summary>Removes its own object as soon as <see cref="standardObj"/> is switched off.</summary>
public sealed class ObjectBlocker : Behaviour
{
    public GameObject? standardObj;

    protected override void Update()
    {
        if (standardObj && !standardObj!.activeSelf)
        {
            Destroy(gameObject);
        }
    }
}
