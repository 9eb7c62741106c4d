/*
 * Tests the save diagnostics screen, which copies figures from the central state when it opens and
 * shows them in two texts. Open starts a ControlTowerWorld on that scene and suits tests that need
 * the state or its files; Host does the same with a chosen build list, for tests about which
 * scenes exist. Files must be in place before either one boots. Screen then finds the open
 * component, and Press turns a method name from the test data into a call.
 */
using System.Globalization;
using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Services;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Tests.State;

/// <summary>The save diagnostics screen: its two texts, the copies it takes when it opens, and its three moves, on the
/// real first scene followed by the diagnostics scene.</summary>
[Collection(GameCollection.Name)]
public sealed class DinoInfoTestTests
{
    private const string ErrorTest = "ErrorTest";

    [Fact]
    public void The_texts_keep_their_labels_order_and_plain_invariant_numbers()
    {
        using var w = Open(new ControlTowerWorld());
        var info = Screen();
        info.language = 3;
        info.dayGift = 12;
        // The default text of this double would be 1E+15, so it shows whether the figure is
        // written out in digits.
        info.playTime = 1e15;
        info.totalMouseClick = 999_999_999_999;
        info.coins = 9_999_999_999_999;
        info.cristals = 12.5;
        // From here nearly every array gets its own length, so a label paired with the wrong array
        // changes the text.
        info.bookChar = new bool[7];
        info.invenNumber = new int[1];
        info.thereIsMonster = [];
        info.dinosSpecies = new int[2];
        info.dinosName = new string?[3];
        info.dinosLevel = new int[4];
        info.dinosHp = new int[5];
        info.dinosMaxExp = new float[6];
        // Takes the place of length 7 in the series and must print as 0 without an exception.
        info.dinosExp = null;
        info.dinosTotalExp = new float[8];
        info.totalPower = new float[9];
        info.powerLevel = new float[10];
        info.dinosAdrenalineLv = new float[11];
        info.criticalRateLv = new float[12];
        info.evolutionNumb = new float[13];
        info.autoLv = new float[14];
        info.publicAutoLv = 1.1f;
        info.childCount = 29;
        info.eggBoxNumber = 0;
        info.eggSpot = new bool[15];
        info.eggSpecies = new int[16];
        info.eggExp = new float[17];
        info.map = new int[18];

        // Large figures in digits (no exponent), fractions with a point, a missing array as no entries.
        Assert.Equal(
            "Lan : 3\nDgft : 12\nPT : 1000000000000000\nCL : 999999999999\nCO : 9999999999999\nCR : 12.5\n"
            + "BOKCH : 7\nINVNB : 1\nTHMON : 0\nDSPE  : 2\nNAM : 3\nDLV : 4\nHPD5\nDMEX : 6\nDXP : 0\nTOTXP : 8",
            info.FirstText());
        // The identifier is passed in, so the expected text does not depend on the machine. The
        // labels are compared exactly, including those without a separator, such as PUBAUT and
        // EGBOX.
        Assert.Equal(
            "TP : 9\nPLV : 10\nADR : 11\nCRT : 12\nEVNMB : 13\nATOLV : 14\nPUBAUT1.1\nCHICOU : 29\nEGBOX0\n"
            + "ESPOT : 15\nSPEEG : 16\nEGEX : 17\nMA : 18\nID : fake-device",
            info.SecondText("fake-device"));
    }

    [Fact]
    public void On_a_healthy_state_the_open_screen_shows_the_stored_figures_and_array_sizes()
    {
        var w = new ControlTowerWorld();
        w.PutMain(ControlTowerWorld.Progress());
        // The world is made first and opened here, because the record has to be on disk before
        // Open boots the host.
        using (Open(w))
        {
            var info = Screen();
            var left = info.thisText!.text.Split('\n');
            var right = info.thisText2!.text.Split('\n');

            Assert.Equal(16, left.Length);
            Assert.Equal(14, right.Length);
            Assert.Equal(["Lan : 1", "Dgft : 0"], left[..2]);
            Assert.Equal(["CL : 5000", "CO : 4567", "CR : 890", "BOKCH : 200"], left[3..7]);
            // Nine roster sizes. The check is for 30 alone, without the colon, because the HPD
            // label has none.
            Assert.All(left[7..], l => Assert.EndsWith("30", l, StringComparison.Ordinal));
            Assert.All(right[..6], l => Assert.EndsWith(" : 30", l, StringComparison.Ordinal));
            Assert.Equal(["PUBAUT2", "CHICOU : 30", "EGBOX0", "ESPOT : 5", "SPEEG : 5", "EGEX : 5", "MA : 10"], right[6..13]);
            Assert.Equal("ID : " + SystemInfo.deviceUniqueIdentifier, right[13]);
            Assert.Matches("^ID : [0-9a-f]{32}$", right[13]);
        }
    }

    [Fact]
    public void The_copies_are_taken_once_and_arrays_by_reference()
    {
        using var w = Open(new ControlTowerWorld());
        var s = w.State;
        var info = Screen();

        Assert.Same(s.bookChar, info.bookChar);
        // The screen's name for this array differs from the state's, so the pairing is worth
        // pinning.
        Assert.Same(s.adrenalineLv, info.dinosAdrenalineLv);
        Assert.Same(s.eggExp, info.eggExp);
        Assert.Same(s.map, info.map);

        // Later changes to plain values do not show; an array the state replaced keeps showing the old one.
        var coins = s.coins;
        s.coins = coins + 1_000;
        // The state now points to another array while the screen still holds the old one, so the
        // text goes on saying 10.
        s.map = new int[3];
        // Writes into the array both sides share, so the screen sees this change without a new
        // copy.
        s.eggExp[0] = 99f;
        // Writes the texts again from the screen's copies; it does not read the state anew.
        info.txtOutput();

        Assert.Contains("\nCO : " + coins.ToString(CultureInfo.InvariantCulture) + "\n", info.thisText!.text, StringComparison.Ordinal);
        Assert.Contains("\nMA : 10\n", info.thisText2!.text, StringComparison.Ordinal);
        Assert.Equal(99f, info.eggExp![0]);
    }

    [Fact]
    public void The_show_button_fills_the_texts_when_pressed()
    {
        using var w = Open(new ControlTowerWorld());
        var info = Screen();
        // Opening the screen has already filled both texts. They are emptied so that text found
        // afterwards must come from the button.
        info.thisText!.text = string.Empty;
        info.thisText2!.text = string.Empty;

        var button = GameObject.Find("ShowButton")!;
        // The host's click takes screen coordinates, so the button's world position is projected
        // through the main camera.
        var screen = Camera.main!.WorldToScreenPoint(button.transform.position);
        w.Host.Click(new Vector2(screen.x, screen.y));
        w.Host.RunFrames(2);

        Assert.StartsWith("Lan : ", info.thisText.text, StringComparison.Ordinal);
        Assert.StartsWith("TP : ", info.thisText2.text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Pairs each move with the scene it must open. Restoring a backup leads to the main screen as
    /// well, whether or not a backup exists.
    /// </summary>
    public static TheoryData<string, string> Moves => new()
    {
        { nameof(DinoInfoTest.moveSceneTo), ErrorTest },
        { nameof(DinoInfoTest.moveToMain), ControlTowerWorld.MainSceneName },
        { nameof(DinoInfoTest.Load2nd), ControlTowerWorld.MainSceneName },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_move_loads_its_screen_at_once(string move, string scene)
    {
        using var host = Host(GameScenes.Create().Set(ErrorTest, static () => { }).Set(ControlTowerWorld.MainSceneName, static () => { }));

        // Requests made while starting are skipped, so the single request found below belongs to
        // the move.
        var before = host.SceneRequests.Count;
        Press(Screen(), move);
        host.RunFrames(1);

        var request = Assert.Single(host.SceneRequests.Skip(before));
        Assert.Equal(scene, request.Scene.name);
        // The load must not be a background one; the new scene is active after one frame.
        Assert.False(request.Background);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_to_a_screen_that_is_not_built_stays_and_says_so(string move, string scene)
    {
        var toasts = new List<string>();
        // Leaves out both target scenes, so each move asks for a screen the build does not have.
        var scenes = new SceneBuildList()
            .Add(GameScenes.Boot, BootScene.Build)
            .Add(SaveDiagnosticsScene.Name, SaveDiagnosticsScene.Build);
        using var host = Host(scenes, toasts);

        Press(Screen(), move);
        host.RunFrames(2);

        Assert.Equal(SaveDiagnosticsScene.Name, SceneManager.GetActiveScene().name);
        // The last toast is read because Load2nd, having no backup here, first shows its own
        // message.
        Assert.Equal("The screen " + scene + " is not available.", toasts[^1]);
        Assert.Contains(host.Log.Lines, l => l.StartsWith("Scene " + scene + " is not in the build list", StringComparison.Ordinal));
    }

    [Fact]
    public void Restoring_without_a_backup_keeps_the_state_and_the_companions_then_opens_the_main_screen()
    {
        var w = new ControlTowerWorld();
        w.PutMain(ControlTowerWorld.Progress());
        using (Open(w))
        {
            var s = w.State;
            var jewels = ExtraSaveFileManager.instance!;
            // A mark that is on neither disk nor in a new companion state. Reading the companion
            // again, or resetting it, would lose it.
            jewels.harbrookCoupons[2] = true;
            var (red, gold, herb) = (jewels.redpotion, jewels.goldpotion, jewels.goldHurb);
            // The arrays are copied, or a restore that changed them in place would be compared
            // with itself. Egg species are used and not egg times, which grow with the tick.
            var (coins, names, eggs) = (s.coins, s.dinosName.ToArray(), s.eggSpecies.ToArray());

            Screen().Load2nd();
            w.Host.RunFrames(1);

            Assert.Equal(coins, s.coins);
            Assert.Equal(names, s.dinosName);
            Assert.Equal(eggs, s.eggSpecies);
            Assert.True(jewels.harbrookCoupons[2]);
            Assert.Equal((red, gold, herb), (jewels.redpotion, jewels.goldpotion, jewels.goldHurb));
            Assert.Contains(ControlTowerScript.NoBackupToast, w.Toasts);
            Assert.Equal(ControlTowerWorld.MainSceneName, SceneManager.GetActiveScene().name);
        }
    }

    [Fact]
    public void Restoring_a_backup_reads_it_before_the_main_screen_opens()
    {
        var w = new ControlTowerWorld();
        w.PutMain(ControlTowerWorld.Progress());
        var backup = ControlTowerWorld.Progress();
        // The main record has 4567 coins, so 123 can only come from the backup.
        backup.coins = 123;
        backup.dinosName![1] = "Backup";
        w.PutMain(backup, SaveFiles.MainBackup);
        using (Open(w))
        {
            // Stays at -1 if no scene is requested, which then fails the comparison below.
            double coinsWhenLoadAsked = -1;
            // Takes the coins at the moment of the request. Checking them after the frame would
            // not show whether the restore came before the load or after it.
            w.Host.World.SceneRequested += (_, _) => coinsWhenLoadAsked = w.State.coins;

            Screen().Load2nd();
            w.Host.RunFrames(1);

            Assert.Equal(123, coinsWhenLoadAsked);
            Assert.Equal("Backup", w.State.dinosName[1]);
            Assert.DoesNotContain(ControlTowerScript.NoBackupToast, w.Toasts);
            Assert.Equal(ControlTowerWorld.MainSceneName, SceneManager.GetActiveScene().name);
        }
    }

    /// <summary>
    /// Installs the content before the boot, because the scene is built during it. It returns the
    /// world it was given, so the caller's using disposes that same world.
    /// </summary>
    private static ControlTowerWorld Open(ControlTowerWorld w)
    {
        GameContent.Install(w.Host.World, drawPixels: false);
        w.Host.Boot(SaveDiagnosticsScene.Name);
        return w;
    }

    /// <summary>The diagnostics screen open on a host with the given build list.</summary>
    private static HeadlessHost Host(SceneBuildList scenes, List<string>? toasts = null)
    {
        GameStatics.Reset();
        var host = new HeadlessHost(scenes);
        GameContent.Install(host.World, drawPixels: false);
        if (toasts is not null)
        {
            // Subscribed before the boot, so toasts shown during the start are kept as well.
            AlarmManager.Toasted += toasts.Add;
        }

        host.Boot(SaveDiagnosticsScene.Name);
        return host;
    }

    /// <summary>
    /// Searches anew on each call, and fails with a clear message when the scene is not open.
    /// </summary>
    private static DinoInfoTest Screen() => Object.FindObjectOfType<DinoInfoTest>() ?? throw new InvalidOperationException("The diagnostics screen is not open.");

    private static void Press(DinoInfoTest info, string move)
    {
        switch (move)
        {
            case nameof(DinoInfoTest.moveSceneTo):
                info.moveSceneTo();
                break;
            case nameof(DinoInfoTest.moveToMain):
                info.moveToMain();
                break;
            // Load2nd is the default, so a new entry in Moves needs its own case here or it would
            // silently run the restore.
            default:
                info.Load2nd();
                break;
        }
    }
}
