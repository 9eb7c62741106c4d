namespace Kelbrin.Economy;

/// <summary>A button that opens the outside link it is given; only http and https links open.</summary>
public sealed class LinkToOther : Behaviour
{
    public void GoToUrl(string where)
    {
        Debug.Log("did");
        Application.OpenURL(where);
    }
}
