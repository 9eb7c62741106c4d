using Kelbrin.Shell;

namespace Kelbrin.TeamBattle.Cards;

/// <summary>The card screen's way back: to the card layer's main screen where the game has one, else to the main
/// screen.</summary>
public sealed class CardScreenExit : Behaviour
{
    public const string LayerMain = "Z_Main";

    private bool _moving;

    /// <summary>Where the back button leads; the scene sets it from the game's build list.</summary>
    public string target = SceneNames.Main;

    public void Back()
    {
        if (target != LayerMain)
        {
            (GetComponent<ScreenExits>() ?? gameObject.AddComponent<ScreenExits>()).ToMain();
            return;
        }

        if (_moving)
        {
            return;
        }

        _moving = true;
        MoveSteps.Enter();
        MoveSteps.Overlay();
        SceneManager.LoadScene(LayerMain);
    }
}
