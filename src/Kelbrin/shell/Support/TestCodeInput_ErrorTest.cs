using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>The support code panel: the right access code erases the main save and its backup and restarts the
/// game from the first scene with a new game; anything else only answers "code error". Neither the typed text nor
/// the code is ever logged.</summary>
public sealed class TestCodeInput_ErrorTest : Behaviour
{
    public const string CodeError = "code error";

    /// <summary>The confirmation line support reads back from the player's screen.</summary>
    public const string CodeEntered = "Code Entered : 417";

    /// <summary>The text element of the code input field.</summary>
    public Text? coponinputText;
    public GameObject? AlarmPanel;
    public Text? alarmText;

    public void TestInput_Enter()
    {
        var typed = coponinputText ? coponinputText!.text : string.Empty;
        if (AlarmPanel)
        {
            AlarmPanel!.SetActive(true);
        }

        if (!SupportSettings.Load().MatchesSupportCode(typed))
        {
            SetAlarm(CodeError);
            return;
        }

        SetAlarm(CodeEntered);
        if (ControlTowerScript.instance is { } state && state)
        {
            state.Delete();
        }
        else
        {
            Debug.Log("No central state to reset");
        }

        // The central state is gone; the first scene makes a new one, which starts a new game (the main save is gone).
        SceneManager.LoadScene(0);
    }

    private void SetAlarm(string text)
    {
        if (alarmText)
        {
            alarmText!.text = text;
        }
    }
}
