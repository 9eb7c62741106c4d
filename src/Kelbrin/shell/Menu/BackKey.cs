using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>Escape acts as the screen's back button: a press of the key clicks <see cref="backButton"/> when it is
/// shown and can be pressed. Secondary screens carry one; the main screen has none, so there Escape is left to the
/// exit dialog.</summary>
public sealed class BackKey : Behaviour
{
    /// <summary>The back key of the screen showing now, if it has one (the exit dialog leaves Escape to it).</summary>
    public static BackKey? current;

    public Button? backButton;

    /// <summary>Whether the screen showing now takes Escape as its back button.</summary>
    public static bool ScreenHasBack => current is { } key && key && key.isActiveAndEnabled;

    protected override void OnEnable() => current = this;

    protected override void OnDisable()
    {
        if (ReferenceEquals(current, this))
        {
            current = null;
        }
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || backButton is not { } button || !button)
        {
            return;
        }

        if (button.isActiveAndEnabled && button.interactable)
        {
            button.onClick.Invoke();
        }
    }
}
