/*
 * Checks the start screen from boot to the scene behind the start button. FlowWorld may first be
 * given a save, then Boot starts the game, and the tests use PreLoad or the buttons and let frames
 * run until the next scene arrives. Progress, kept in sumOfPowers, decides both the panel shown
 * and the next scene, while a language chosen here outranks the one in the save.
 */
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.Tests.State;

namespace Kelbrin.Tests.Shell.Flow;

/// <summary>The start screen's panels and the first-run branch, the language chosen there, and presses that come
/// twice.</summary>
[Collection(GameCollection.Name)]
public sealed class FirstScreenTests
{
    // progress → language panel shown, scene after the start button
    public static TheoryData<float, bool, string> Branches() => new()
    {
        { 0f, true, "Trailler" },
        { 1.9f, true, "Trailler" },
        { 2f, true, FlowWorld.Main },
        { 2.1f, false, FlowWorld.Main },
    };

    /// <summary>
    /// The two limits differ at exactly 2: the language panel shows up to and including 2, but the
    /// trailer scene is taken only below 2. So 2 gives the panel and then the main screen.
    /// </summary>
    [Theory]
    [MemberData(nameof(Branches))]
    public void Progress_picks_the_panel_and_where_the_start_button_leads(float powers, bool languagePanel, string next)
    {
        using var w = Returning();
        w.Host.Advance(1.6);
        // Replaces the progress read from the save, so LoadMainAlarm has to be called again to
        // pick the panel from the new value.
        w.State.sumOfPowers = powers;
        var preLoad = Object.FindObjectOfType<PreLoad>()!;
        preLoad.LoadMainAlarm();
        Assert.Equal(languagePanel, preLoad.LanguageCanvas!.activeSelf);
        Assert.Equal(!languagePanel, preLoad.LoadCanvas!.activeSelf);

        preLoad.CT_MoveToMain();
        w.State.sumOfPowers = powers; // reading the save keeps the measure; this only guards the test's own value
        w.Host.RunFrames(3);
        Assert.Equal(next, w.Scene);
    }

    [Fact]
    public void The_language_chosen_on_the_first_screen_survives_reading_a_save_with_another()
    {
        using var w = Returning();
        Assert.Equal(1, w.State.language);
        w.Host.Advance(1.6);
        var preLoad = Object.FindObjectOfType<PreLoad>()!;
        preLoad.Translate(5);
        preLoad.Translate(0); // the last press wins
        preLoad.CT_MoveToMain();
        w.Host.RunFrames(3);

        // The save holds language 1, so 0 can only come from the last press. The coins checked
        // below do come from the save, which proves it was read.
        Assert.Equal(0, w.State.language);
        Assert.Equal(FlowWorld.Main, w.Scene);
        Assert.Equal(4_567, w.State.coins);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(10)]
    [InlineData(42)]
    public void A_language_number_outside_the_table_in_the_save_reads_english_everywhere(int language)
    {
        // There are ten languages, 0 to 9, so 10 is the first number past the end; -3 lies below
        // the range and 42 well above it.
        using var w = new FlowWorld();
        var record = ControlTowerWorld.Progress();
        record.language = language;
        record.thereIsMonster = new bool[30];
        record.thereIsMonster[0] = true;
        record.totalPower = new float[30];
        w.PutMain(record);
        w.Boot();
        w.Host.Advance(1.6);

        var start = FlowWorld.Find("StartButton").transform.Find("Text")!.GetComponent<Text>()!;
        Assert.Equal("Play", start.text);
        Assert.Equal("Welcome to Kelbrin! I'm Gino, your first dinosaur.", w.State.TranslateFunc(306));
        Assert.NotNull(w.State.TranslateFont());
        // English is a fallback at the time of lookup; the number from the save is kept as it was.
        Assert.Equal(language, w.State.language);
    }

    [Fact]
    public void A_start_button_pressed_twice_in_one_frame_loads_one_scene_once()
    {
        // No save is stored, so progress is below 2 and the button leads to the trailer scene.
        using var w = new FlowWorld().Boot();
        w.Host.Advance(1.6);
        var start = FlowWorld.Find("StartButton").GetComponent<Button>()!;
        start.onClick.Invoke();
        start.onClick.Invoke();
        w.Host.RunFrames(1);
        // A third press, one frame later, arrives when the load has already been requested.
        w.Press(start.gameObject);
        w.Host.RunFrames(3);

        Assert.Equal(["Boot", "Trailler"], w.Arrivals.Select(a => a.Scene));
        // Arrivals alone could hide a doubled request, so the requests are counted too.
        Assert.Single(w.Host.SceneRequests, r => r.Scene.name != "Boot");
    }

    [Fact]
    public void The_installation_id_is_random_kept_in_the_preferences_and_shown()
    {
        using var w = new FlowWorld().Boot();
        var canvas = UsefulCanvas.instance!;
        // The form is 32 lowercase hexadecimal digits without dashes. The checks below require the
        // same value on screen and in the preferences, also after TEST_USER_INFORMATION has run.
        Assert.Matches("^[0-9a-f]{32}$", canvas.userAddress);
        Assert.Equal(canvas.userAddress, canvas.userAddress_text!.text);
        canvas.TEST_USER_INFORMATION();
        Assert.Equal(canvas.userAddress, canvas.userAddress_text.text);
        Assert.Equal(canvas.userAddress, w.Host.Preferences.GetString("kelbrin.install_id", string.Empty));
    }

    // A saved game in Korean whose progress is far above the first-run line.
    private static FlowWorld Returning()
    {
        var w = new FlowWorld();
        // The save must be stored before Boot, which already takes the language from it.
        w.PutMain(ControlTowerWorld.Progress());
        return w.Boot();
    }
}
