/*
 * Checks how shots fill the rage gauge, how a full gauge starts the "RageOn" state on animator
 * layer 1, and what that state does to shot power and size. Some tests reach rage by charging the
 * gauge; the size test forces the state with OverrideStateInfo, so it does not depend on the
 * gauge.
 */
using Kelbrin.Play;

namespace Kelbrin.Tests.Play.Dino;

[Collection(GameCollection.Name)]
public sealed class RageTests
{
    /// <summary>
    /// With a gauge size of 10, 8 + (1 + 1) = 10 starts rage and 7 + 2 = 9 does not. Starting rage
    /// empties the gauge, and the excess of 9 + (3 + 1) = 13 is dropped.
    /// </summary>
    [Theory]
    [InlineData(8f, 1, 0f, true)] // lands exactly on the gauge size
    [InlineData(7f, 1, 9f, false)]
    [InlineData(9f, 0, 0f, true)]
    [InlineData(9f, 3, 0f, true)] // overshoots
    public void A_shot_charges_emerald_plus_one_and_a_full_gauge_starts_rage(float start, int emerald, float after, bool rage)
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        dino.maxRage = 10f;
        dino.rageGage = start;
        w.Extra.emeraldLv = emerald;

        w.ClickAt(new Vector2(4.8f, -1.5f));
        Assert.Equal(after, dino.rageGage);
        // The gauge value is there after the click's own frame; the bar and the animator are read
        // one frame later.
        w.Host.RunFrames(1);

        Assert.Equal(after, dino.RAGE_BAR!.RageValue);
        Assert.Equal(rage, dino.thisAnimator!.GetCurrentAnimatorStateInfo(1).IsTag("RageOn"));
    }

    [Fact]
    public void Rage_multiplies_the_shots_while_its_state_plays_and_then_ends()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        var basePower = dino.baseTotalPower;
        dino.rageFactor = 3;
        dino.RageGageUP(1000);
        w.Host.RunFrames(2);

        w.ClickAt(new Vector2(4.8f, -1.5f));
        Assert.Equal(basePower * 3f, dino.totalPower);
        // Rage emptied the gauge, and the one shot fired during it charged 1 again.
        Assert.Equal(0f, dino.rageGage - 1f);

        // The state leaves by exit time, so the wait must outlast the clip length.
        w.Host.Advance(DinoWorld.RageSeconds + 0.2);
        w.ClickAt(new Vector2(4.8f, -1.5f));
        Assert.False(dino.thisAnimator!.GetCurrentAnimatorStateInfo(1).IsTag("RageOn"));
        Assert.Equal(basePower, dino.totalPower);
    }

    [Fact]
    public void A_rage_shot_is_drawn_twice_as_big()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        w.ClickAt(new Vector2(4.8f, -1.5f));
        var normal = ShotPowerTests.Fired(dino).Single().transform.localScale;
        dino.thisAnimator!.OverrideStateInfo(1, "rageon", "RageOn");
        w.ClickAt(new Vector2(4.8f, -1.5f));

        // The first shot may still be flying, so the rage shot is picked by its different scale.
        var big = ShotPowerTests.Fired(dino).Select(b => b.transform.localScale).Single(s => s != normal);
        Assert.Equal(normal * 2f, big);
    }

    [Fact]
    public void The_rage_event_toasts_and_places_its_effect_over_the_dinosaur()
    {
        using var w = new DinoWorld();
        var effect = new GameObject("RageFx");
        var dino = w.Spawn(stage: 1, configure: d => d.rageParticle = effect);

        dino.thisAnimator!.FireEvent("RageParticle");

        Assert.Contains(Dino_Individual.RageToast, w.Main.Toasts);
        var copy = GameObject.Find("RageFx(Clone)")!.transform;
        Assert.Equal(dino.transform.position + new Vector3(0f, dino.ragePartY, 0f), copy.position);
        Assert.Equal(2.5f, copy.localScale.x);
    }
}
