using System.Globalization;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Services;
using Kelbrin.Platform.UI.Automation;
using Kelbrin.Play;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>What a player does on the main screen and the roster screens, shared by the main-screen, egg and roster
/// journeys: taps where the target is drawn, the auto switch, a look at what lies on the field.</summary>
public static class MainPlayMoves
{
    /// <summary>Seconds between two taps of a player tapping steadily.</summary>
    public const double TapGap = 0.15;

    public const string AutoSwitch = "AutoAttackButton";

    /// <summary>The dinosaur in play on the main screen, or null.</summary>
    public static Dino_Individual? DinoInPlay()
    {
        var go = GameObject.FindWithTag("Dino");
        return go ? go!.GetComponent<Dino_Individual>() : null;
    }

    /// <summary>Where the main camera draws <paramref name="world"/>, in window pixels (origin top left, y down).</summary>
    public static Vector2 WindowPointOf(Vector3 world)
    {
        var camera = Camera.main ?? throw new ScriptFailure("There is no main camera to see the play field through.");
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.x, Screen.height - p.y);
    }

    /// <summary>The training target where it rests on the field, in window pixels; null while none is there (broken,
    /// still falling, or off the screen).</summary>
    public static Vector2? RestingTargetPoint()
    {
        var go = GameObject.FindWithTag("Target");
        if (!go || go!.GetComponent<MainTarget>() is not { } target || target.is_it_die_on)
        {
            return null;
        }

        if (go.GetComponent<Rigidbody2D>() is { } body && body && body.velocity.magnitude > 0.05f)
        {
            return null;
        }

        var at = WindowPointOf(go.transform.position);
        return at.x > 0f && at.y > 0f && at.x < Screen.width && at.y < Screen.height ? at : null;
    }

    /// <summary>Where the targets come to rest, in the world: auto fire aims at the pointer, so a player waiting on
    /// auto fire rests the hand there.</summary>
    public static readonly Vector3 RestingPlace = new(4.8f, -1.5f, 0f);

    /// <summary>Rests the pointer over the target (or where targets rest), so auto fire aims at it.</summary>
    public static void PointAtField(this ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.PointAt(RestingTargetPoint() ?? WindowPointOf(RestingPlace));
        player.Frames(1);
    }

    /// <summary>Taps the target for <paramref name="seconds"/> of play, as a player does: only where it rests and where
    /// no button lies over the field (a tap on a button would press the button instead). Returns the taps made.</summary>
    public static int TapTargets(this ScriptedPlayer player, double seconds)
    {
        ArgumentNullException.ThrowIfNull(player);
        var until = player.Elapsed + seconds;
        var taps = 0;
        List<Rect>? buttons = null;
        while (player.Elapsed < until && player.Scene == SceneNames.Main)
        {
            if (RestingTargetPoint() is { } at)
            {
                buttons ??= player.Targets().Select(t => t.Rect).ToList();
                if (buttons.Any(r => r.Contains(at)))
                {
                    throw new ScriptFailure($"The target rests under a button at {at}; a player cannot tap it. {player.Describe()}");
                }

                player.ClickAt(at);
                taps++;
                player.Wait(TapGap);
            }
            else
            {
                player.Wait(0.2);
            }
        }

        return taps;
    }

    /// <summary>Switches auto fire to <paramref name="on"/> with its button; false when the switch did not take (the
    /// game said why in a toast). Nothing is pressed when it already is so.</summary>
    public static bool SetAutoFire(this ScriptedPlayer player, bool on)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.State.autoOn == on)
        {
            return true;
        }

        var toasts = player.Toasts.Count;
        player.Click(AutoSwitch);
        player.Frames(1);
        if (player.State.autoOn == on)
        {
            var label = player.Find(AutoSwitch)?.Label ?? string.Empty;
            var expected = player.State.TranslateFunc(on ? AutoAttackButton.OnText : AutoAttackButton.OffText);
            if (label != expected)
            {
                throw new ScriptFailure($"Auto fire is {(on ? "on" : "off")} but its button reads '{label}', not '{expected}'.");
            }

            return true;
        }

        if (player.Toasts.Count == toasts)
        {
            throw new ScriptFailure($"The auto switch was pressed; auto fire stayed {(on ? "off" : "on")} and nothing said why. {player.Describe()}");
        }

        return false;
    }

    /// <summary>The anti-macro panel asks for two presses of its jumping button: a player gives them.</summary>
    public static void ClearMacroGuard(this ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        for (var press = 0; press <= MacroGuard.PressesToClear && player.Sees(MacroButton); press++)
        {
            player.Click(MacroButton);
            player.Wait(0.2);
        }

        if (player.Sees(MacroButton))
        {
            throw new ScriptFailure($"Pressed the guard's button {MacroGuard.PressesToClear + 1} times; it still asks. {player.Describe()}");
        }
    }

    private const string MacroButton = "MacroPanel/MacroCheckBtn";

    /// <summary>Plays the main screen with auto fire for <paramref name="seconds"/> (switching it on and back as it
    /// was), as a player waiting for something.</summary>
    public static void WaitWithAutoFire(this ScriptedPlayer player, double seconds)
    {
        ArgumentNullException.ThrowIfNull(player);
        var was = player.State.autoOn;
        player.SetAutoFire(true);
        player.PointAtField();
        player.Wait(seconds);
        player.SetAutoFire(was);
    }

    /// <summary>Leaves a screen by its Back button for the main screen.</summary>
    public static void BackToMain(this ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.Scene == SceneNames.Main)
        {
            return;
        }

        player.Click("BackBtn", waitSeconds: 5.0);
        player.WaitForScene(SceneNames.Main);
        player.Wait(0.5);
    }

    /// <summary>Opens a screen from the main screen's lower row and waits for it.</summary>
    public static void OpenFromMain(this ScriptedPlayer player, string button, string scene)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Click(button, waitSeconds: 3.0);
        player.WaitForScene(scene);
        player.Wait(0.5);
    }

    /// <summary>The reachable, unblocked targets whose handlers include <paramref name="handler"/> ("Type.Method").</summary>
    public static List<UiTarget> Reachable(this ScriptedPlayer player, string handler)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player.Targets().Where(t => !t.Blocked && t.Handlers.Contains(handler)).ToList();
    }

    /// <summary>Turns the wheel over the scrolling list <paramref name="view"/> (down first, then back up) until
    /// <paramref name="target"/> shows nearly whole; the wheel steps it took. Fails when it never shows.</summary>
    public static int ScrollUntilShown(this ScriptedPlayer player, string view, string target, int mostSteps = 40)
    {
        ArgumentNullException.ThrowIfNull(player);
        var inView = "/" + view + "/";
        var steps = 0;
        foreach (var direction in new[] { -1f, 1f })
        {
            for (var i = 0; i <= mostSteps * (direction < 0 ? 1 : 2); i++)
            {
                var list = player.Targets().Where(t => t.Path.Contains(inView, StringComparison.Ordinal)).ToList();
                if (list.Count == 0)
                {
                    throw new ScriptFailure($"No list '{view}' to turn through. {player.Describe()}");
                }

                var whole = list.Max(t => t.Rect.height);
                if (list.FirstOrDefault(t => !t.Blocked && (t.Path == target || t.Path.EndsWith("/" + target, StringComparison.Ordinal))) is { } shown
                    && shown.Rect.height >= whole * RosterJourney.MostlyShown)
                {
                    return steps;
                }

                var area = list.Aggregate(list[0].Rect, (a, t) => Rect.MinMaxRect(
                    MathF.Min(a.xMin, t.Rect.xMin), MathF.Min(a.yMin, t.Rect.yMin), MathF.Max(a.xMax, t.Rect.xMax), MathF.Max(a.yMax, t.Rect.yMax)));
                player.PointAt(area.center);
                player.Host.Wheel(direction);
                player.Frames(1);
                steps++;
            }
        }

        throw new ScriptFailure($"Turned the wheel {steps} times over '{view}'; '{target}' never showed. {player.Describe()}");
    }

    /// <summary>Occupied roster slots.</summary>
    public static int RosterCount(ControlTowerScript state)
    {
        ArgumentNullException.ThrowIfNull(state);
        return state.thereIsMonster.Take(ControlTowerScript.RosterSize).Count(t => t);
    }

    internal static string Figure(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
