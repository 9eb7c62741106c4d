using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>Renaming the selected dinosaur: a panel with a one-line field. The name is kept as typed (an empty one
/// too); the field itself keeps out control characters and line breaks and holds at most <see cref="NameLimit"/>
/// UTF-16 units, so a long paste is cut there, never in the middle of a character.</summary>
public sealed class RenameDino : Behaviour
{
    /// <summary>The longest name, in UTF-16 units; the same for naming a hatchling.</summary>
    public const int NameLimit = 20;

    public GameObject? renamePanel;
    public InputField? inputField;

    /// <summary>Shows the rename panel.</summary>
    public void RenameStart()
    {
        renamePanel?.SetActive(true);
        if (inputField)
        {
            inputField!.characterLimit = NameLimit;
            inputField.ActivateInputField();
        }
    }

    /// <summary>Gives the typed name to the selected slot, empties the field and hides the panel.</summary>
    public void RenameEnd()
    {
        var ct = ControlTowerScript.instance;
        if (ct && inputField)
        {
            var s = ct!.invennumberShared;
            if (s >= 0 && s < ControlTowerScript.RosterSize && ct.thereIsMonster[s])
            {
                ct.dinosName[s] = inputField!.text ?? string.Empty;
            }

            inputField!.text = string.Empty;
        }

        renamePanel?.SetActive(false);
        if (InventoryManager.instance is { } grid && grid)
        {
            grid.Rename();
        }
    }
}
