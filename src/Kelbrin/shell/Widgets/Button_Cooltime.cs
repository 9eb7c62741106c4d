using System.Collections;
using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>A cool-down overlay on a button: the button takes no presses until the overlay's fill has run out.</summary>
/// <remarks>
/// Showing the overlay starts it. The first step drains at the rate of a 10-second cool-down, every later one at the
/// rate of <see cref="initTime"/>; a length of 0 or less ends the cool-down at the next step instead of dividing by it.
/// </remarks>
public sealed class Button_Cooltime : Behaviour
{
    public const float FirstStepSeconds = 10f;

    /// <summary>The cool-down length in seconds.</summary>
    public float initTime = 1f;

    public Transform? parant_button_transform;
    public Image? thisimage;
    public float Time_to_wait;

    protected override void OnEnable()
    {
        parant_button_transform = transform.parent;
        thisimage = GetComponent<Image>();
        SetButton(false);
        Time_to_wait = FirstStepSeconds;
        StartCoroutine(Wait_Time());
    }

    private IEnumerator Wait_Time()
    {
        while (thisimage && thisimage!.fillAmount > 0f)
        {
            thisimage.fillAmount = Time_to_wait > 0f ? thisimage.fillAmount - (Time.smoothDeltaTime / Time_to_wait) : 0f;
            Time_to_wait = initTime;
            yield return null;
        }

        if (thisimage)
        {
            thisimage!.fillAmount = 1f;
        }

        SetButton(true);
        gameObject.SetActive(false);
    }

    private void SetButton(bool interactable)
    {
        var button = parant_button_transform ? parant_button_transform!.GetComponent<Button>() : null;
        if (button)
        {
            button!.interactable = interactable;
        }
    }
}
