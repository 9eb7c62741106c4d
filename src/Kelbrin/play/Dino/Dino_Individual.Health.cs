using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Play;

/// <summary>Health and death. Health is full at every creation and is not stored.</summary>
public sealed partial class Dino_Individual
{
    public const string DeadTag = "DinoDead";

    /// <summary>Shows the health on the health gauge (maximum first).</summary>
    public void HpGage()
    {
        if (HP_BAR)
        {
            HP_BAR!.MaxHpValue = maxHp;
            HP_BAR.Value = hpGage;
        }
    }

    /// <summary>Takes <paramref name="dmg"/> of health; at zero or below the dinosaur dies, and stays dead.</summary>
    public void HPgage_dmg(float dmg)
    {
        if (hpGage > 0f)
        {
            hpGage -= dmg;
        }

        if (hpGage > 0f)
        {
            return;
        }

        dead = true;
        thisAnimator?.SetTrigger("Dead");
        gameObject.tag = DeadTag;
        if (GetComponent<Collider2D>() is { } body)
        {
            body.enabled = false;
        }

        if (GetComponent<SpriteRenderer>() is { } look)
        {
            look.sortingLayerName = "Item";
        }

        for (var i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.SetActive(false);
        }

        StopCoroutine(autoShoot_ie);
        autoShoot_ie = null;
    }
}
