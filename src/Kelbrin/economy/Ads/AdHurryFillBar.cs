using Kelbrin.Platform.UI;

namespace Kelbrin.Economy.Ads;

/// <summary>A bar that empties in <see cref="startTime"/> seconds of real time, also while the game is paused, and then
/// hides its objects (an offer that does not wait for ever).</summary>
public sealed class AdHurryFillBar : Behaviour
{
    public const float DefaultSeconds = 3.7f;

    public Image? fillImg;
    public GameObject[] offObject = [];
    public float startTime = DefaultSeconds;

    protected override void OnEnable() => StartCoroutine(Emptying());

    private System.Collections.IEnumerator Emptying()
    {
        var fill = 1f;
        SetFill(fill);

        // A length that is not a positive number empties at once rather than never.
        var length = float.IsFinite(startTime) && startTime > 0f ? startTime : 0f;
        while (fill > 0f)
        {
            fill = length > 0f ? fill - (Time.unscaledDeltaTime / length) : 0f;
            SetFill(fill);
            if (fill > 0f)
            {
                yield return null;
            }
        }

        foreach (var o in offObject)
        {
            if (o)
            {
                o.SetActive(false);
            }
        }
    }

    private void SetFill(float fill)
    {
        if (fillImg)
        {
            fillImg!.fillAmount = Math.Max(fill, 0f);
        }
    }
}
