namespace Kelbrin.Shell;

/// <summary>The count on the meat, potion and herb buttons (by object name); a button with 0 takes no presses.</summary>
public sealed class BtnsNeedUpdate : Behaviour
{
}
