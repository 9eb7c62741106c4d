using Kelbrin.Content.Templates;
using Kelbrin.Platform.Physics;

namespace Kelbrin.Tests.Play.Dino;

[Collection(GameCollection.Name)]
public sealed class InputTests
{
    /// <summary>Mouth at (−3, −1.5): the aim is (|d.x|, d.y) with an x below 1 pushed to 3, and the force is
    /// aim × 2 × 1.5, so the shot leaves at force × 0.02 / mass.</summary>
    [Theory]
    [InlineData(4.8f, -1.5f, 7.8f, 0f)]
    [InlineData(-7f, -1.5f, 4f, 0f)] // left of the dinosaur: still to the right
    [InlineData(-2.5f, 0.5f, 3f, 2f)] // |d.x| below 1
    [InlineData(-3.5f, -4f, 3f, -2.5f)]
    public void A_tap_fires_to_the_right_with_the_aim_force(float x, float y, float aimX, float aimY)
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        w.ClickAt(new Vector2(x, y));
        var body = ShotPowerTests.Fired(dino).Single().GetComponent<Rigidbody2D>()!;
        w.Host.Step(0.02);

        var perAim = 2f * 1.5f * 0.02f / ShotTemplates.BodyMass;
        Assert.Equal(aimX * perAim, body.velocity.x, 2);
        Assert.True(body.velocity.x > 0f);
        Assert.Equal((aimY * perAim) - (9.81f * 0.02f * ShotTemplates.BodyGravityScale), body.velocity.y, 1);
    }

    [Fact]
    public void One_click_is_one_shot_and_a_press_over_the_dinosaur_fires_none()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        w.ClickAt(new Vector2(4.8f, -1.5f));
        Assert.Equal(1f, dino.rageGage);

        // Over its own collider: the press restarts auto fire and fires nothing.
        w.ClickAt((Vector2)dino.transform.position + new Vector2(0f, 0.9f));
        Assert.Equal(1f, dino.rageGage);
        Assert.False(dino.onMouseOver);
        w.ClickAt(new Vector2(4.8f, -1.5f));
        Assert.Equal(2f, dino.rageGage);
    }

    [Fact]
    public void Presses_while_the_game_is_paused_do_nothing()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        Time.timeScale = 0f;
        w.ClickAt(new Vector2(4.8f, -1.5f));
        Time.timeScale = 1f;

        Assert.Equal(0f, dino.rageGage);
    }
}
