/*
 * Button handlers that swap panels through their active flags and drive an animator looked up in
 * Start; the handlers work independently, and unset references are skipped.
 */
using Kelbrin.Platform.Animation;

namespace Kelbrin.Shell;

/// <summary>A toggle button with an animation controller: panel switching and the controller's "clicked" and "OnOff".</summary>
public sealed class BtnToggle : Behaviour
{
    public List<GameObject?> activeFalse = new();
    public GameObject? activeTrue;
    public Animator? thisAni;

    protected override void Start() => thisAni = GetComponent<Animator>();

    public void changeWindow()
    {
        if (thisAni)
        {
            thisAni!.SetTrigger("clicked");
        }

        Debug.Log(name);
    }

    public void ToggleToggle()
    {
        // Hiding comes first, so an object that is also activeTrue still ends up shown.
        foreach (var go in activeFalse)
        {
            if (go)
            {
                go!.SetActive(false);
            }
        }

        if (activeTrue)
        {
            activeTrue!.SetActive(true);
        }
    }

    public void SwitchObject(GameObject? target)
    {
        if (target)
        {
            target!.SetActive(!target.activeSelf);
        }
    }

    public void ToggleOn()
    {
        if (thisAni)
        {
            // Flips the value read back from the controller, so no separate on/off state is kept
            // here.
            thisAni!.SetBool("OnOff", !thisAni.GetBool("OnOff"));
        }
    }
}
