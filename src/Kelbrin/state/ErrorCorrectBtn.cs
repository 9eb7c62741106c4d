namespace Kelbrin.State;

/// <summary>Two support buttons that run the central state's repairs again on a player's request; pressed in the
/// pointer phase of a frame.</summary>
public sealed class ErrorCorrectBtn : Behaviour
{
    /// <summary>Repairs the roster arrays, soul levels, map progress and book.</summary>
    public void dpError()
    {
        if (ControlTowerScript.instance)
        {
            ControlTowerScript.instance!.DPRecover();
        }
    }

    /// <summary>Repairs the nest arrays.</summary>
    public void eggError()
    {
        if (ControlTowerScript.instance)
        {
            ControlTowerScript.instance!.eggRecover();
        }
    }
}
