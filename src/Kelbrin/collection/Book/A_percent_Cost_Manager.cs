namespace Kelbrin.Collection;

/// <summary>Marks the soul tab's card holder; the cards refresh themselves.</summary>
public sealed class A_percent_Cost_Manager : Behaviour
{
    public void Init_Blanks()
    {
    }

    public void Init_()
    {
    }
}
