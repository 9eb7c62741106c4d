/*
 * Checks how the dinosaur's working fields and its slot in State are kept in step, along with the
 * item buttons, the shot sounds and the power label. Data goes both ways: saving copies the
 * dinosaur into the slot, while naming and Update_whenEvolution load the slot back into the
 * dinosaur on screen.
 */
using Kelbrin.Play;
using Kelbrin.Shell;

namespace Kelbrin.Tests.Play.Dino;

[Collection(GameCollection.Name)]
public sealed class StatusAndSoundTests
{
    [Fact]
    public void The_autosave_stores_the_working_copy_before_it_writes()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        dino.dinosLevel = 42;
        dino.dinosName = "Saved";
        dino.dinosTotalExp = 1234f;

        // Nothing here calls a save; the simulated time is long enough for the autosave to come
        // round.
        w.Host.Advance(31);

        Assert.Equal(42, w.State.dinosLevel[DinoWorld.Slot]);
        Assert.Equal("Saved", w.State.dinosName[DinoWorld.Slot]);
        Assert.Equal(1234f, w.State.dinosTotalExp[DinoWorld.Slot]);
    }

    [Fact]
    public void A_dinosaur_not_yet_set_up_writes_nothing_over_its_slot()
    {
        using var w = new DinoWorld(r => r.dinosLevel![DinoWorld.Slot] = 9);
        var dino = new GameObject("Unstarted").AddComponent<Dino_Individual>();
        dino.inven_Number = DinoWorld.Slot;
        // The state is handed over by hand, so the skipped write is due to the missing set-up and
        // not to a missing target.
        dino.theCT = w.State;

        dino.Save_DinoStatus();

        Assert.Equal(9, w.State.dinosLevel[DinoWorld.Slot]);
    }

    [Fact]
    public void Naming_and_the_hub_reload_the_dinosaur_on_screen()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        // The name goes to the slot selected here, so it must be the one the dinosaur belongs to.
        w.State.invennumberShared = DinoWorld.Slot;

        w.State.GetComponent<Kelbrin.Collection.CharacterInstantiating>()!.SendNameToChar("Named");
        Assert.Equal("Named", dino.dinosName);

        w.State.dinosLevel[DinoWorld.Slot] = 12;
        w.State.Update_whenEvolution();
        Assert.Equal(12, dino.dinosLevel);
    }

    [Fact]
    public void Meat_and_herb_buttons_raise_rage_and_experience()
    {
        using var w = new DinoWorld();
        var dino = w.Spawn();
        // The gauge is made larger than the 100 gained, since a full gauge would empty itself and
        // start rage.
        dino.maxRage = 1000f;
        var button = new GameObject("Button").AddComponent<IfBtnClicked>();
        var total = dino.dinosTotalExp;

        button.MeatEffect();
        button.HurbEffect();

        Assert.Equal(100f, dino.rageGage);
        // The total is compared because level-ups do not reduce it, whereas 1,000 would pay for
        // levels 1 to 4 and leave dinosExp small.
        Assert.Equal(total + 1000f + 1f, dino.dinosTotalExp);
    }

    [Fact]
    public void Every_shot_sounds_its_cry_and_shot_twice_and_not_at_all_with_sound_off()
    {
        using var w = new DinoWorld();
        var cry = Kelbrin.Platform.Resources.Resources.Load<Kelbrin.Platform.Audio.AudioClip>("Sound/" + Kelbrin.Content.Sound.SoundLibrary.Shot);
        var dino = w.Spawn(configure: d =>
        {
            d.dinoSound = [cry];
            d.fireSound = cry;
        });
        // Sounds played before the click are skipped by counting from here.
        var plays = w.Host.Audio.OneShots.Count;

        w.ClickAt(new Vector2(4.8f, -1.5f));
        w.Host.Advance(0.1);
        var played = w.Host.Audio.OneShots.Skip(plays).ToList();
        // Cry and shot use the same clip here, so only the count is checked: 2 sounds × 2 plays =
        // 4.
        Assert.Equal(4, played.Count);
        Assert.All(played, p => Assert.Equal(Dino_Individual.ShotVolume, p.Volume));

        w.State.SoundOff = true;
        plays = w.Host.Audio.OneShots.Count;
        w.ClickAt(new Vector2(4.8f, -1.5f));
        w.Host.Advance(0.1);
        Assert.Equal(plays, w.Host.Audio.OneShots.Count);
    }

    /// <summary>
    /// The fraction is cut, not rounded, and 3e9 lies above the int range, so the label must not
    /// pass through an int.
    /// </summary>
    [Theory]
    [InlineData(0f, "DINOPOWER 0")]
    [InlineData(1234.9f, "DINOPOWER 1234")]
    [InlineData(3e9f, "DINOPOWER 3000000000")]
    public void The_power_label_shows_the_roster_power_truncated(float sum, string shown)
    {
        using var w = new DinoWorld();
        w.State.sumOfPowers = sum;
        var label = new GameObject("Power").AddComponent<Kelbrin.Platform.UI.Text>();
        label.gameObject.AddComponent<DinoPower>().t_dinopower = label;
        w.Host.RunFrames(1);

        Assert.Equal(shown, label.text);
    }
}
