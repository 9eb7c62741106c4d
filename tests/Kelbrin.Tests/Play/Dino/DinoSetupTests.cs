using Kelbrin.Play;

namespace Kelbrin.Tests.Play.Dino;

[Collection(GameCollection.Name)]
public sealed class DinoSetupTests
{
    [Fact]
    public void Set_up_loads_the_slot_builds_the_pool_and_fills_health()
    {
        using var w = new DinoWorld(r => r.dinosName![DinoWorld.Slot] = "Rex");
        // Read once the main screen is up and just before Spawn, so that anything entering the
        // screen did to the slot is not counted as part of this set-up.
        var before = w.State.dinosExp[DinoWorld.Slot];
        var dino = w.Spawn();

        Assert.Equal(Dino_Individual.ShotPoolSize, dino.pooling_class!.CreatedCount);
        Assert.Equal("Rex", dino.dinosName);
        Assert.True(dino.ExpBarOn);
        Assert.NotNull(dino.HP_BAR);
        Assert.NotNull(dino.RAGE_BAR);
        Assert.Equal(dino.maxHp, dino.hpGage);
        Assert.Equal(dino.maxHp, dino.HP_BAR!.hp);
        Assert.Equal(Dino_Individual.MainScene, dino.sceneNumber);
        Assert.True(w.State.bookChar[0]);

        // The creation grants one hit's worth of experience, and the slot follows the working copy every frame.
        Assert.Equal(before + 1f, dino.dinosExp);
        Assert.Equal(before + 1f, w.State.dinosExp[DinoWorld.Slot]);
        Assert.Equal(dino.baseTotalPower, w.State.totalPower[DinoWorld.Slot]);
        Assert.True(dino.baseTotalPower > 0f);
    }

    [Fact]
    public void A_template_of_another_species_writes_its_species_into_the_slot_outside_battle()
    {
        using var w = new DinoWorld();
        // The slot was booted with species 0, so a 6 in it afterwards can only have come from the
        // template.
        var dino = w.Spawn(species: 6, stage: 1);

        Assert.Equal(6, w.State.dinosSpecies[DinoWorld.Slot]);
        Assert.Equal(6, dino.dinosSpecies);
        Assert.True(w.State.bookChar[6]);
    }

    [Theory]
    [InlineData(250)]
    [InlineData(-4)]
    public void A_species_without_a_data_row_keeps_the_template_stats_and_plays_on(int species)
    {
        // Slot and template carry the same unknown species, so neither can supply a valid row.
        // Spawn sets no stats, which leaves the component's own 650 for both maxima, and the
        // single click must still count as one shot.
        using var w = new DinoWorld(r => r.dinosSpecies![DinoWorld.Slot] = species);
        var dino = w.Spawn(species: species);
        w.ClickAt(new Vector2(4.8f, -1.5f));
        w.Host.Advance(1);

        Assert.Equal(650f, dino.maxRage);
        Assert.Equal(650f, dino.maxHp);
        Assert.Equal(1, dino.rageGage);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(200)]
    [InlineData(201)]
    [InlineData(100_000)]
    [InlineData(int.MaxValue)]
    public void Levels_at_their_bounds_fire_and_save_without_throwing(int level)
    {
        using var w = new DinoWorld(r => r.dinosLevel![DinoWorld.Slot] = level);
        var dino = w.Spawn();
        // ClickAt runs a frame after each press, so the five shots are handled one by one before
        // the save.
        for (var i = 0; i < 5; i++)
        {
            w.ClickAt(new Vector2(4.8f, -1.5f));
        }

        w.Host.Advance(1);
        dino.Save_DinoStatus();

        // The lower bound follows the input: -3 may stay -3, 200 must end at 1 or more, and
        // int.MaxValue accepts any result. The next line then requires the slot to hold exactly
        // the level in play.
        Assert.True(dino.dinosLevel >= Math.Min(level, 1) || level == int.MaxValue);
        Assert.Equal(dino.dinosLevel, w.State.dinosLevel[DinoWorld.Slot]);
    }
}
