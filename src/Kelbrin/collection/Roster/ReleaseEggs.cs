namespace Kelbrin.Collection;

/// <summary>A close button's component: it hides its parent; its other hooks do nothing.</summary>
public sealed class ReleaseEggs : Behaviour
{
    public void ReleaseButtonActiveFalse() => transform.parent?.gameObject.SetActive(false);

    public void ReleaseButtonActive()
    {
    }

    public void releaseChar()
    {
    }
}
