using Kelbrin.Effects;

namespace Kelbrin.Play;

/// <summary>A pickup for trying the floating texts out: a press shows what it would pay (rolling the jackpot of a
/// 777 coin) and removes it, paying nothing.</summary>
public sealed class ItemScript_test : Behaviour
{
    public int coinValue = 1;

    /// <summary>Kept for the same template layout as <see cref="ItemScript"/>; never read.</summary>
    public GameObject?[] tmpObj = [];

    protected override void OnMouseDown()
    {
        if (coinValue == ItemScript.JackpotValue)
        {
            coinValue = ItemScript.JackpotRoll(Random.Range(1, 50));
        }

        CombatTextManager.Instance?.CreateExpText(transform.position, ItemScript.Plus(coinValue), ItemScript.CoinColor, true);
        Destroy(gameObject);
    }
}
