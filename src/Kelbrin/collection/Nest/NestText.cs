namespace Kelbrin.Collection;

/// <summary>The main screen's hint that the nest is empty; it hides itself while any egg waits.</summary>
public sealed class NestText : Behaviour
{
    protected override void Start()
    {
        if (BuyEgg.instance is not { } grants || !grants || !grants.Check_NestSpace_EMPTY())
        {
            gameObject.SetActive(false);
        }
    }
}
