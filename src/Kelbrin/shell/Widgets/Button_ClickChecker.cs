using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>Gives the button on its object a press listener that does nothing.</summary>
public sealed class Button_ClickChecker : Behaviour
{
    protected override void Start()
    {
        var button = GetComponent<Button>();
        if (button)
        {
            button!.onClick.AddListener(onclickman);
        }
    }

    public void onclickman()
    {
    }
}
