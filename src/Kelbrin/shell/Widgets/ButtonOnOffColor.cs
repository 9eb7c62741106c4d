namespace Kelbrin.Shell;

/// <summary>A marker component with no behaviour.</summary>
public sealed class ButtonOnOffColor : Behaviour
{
}
