using Kelbrin.Collection;
using Kelbrin.Platform.UI;
using Kelbrin.Play;

namespace Kelbrin.Shell;

/// <summary>Naming the selected dinosaur and refreshing the one on screen.</summary>
public sealed partial class IfBtnClicked
{
    /// <summary>Gives the typed name (any text, the empty one too) to the selected roster slot and empties the field.</summary>
    public void NameToDino()
    {
        var field = transform.parent?.Find("InputField")?.GetComponent<InputField>();
        if (!field)
        {
            Debug.Log("Not named: there is no InputField beside the button.");
            return;
        }

        var spawner = ControlTower ? ControlTower!.GetComponent<CharacterInstantiating>() : CharacterInstantiating.instance;
        spawner?.SendNameToChar(field!.text ?? string.Empty);
        field!.text = string.Empty;
        NameEnter();
    }

    /// <summary>Refreshes the dinosaur on screen from its roster slot.</summary>
    public void NameEnter() => GameObject.FindWithTag("Dino")?.GetComponent<Dino_Individual>()?.Update_DinoStatus();

    public void UpdateDinosInfo_Inven() => NameEnter();
}
