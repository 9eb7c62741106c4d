using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>The first scene's start screen: the language choice for new players, the returning-player panel, and the
/// start button.</summary>
public sealed class PreLoad : Behaviour
{
    /// <summary>Progress above which a player counts as returning.</summary>
    public const float ReturningPowers = 2f;

    /// <summary>The panel shown to a returning player.</summary>
    public GameObject? LoadCanvas;

    /// <summary>The panel with the language buttons, shown to everyone else.</summary>
    public GameObject? LanguageCanvas;

    public GameObject? MainCanvas;

    // The start reads the save and moves on once; a second press (the same frame or later) must not read it again.
    private bool _started;

    public void LoadMainAlarm()
    {
        var returning = ControlTowerScript.instance is { sumOfPowers: > ReturningPowers };
        LoadCanvas?.SetActive(returning);
        LanguageCanvas?.SetActive(!returning);
    }

    public void Translate(int langNumber)
    {
        if (ControlTowerScript.instance is { } ct)
        {
            ct.language = langNumber;
        }
    }

    public void CT_MoveToMain()
    {
        if (_started || SubTowerScript.subTowerScript is not { } tower)
        {
            return;
        }

        _started = true;
        tower.LoadMainName();
    }

    public void MoveToGame()
    {
        if (_started || SubTowerScript.subTowerScript is not { } tower)
        {
            return;
        }

        _started = true;
        tower.LoadMain();
    }
}
