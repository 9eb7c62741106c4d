using System.Collections;
using Kelbrin.State;

namespace Kelbrin.Economy;

/// <summary>A prompt that stays until the dark-egg code has been used, then hides itself.</summary>
public sealed class LikeDone : Behaviour
{
    /// <summary>The one-use flag of the dark-egg code's group.</summary>
    public const int DarkEggGroup = 2;

    protected override void Awake() => StartCoroutine(HideWhenUsed());

    private IEnumerator HideWhenUsed()
    {
        yield return new WaitUntil(Used);
        gameObject.SetActive(false);
    }

    private static bool Used() => ExtraSaveFileManager.instance is { } ex && ex
        && ex.harbrookCoupons is { } flags && flags.Length > DarkEggGroup && flags[DarkEggGroup];
}
