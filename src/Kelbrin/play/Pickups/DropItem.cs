using System.Collections;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.EventSystems;

namespace Kelbrin.Play;

/// <summary>
/// The flying herb: once released it drifts across the field for 11.2 seconds, nudged up and sideways four times,
/// and then goes away. A press fills its ring and opens the herb panel.
/// </summary>
public sealed class DropItem : Behaviour, IPointerDownHandler
{
    /// <summary>Seconds from the release until the herb goes away on its own.</summary>
    public const float FlightSeconds = 11.2f;

    /// <summary>The upward part of every push.</summary>
    public const float PushUp = 300f;

    /// <summary>The pushes of a flight: the wait before each, and the sideways range of each (−r to r − 1).</summary>
    private static readonly WaitForSeconds[] s_waits = [new(1.2f), new(1f), new(1f), new(1f)];

    private static readonly int[] s_sideways = [200, 300, 300, 400];
    private static readonly WaitForSeconds s_lastDrift = new(7f);

    public Rigidbody2D? myRb;
    public bool touched;
    public Image? fillImg;

    protected override void OnEnable()
    {
        myRb = GetComponent<Rigidbody2D>();

        // A new release starts still, whatever the last flight left it with.
        if (myRb)
        {
            myRb!.velocity = Vector2.zero;
        }

        if (fillImg)
        {
            fillImg!.fillAmount = 0f;
        }

        touched = false;
        StartCoroutine(Flight());
    }

    private IEnumerator Flight()
    {
        for (var i = 0; i < s_waits.Length; i++)
        {
            yield return s_waits[i];
            var r = s_sideways[i];
            Push(new Vector2(Random.Range(-r, r), PushUp));
        }

        yield return s_lastDrift;
        gameObject.SetActive(false);
    }

    private void Push(Vector2 force)
    {
        if (myRb)
        {
            myRb!.velocity = Vector2.zero;
            myRb.AddForce(force);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        touched = true;
        if (fillImg)
        {
            fillImg!.fillAmount += 1f;
        }

        // One press fills the ring.
        if (!fillImg || fillImg!.fillAmount >= 1f)
        {
            if (ItemDropper.instance)
            {
                ItemDropper.instance!.MakeHelperPanel();
            }

            gameObject.SetActive(false);
        }
    }
}
