using Kelbrin.Shell;

namespace Kelbrin.TeamBattle;

/// <summary>
/// The team battle's leave control. The battle has no end of its own and waits for ever once the whole team has
/// fallen, so the player always needs a way out: back to the screen the battle is entered from when the game has
/// it, else to the main screen. A second press while leaving does nothing.
/// </summary>
public sealed class BattleLeave : Behaviour
{
    /// <summary>The screen to go back to; null or empty for the main screen.</summary>
    public string? returnScene;

    private bool _leaving;

    public void Leave()
    {
        if (_leaving)
        {
            return;
        }

        if (string.IsNullOrEmpty(returnScene))
        {
            var exits = GetComponent<ScreenExits>() ?? gameObject.AddComponent<ScreenExits>();
            _leaving = true;
            exits.ToMain();
            return;
        }

        // After the same short delay as the other screen moves, so a key held down leaves one screen, not two.
        _leaving = true;
        MoveSteps.Enter();
        MoveSteps.Overlay();
        if (StartCoroutine(MoveSteps.DelayedLoad(returnScene, ExtraFunction.MoveDelay, null)) is null)
        {
            _leaving = false;
        }
    }
}
