namespace Kelbrin.Effects;

/// <summary>An object that hides itself when pressed.</summary>
public sealed class ClickMotionObj : Behaviour
{
    protected override void OnMouseDown() => gameObject.SetActive(false);
}
