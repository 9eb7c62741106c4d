using Kelbrin.Platform.Input;
using Kelbrin.Shell;

namespace Kelbrin.Playthrough.Journeys;

/// <summary>Back from the screens and the exit dialog: every secondary screen the main screen's menu opens is left
/// once by its Back button and once by Escape (which must never bring up the exit dialog there); on the main screen
/// Escape opens the exit dialog, and Stay closes it with the game going on.</summary>
public sealed class BackAndExitJourney : IJourney
{
    /// <summary>The exit dialog's buttons, by the end of their paths.</summary>
    public const string StayButton = "Dialog/Stay";

    public const string QuitButton = "Dialog/Exit";

    /// <summary>The main screen's menu buttons and the screens they open.</summary>
    public static IReadOnlyList<(string Button, string Scene)> Screens { get; } =
    [
        ("NestBtn", SceneNames.Nest),
        ("BookBtn", SceneNames.Book),
        ("InventoryBtn", SceneNames.Inventory),
        ("ShopBtn", SceneNames.Shop),
        ("SettingBtn", SceneNames.Setting),
    ];

    public string Name => "back and exit";

    public JourneyResult Play(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        foreach (var (button, scene) in Screens)
        {
            Open(player, button, scene);
            player.Click("BackBtn");
            player.WaitForScene(SceneNames.Main);

            Open(player, button, scene);
            player.Press(KeyCode.Escape);
            if (player.Sees(StayButton))
            {
                throw new ScriptFailure($"Escape on {scene} opened the exit dialog. {player.Describe()}");
            }

            player.WaitForScene(SceneNames.Main);
            player.Wait(0.5);
            if (player.Sees(StayButton))
            {
                throw new ScriptFailure($"Escape on {scene} brought up the exit dialog on the way back. {player.Describe()}");
            }
        }

        OpenExitDialog(player);
        player.Click(StayButton);
        player.Wait(0.2);
        if (player.Sees(StayButton) || player.Scene != SceneNames.Main || player.Host.QuitRequests > 0)
        {
            throw new ScriptFailure($"Stay left the exit dialog open or the game going. {player.Describe()}");
        }

        return JourneyResult.Reached;
    }

    /// <summary>Escape on the main screen, which must bring up the exit dialog.</summary>
    public static void OpenExitDialog(ScriptedPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (player.Scene != SceneNames.Main)
        {
            throw new ScriptFailure($"The exit dialog asked for on {player.Scene}. {player.Describe()}");
        }

        player.Press(KeyCode.Escape);
        if (!player.Sees(StayButton) || !player.Sees(QuitButton))
        {
            throw new ScriptFailure($"Escape on the main screen did not bring up the exit dialog. {player.Describe()}");
        }
    }

    private static void Open(ScriptedPlayer player, string button, string scene)
    {
        if (!player.Sees(button))
        {
            // The menu button hides and shows the rows of screen moves.
            player.Click("MenuBtn");
        }

        player.Click(button);
        player.WaitForScene(scene);
    }
}
