namespace Kelbrin.Shell;

/// <summary>Hides <see cref="ObjectFalse"/> when its object is pressed.</summary>
public sealed class OnPressSetFalse : Behaviour
{
    public GameObject? ObjectFalse;

    protected override void OnMouseDown()
    {
        Debug.Log("x");
        if (ObjectFalse)
        {
            ObjectFalse!.SetActive(false);
        }
    }
}
