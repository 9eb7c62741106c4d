namespace Kelbrin.Shell;

/// <summary>The exit dialog's buttons: leave the game (the quit save runs and the window closes), stay, or open the
/// store page of the next game.</summary>
public sealed class ExitFunction : Behaviour
{
    /// <summary>The store link of the dialog's third button (a setting).</summary>
    public string newGameUrl = "https://store.kelbrin.example/kelbrin";

    /// <summary>Quits: the quit hooks save the game, then the window closes.</summary>
    public void Exit() => Application.Quit();

    /// <summary>Closes the dialog (this object's parent).</summary>
    public void Stay()
    {
        var parent = transform.parent;
        if (parent)
        {
            parent!.gameObject.SetActive(false);
        }
    }

    public void downloadNewGame() => Application.OpenURL(newGameUrl);
}
