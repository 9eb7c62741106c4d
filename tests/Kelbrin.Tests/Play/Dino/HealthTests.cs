/*
 * Checks that damage lowers hpGage, that death switches off the dinosaur's collider, children and
 * firing, and that HpGage passes health and maximum to HP_BAR. The death test first looks at the
 * state right after the fatal hit, then tries the ways of firing and charging in turn and expects
 * no change.
 */
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Play;

namespace Kelbrin.Tests.Play.Dino;

[Collection(GameCollection.Name)]
public sealed class HealthTests
{
    [Fact]
    public void Damage_from_5_to_minus_3_kills_and_a_dead_dinosaur_stays_silent()
    {
        using var w = new DinoWorld(r => r.publicAutoLv = 30);
        var dino = w.Spawn();
        w.AddWalls();
        // With auto fire on, the silence after death is tested against more than clicks.
        w.State.autoOn = true;
        dino.hpGage = 5f;

        dino.HPgage_dmg(8f);

        Assert.True(dino.dead);
        // Health is not clamped at zero: 5 − 8 stays −3, and the later hit of 1 must not lower it
        // further.
        Assert.Equal(-3f, dino.hpGage);
        Assert.Equal(Dino_Individual.DeadTag, dino.gameObject.tag);
        Assert.False(dino.GetComponent<Collider2D>()!.enabled);
        Assert.Equal("Item", dino.GetComponent<SpriteRenderer>()!.sortingLayerName);
        for (var i = 0; i < dino.transform.childCount; i++)
        {
            Assert.False(dino.transform.GetChild(i).gameObject.activeSelf);
        }

        // Clicks, rage, auto fire and the animation's shot during death: nothing fires, nothing throws.
        var rage = dino.rageGage;
        for (var i = 0; i < 20; i++)
        {
            w.ClickAt(new Vector2(4.8f, -1.5f));
        }

        dino.RageGageUP(100);
        dino.AutoAtkModeStart();
        dino.adShoot();
        w.Host.Advance(3);
        dino.HPgage_dmg(1f);

        Assert.Equal(rage, dino.rageGage);
        Assert.Equal(0, DinoWorld.InFlight(dino));
        Assert.True(dino.dead);
        Assert.Equal(-3f, dino.hpGage);
    }

    [Fact]
    public void The_health_gauge_shows_the_maximum_and_the_health()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        dino.HPgage_dmg(100f);
        dino.HpGage();

        Assert.Equal(dino.maxHp, dino.HP_BAR!.MaxHpValue);
        Assert.Equal(dino.maxHp - 100f, dino.HP_BAR.hp);
        Assert.False(dino.dead);
    }
}
