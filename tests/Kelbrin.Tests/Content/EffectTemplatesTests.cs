/*
 * Builds the effect templates inside a world that has the game's content and checks that each
 * carries its behaviour and something visible. Two further tests let time run, one to see the
 * level-up caption destroy itself and one to measure how far a cloud drifts. The world is disposed
 * at the end of each test.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Content.Templates;
using Kelbrin.Effects;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Particles;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Tests.Effects;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Content;

[Collection(GameCollection.Name)]
public sealed class EffectTemplatesTests
{
    [Theory]
    [InlineData(EffectTemplates.HitText, typeof(CombatText))]
    [InlineData(EffectTemplates.ExpText, typeof(CombatText))]
    [InlineData(EffectTemplates.LevelUpText, typeof(Text_LevelUp))]
    [InlineData(EffectTemplates.HitEffect, typeof(HitEffectPool))]
    [InlineData(EffectTemplates.HitSpark, typeof(ParticleScript))]
    [InlineData(EffectTemplates.CritBurst, typeof(ParticleScript))]
    [InlineData(EffectTemplates.LevelUpBurst, typeof(ParticleScript))]
    [InlineData(EffectTemplates.CloudPrefix + "0", typeof(CloudsSpawner))]
    [InlineData(EffectTemplates.CloudPrefix + "2", typeof(CloudsSpawner))]
    public void Every_effect_template_builds_with_its_behaviour_and_a_look(string path, Type behaviour)
    {
        // The template is looked up by path, the same key the inline data lists.
        using var w = EffectsWorld.WithContent();
        var template = w.Template(path);
        Assert.NotNull(template.GetComponent(behaviour));
        // Any one kind of look is enough: a text, a particle system with a sprite or a renderer
        // with a sprite. Passing true counts inactive children too, since parts of a template may
        // be switched off.
        var looks = template.GetComponentsInChildren<UIText>(true).Length
            + template.GetComponentsInChildren<ParticleSystem>(true).Count(p => p.sprite is not null)
            + template.GetComponentsInChildren<SpriteRenderer>(true).Count(r => r.sprite is not null);
        Assert.True(looks > 0, $"{path} shows nothing");
        if (behaviour == typeof(CombatText))
        {
            // Combat texts need a body to move them and a controller to animate them, beyond the
            // script itself.
            Assert.NotNull(template.GetComponent<Rigidbody2D>());
            Assert.NotNull(template.GetComponent<Animator>()!.runtimeAnimatorController);
        }

        if (behaviour == typeof(CloudsSpawner))
        {
            Assert.Equal(CloudTemplate.Name, template.name);
        }
    }

    [Fact]
    public void The_level_up_caption_says_level_up_and_removes_itself()
    {
        using var w = EffectsWorld.WithContent();
        var caption = Object.Instantiate(w.Template(EffectTemplates.LevelUpText));
        Assert.Equal("LEVEL UP!", caption.GetComponent<UIText>()!.text);
        w.Seconds(2.1);
        // A destroyed object converts to false, so this passes only once the caption has been
        // removed, within 2.1 seconds.
        Assert.False(caption);
    }

    [Fact]
    public void The_cloud_layer_sends_a_drawn_cloud_across_from_its_start()
    {
        using var w = EffectsWorld.WithContent();
        CloudLayer.Build(CloudLayer.DefaultStart, shape: 1);
        // One frame lets the spawner create its cloud; Single then fails on no cloud or on two.
        w.Frames(1);
        var cloud = Object.FindObjectsOfType<SpriteRenderer>().Single(r => r.name == CloudsSpawner.CloudName);
        Assert.NotNull(cloud.sprite);
        var x = cloud.transform.position.x;
        w.Seconds(10);
        // The expected drift is 0.1 units a second to the right: 10 seconds add 1 unit, compared
        // to two decimals.
        Assert.Equal(x + 1f, cloud.transform.position.x, 2);
    }
}
