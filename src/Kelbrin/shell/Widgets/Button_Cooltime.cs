namespace Kelbrin.Shell;

/// <summary>A cool-down overlay on a button: the button takes no presses until the overlay's fill has run out.</summary>
public sealed class Button_Cooltime : Behaviour
{
    /// <summary>The cool-down length in seconds.</summary>
    public float initTime = 1f;
}
