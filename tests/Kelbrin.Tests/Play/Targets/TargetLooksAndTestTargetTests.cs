/*
 * Covers two separate things: the sprite a SpecialTarget draws while it is being made, and
 * TargetScript, which keeps its own EnemyStat and is built by hand here. Both run in a
 * TargetWorld, the second using its shots and coins to show that TargetScript stays outside the
 * reward path.
 */
using Kelbrin.Content.Templates;
using Kelbrin.Play;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Tests.Play.Targets;

/// <summary>The looks a target picks when it is made, and the old stand-alone test target.</summary>
[Collection(GameCollection.Name)]
public sealed class TargetLooksAndTestTargetTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_target_shows_the_look_drawn_and_takes_the_looks_health_factor(int look)
    {
        using var w = new TargetWorld();
        // Queued before Target is called, because the look is drawn while the target is made.
        w.Host.Random.ScriptInts(look);
        var target = w.Target<SpecialTarget>(TargetTemplates.Special);
        var looks = target.GetComponent<EnemySceneSprite>()!;
        Assert.Equal(EnemySceneSprite.LookCount, looks.spriteByScene.Length);
        Assert.Same(looks.spriteByScene[look], target.GetComponentInChildren<SpriteRenderer>()!.sprite);
        Assert.Equal(1, target.factorHp);
        // With a repeated sprite, the Same check above could pass for the wrong look.
        Assert.Distinct(looks.spriteByScene);
    }

    [Fact]
    public void The_test_target_takes_shot_power_pays_nothing_and_breaks_at_0()
    {
        using var w = new TargetWorld();
        var go = new GameObject("OldTarget") { tag = "Target" };
        // Kept inactive until health, speeds and gravity are set, so the script does not start on
        // its defaults.
        go.SetActive(false);
        go.transform.position = TargetWorld.TargetAt;
        go.AddComponent<Rigidbody2D>().gravityScale = 0f;
        go.AddComponent<BoxCollider2D>().isTrigger = true;
        var old = go.AddComponent<TargetScript>();
        old.Hp_Bar = new EnemyStat { maxHp = 30f, currentHp = 30f };
        // Without movement the target stays at TargetAt, where Shot places its bullets.
        old.forwardSpeed = Vector2.zero;
        old.jumpSpeed = Vector2.zero;
        old.gravitySca = 0f;
        go.SetActive(true);
        w.Frames(1);
        var coins = w.State.coins;

        var shot = w.Shot(20f);
        w.Frames(2);
        // 30 - 20 = 10 exactly, with no extra damage; the next 20 exceeds what is left and breaks
        // it.
        Assert.Equal(10f, old.Hp_Bar.CurrentHp);
        Assert.False(shot.activeSelf);
        Assert.Equal(coins, w.State.coins);

        w.Host.Random.ScriptInts(0);
        w.Shot(20f);
        w.Frames(2);
        Assert.False(old);
        Assert.Equal(coins, w.State.coins);
        Assert.Equal(0d, w.State.smashed);
    }
}
