using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>A second switch for the fairy objects: before its first frame it turns on the object of every fairy with a
/// saved level above 0. It gives no levels, so a fairy whose own level is still 0 switches itself off again.</summary>
public sealed class MainSceneSpiritActive : Behaviour
{
    public GameObject? fireSpirit;
    public GameObject? waterSpirit;
    public GameObject? earthSpirit;
    public GameObject? forestSpirit;
    public GameObject? iceSpirit;
    public GameObject? snowSpirit;
    public GameObject? windSpirit;
    public GameObject? darkSpirit;
    public GameObject? lightSpirit;

    protected override void Start()
    {
        if (ExtraSaveFileManager.instance is not { } save || !save)
        {
            return;
        }

        GameObject?[] spirits = [fireSpirit, waterSpirit, earthSpirit, forestSpirit, iceSpirit, snowSpirit, windSpirit, darkSpirit, lightSpirit];
        for (var i = 0; i < spirits.Length; i++)
        {
            if (spiritManager.LevelOf(save, i) > 0 && spirits[i])
            {
                spirits[i]!.SetActive(true);
            }
        }
    }
}
