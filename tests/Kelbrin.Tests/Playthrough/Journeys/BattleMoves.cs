using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Economy;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Services;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>How a battle the scripted player fought came out.</summary>
public enum BattleOutcome
{
    Won,
    Lost,

    /// <summary>Neither side won in the time the player gave it.</summary>
    Undecided,
}

/// <summary>The moves the battle journeys share: the road from the main screen to the stage and boss lists, the team
/// chosen on the camp screen, the fight itself (aiming at the nearest archer or the boss, as a player taps), the
/// reward panel and the ways home. Each move goes through what a click would reach; state is only read, to decide
/// what to press next and to see that the game answered.</summary>
public static class BattleMoves
{
    public const string Camp = "SelectCamp";
    public const string Battle = "BattleScene";
    public const string RewardPanel = "BattleAlarm/RewardPanel";
    public const string VictoryBanner = "VictoryText(Clone)";
    public const string DefeatBanner = "DefeatedText(Clone)";

    /// <summary>Archers further right than this stand outside the view; a tap there would miss the field.</summary>
    private const float ArcherInView = 41f;

    /// <summary>World units above the boss's feet where a tap meets its body.</summary>
    private const float BossBodyHeight = 3f;

    /// <summary>How often the player taps during a fight: four times a second, as a busy thumb does.</summary>
    private const double TapEvery = 0.25;

    /// <summary>Simulated seconds the game may take to answer a press that moves to another screen.</summary>
    private const double SceneChange = 15.0;

    /// <summary>Opens the stage selector from the main screen; the reason when the game does not offer battles yet.</summary>
    public static string? OpenBattles(this ScriptedPlayer p)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.ExpectMain();
        p.CloseWhatCovers("BattleBtn");
        if (!p.Sees("BattleBtn"))
        {
            return "the battle button opens after " + LevelOpenFunction.BattlesLimit.ToString(CultureInfo.InvariantCulture)
                + " stones are smashed (" + p.State.smashed.ToString(CultureInfo.InvariantCulture) + " so far)";
        }

        p.Click("BattleBtn");
        if (!p.WaitUntil(() => p.Sees("StagesTab"), 3.0))
        {
            throw new ScriptFailure("The battle button did not open the stage selector. " + p.Describe());
        }

        return null;
    }

    /// <summary>The map with the highest number that has an open stage, and that map's highest open stage.</summary>
    public static (int Map, int Stage) HardestOpenStage(this ScriptedPlayer p)
    {
        ArgumentNullException.ThrowIfNull(p);
        var maps = p.State.map;
        var count = Math.Min(maps.Length, ControlTowerScript.MapCount);
        for (var m = Math.Min(count, Content.Art.MapTheme.All.Count) - 1; m >= 0; m--)
        {
            if (maps[m] > 0)
            {
                return (m, Math.Min(maps[m], MapProgress.StagesPerMap));
            }
        }

        return (0, 1);
    }

    /// <summary>On the stage selector: chooses the map and the stage, and waits for the camp screen.</summary>
    public static void ChooseStage(this ScriptedPlayer p, int map, int stage)
    {
        ArgumentNullException.ThrowIfNull(p);
        if (!p.TryClick("ToMapBtn"))
        {
            p.Click("StagesTab");
        }

        p.ClickInList("Map" + map.ToString(CultureInfo.InvariantCulture), "ScrollView_Map");
        p.ClickInList("Stage" + stage.ToString(CultureInfo.InvariantCulture), "ScrollView_StageLv");
        p.WaitForScene(Camp, SceneChange);
        if (p.State.battleType != BattleType.Defence || p.State.battleStageLevel != stage || p.State.mapImg != map)
        {
            throw new ScriptFailure($"Chose map {map} stage {stage}; the game prepares {p.State.battleType} on map {p.State.mapImg} stage {p.State.battleStageLevel}.");
        }
    }

    /// <summary>On the stage selector: opens the boss list.</summary>
    public static void ShowBosses(this ScriptedPlayer p)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.Click("BossTab");
        if (!p.WaitUntil(() => p.Sees("BossCard0/play"), 2.0))
        {
            throw new ScriptFailure("The boss tab shows no boss card. " + p.Describe());
        }
    }

    /// <summary>Clicks <paramref name="name"/> in the scrolling list <paramref name="view"/> (sideways, or up and down
    /// when <paramref name="vertical"/>), turning the wheel over the list until it comes into reach: on towards the
    /// list's end first, then back towards its start.</summary>
    public static void ClickInList(this ScriptedPlayer p, string name, string view, bool vertical = false, double waitSeconds = 3.0)
    {
        ArgumentNullException.ThrowIfNull(p);
        const int Forward = 20;
        const int Back = 2 * Forward;
        var onwards = vertical ? -1f : 1f;
        for (var turn = 0; turn <= Forward + Back; turn++)
        {
            if (p.TryClick(name, turn == 0 ? waitSeconds : 0.0))
            {
                return;
            }

            var list = p.Targets().FirstOrDefault(t => !t.Blocked && (t.Name == view || t.Path.Contains("/" + view + "/", StringComparison.Ordinal)))
                ?? throw new ScriptFailure($"No '{view}' list to look for '{name}' in. {p.Describe()}");
            p.PointAt(list.Rect.center);
            p.Host.Wheel(turn < Forward ? onwards : -onwards);
            p.Frames(2);
        }

        throw new ScriptFailure($"'{name}' never came into reach in '{view}'. {p.Describe()}");
    }

    /// <summary>On the camp screen: empties every place, then fills the places in order with the dinosaurs chosen
    /// from the roster boxes (the strongest first, or only the weakest one), and checks the team's power.</summary>
    public static void PlaceTeam(this ScriptedPlayer p, bool weakestOnly)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.WaitForScene(Camp, SceneChange);
        var state = p.State;
        var places = Math.Min(state.battleInv.Length, state.campPos.Length);

        // From the last to the first, so that the first place is the current one when the boxes are pressed.
        for (var place = places - 1; place >= 0; place--)
        {
            if (IsRosterSlot(state.battleInv[place]))
            {
                p.Click("Spot" + place.ToString(CultureInfo.InvariantCulture));
            }
        }

        if (state.battleInv.Any(IsRosterSlot))
        {
            throw new ScriptFailure("Pressing every filled place did not empty the team: " + string.Join(",", state.battleInv));
        }

        var roster = Enumerable.Range(0, Math.Min(state.thereIsMonster.Length, state.totalPower.Length))
            .Where(slot => state.thereIsMonster[slot])
            .OrderByDescending(slot => state.totalPower[slot])
            .ToList();
        var chosen = weakestOnly ? roster.TakeLast(1).ToList() : roster.Take(places).ToList();
        foreach (var slot in chosen)
        {
            p.ClickInList("Box" + slot.ToString("00", CultureInfo.InvariantCulture), "RosterView", vertical: true);
        }

        var placed = state.battleInv.Where(IsRosterSlot).OrderBy(s => s).ToArray();
        if (!placed.SequenceEqual(chosen.OrderBy(s => s)))
        {
            throw new ScriptFailure($"Pressed the boxes {string.Join(",", chosen)}; the team holds {string.Join(",", state.battleInv)}.");
        }
    }

    /// <summary>On the camp screen with a team placed: presses Start and waits for the battle.</summary>
    public static void StartBattle(this ScriptedPlayer p)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.Click("StartBtn");
        p.WaitForScene(Battle, SceneChange);
        if (!p.WaitUntil(() => BattleScnee_CT.battleCT is { } b && b && !b.gameFinished, 2.0))
        {
            throw new ScriptFailure("The battle scene came without a running battle. " + p.Describe());
        }
    }

    /// <summary>Fights until the battle is decided: every quarter of a second the player taps the nearest archer in
    /// view (or the boss), the team's shots follow the taps and the auto fire. An interstitial that holds the game is
    /// closed. Decided means the controller has finished; the banners and panels that follow are the caller's.</summary>
    public static BattleOutcome Fight(this ScriptedPlayer p, double maxSeconds)
    {
        ArgumentNullException.ThrowIfNull(p);
        var battle = BattleScnee_CT.battleCT ?? throw new ScriptFailure("There is no battle to fight. " + p.Describe());
        var end = p.Elapsed + maxSeconds;
        while (p.Elapsed < end)
        {
            p.CloseAdvertisement();
            if (!battle || p.Scene != Battle)
            {
                throw new ScriptFailure("The battle ended without a victory or defeat. " + p.Describe());
            }

            if (battle.gameFinished)
            {
                // The banner of the end comes in the same frame as the decision.
                return Banner(DefeatBanner) ? BattleOutcome.Lost
                    : Banner(VictoryBanner) ? BattleOutcome.Won
                    : throw new ScriptFailure("The battle finished with neither the victory nor the defeat banner. " + p.Describe());
            }

            if (AimPoint() is { } aim)
            {
                p.ClickAt(aim);
            }

            p.Wait(TapEvery);
        }

        return BattleOutcome.Undecided;
    }

    /// <summary>After a victory: waits for the reward panel, closing the egg notice on the way; returns the pending
    /// coins the panel shows.</summary>
    public static int SeeRewardPanel(this ScriptedPlayer p)
    {
        ArgumentNullException.ThrowIfNull(p);
        var shown = p.WaitUntil(() =>
        {
            p.CloseAdvertisement();
            if (p.TryClick("Alarms_get/CloseBtn") || p.TryClick("Alarms_full/CloseBtn"))
            {
                return false;
            }

            return p.Sees(RewardPanel + "/Exits/HomeBtn");
        }, 20.0);
        if (!shown)
        {
            throw new ScriptFailure("The victory brought no reward panel. " + p.Describe());
        }

        var coins = p.State.Coin_Battle;
        if (BattleScnee_CT.battleCT is { coinText: { } text } && text.text != "+" + coins.ToString(CultureInfo.InvariantCulture))
        {
            throw new ScriptFailure($"The reward panel shows {text.text} coins; {coins} are pending.");
        }

        return coins;
    }

    /// <summary>Presses Home on the reward panel and waits for the main screen; checks the pending coins were paid.</summary>
    public static void HomeFromRewards(this ScriptedPlayer p, int pendingCoins)
    {
        ArgumentNullException.ThrowIfNull(p);
        var before = p.State.coins;
        p.Click(RewardPanel + "/Exits/HomeBtn");
        p.WaitForMain();
        var paid = p.State.coins - before;
        if (pendingCoins > 0 && paid < pendingCoins && p.State.coins < ControlTowerScript.MaxCoins)
        {
            throw new ScriptFailure($"Home on the reward panel paid {paid} coins; {pendingCoins} were shown.");
        }
    }

    /// <summary>The pause button, then Home on the pause: the way home in the middle of a battle.</summary>
    public static void HomeThroughPause(this ScriptedPlayer p)
    {
        ArgumentNullException.ThrowIfNull(p);
        p.CloseAdvertisement();
        if (!p.WaitUntil(() => p.Scene == Battle && p.Sees(BattleScnee_CT.PauseButtonName), SceneChange))
        {
            throw new ScriptFailure("No pause button to leave the battle by. " + p.Describe());
        }

        p.Click(BattleScnee_CT.PauseButtonName);
        if (Time.timeScale != 0f)
        {
            throw new ScriptFailure("The pause button did not hold the battle.");
        }

        p.Click("HomeBtn");
        p.WaitForMain();
    }

    /// <summary>Waits for the main screen, closing the interstitial that a return from battle may bring.</summary>
    public static void WaitForMain(this ScriptedPlayer p)
    {
        ArgumentNullException.ThrowIfNull(p);
        var came = p.WaitUntil(() =>
        {
            p.CloseAdvertisement();
            return p.Scene == SceneNames.Main && !Showing;
        }, SceneChange);

        // The interstitial comes a moment after the main screen shows; give it the time to come and close it.
        p.Wait(1.0);
        p.CloseAdvertisement();
        if (!came || p.Scene != SceneNames.Main)
        {
            throw new ScriptFailure("Waited for the main screen. " + p.Describe());
        }
    }

    /// <summary>Closes a showing advertisement through its own button; true when one was closed.</summary>
    public static bool CloseAdvertisement(this ScriptedPlayer p)
    {
        ArgumentNullException.ThrowIfNull(p);
        if (!Showing)
        {
            return false;
        }

        // The overlay takes presses from the frame after the one it opened in, as a hand could not be quicker; an
        // interstitial offers Close, and a rewarded video that somehow shows is skipped.
        p.Frames(1);
        if (!p.TryClick("AdClose", 5.0) && !p.TryClick("AdSkip", 40.0))
        {
            throw new ScriptFailure("An advertisement holds the game and offers no way to close it. " + p.Describe());
        }

        if (!p.WaitUntil(() => !Showing, 1.0))
        {
            throw new ScriptFailure("The advertisement's button did not close it. " + p.Describe());
        }

        return true;
    }

    /// <summary>Closes, through their close buttons, panels that came up over <paramref name="name"/> by themselves (the
    /// starter gift's panel comes after a few minutes of play), as a player clears the way to the button they want.</summary>
    public static void CloseWhatCovers(this ScriptedPlayer p, string name)
    {
        ArgumentNullException.ThrowIfNull(p);
        for (var tries = 0; tries < 3; tries++)
        {
            var targets = p.Targets();
            if (!targets.Any(t => t.Name == name && t.Blocked))
            {
                return;
            }

            var close = targets.FirstOrDefault(t => t.Name == "CloseBtn" && !t.Blocked && t.Interactable)
                ?? throw new ScriptFailure($"Something covers '{name}' and offers no way to close it. {p.Describe()}");
            p.ClickAt(close.Rect.center);
            p.Wait(0.5);
        }
    }

    public static void ExpectMain(this ScriptedPlayer p)
    {
        ArgumentNullException.ThrowIfNull(p);
        if (p.Scene != SceneNames.Main)
        {
            throw new ScriptFailure("A battle journey starts on the main screen. " + p.Describe());
        }
    }

    /// <summary>Whether the banner of that name shows on the battle canvas.</summary>
    public static bool Banner(string name) => GameObject.Find(name) is { activeInHierarchy: true };

    private static bool IsRosterSlot(int entry) => entry >= 0 && entry < ControlTowerScript.RosterSize;

    private static bool Showing => AdManager.instance is { } ads && ads && ads.VideoPlaying;

    /// <summary>Where a player taps: the boss in a boss fight, else the nearest archer in view; null when nothing is
    /// in sight.</summary>
    private static Vector2? AimPoint()
    {
        var camera = GameObject.FindWithTag("MainCamera")?.GetComponent<Camera>();
        if (camera is null)
        {
            return null;
        }

        Transform? nearest = null;
        if (Object.FindObjectOfType<BossTarget>() is { BossObj: { } boss } && boss && boss.activeInHierarchy)
        {
            // The boss stands at its feet; its body, where the hits land, is above them.
            var body = camera.WorldToScreenPoint(boss.transform.position + new Vector3(0f, BossBodyHeight, 0f));
            return new Vector2(body.x, Screen.height - body.y);
        }
        else
        {
            foreach (var archer in GameObject.FindGameObjectsWithTag("Target"))
            {
                var x = archer.transform.position.x;
                if (x < ArcherInView && (nearest is null || x < nearest.position.x))
                {
                    nearest = archer.transform;
                }
            }
        }

        if (nearest is null)
        {
            return null;
        }

        var screen = camera.WorldToScreenPoint(nearest.position);
        return new Vector2(screen.x, Screen.height - screen.y);
    }
}
