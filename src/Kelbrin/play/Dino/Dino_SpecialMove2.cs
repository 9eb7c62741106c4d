using System.Collections;
using Kelbrin.Platform.Physics;

namespace Kelbrin.Play;

/// <summary>
/// A show motion: after <see cref="starttiming"/> seconds a series of jump rounds (<see cref="moveKind"/> 1) or an
/// endless shake (2); one look around after about nine seconds; a press of the screen starts a jump round too. All
/// rounds share one count, so at most <see cref="MaxRounds"/> rounds start in the component's life and a start after
/// that stops every round for good. Changes no game state.
/// </summary>
public sealed class Dino_SpecialMove2 : Behaviour
{
    public const int MaxRounds = 4;
    public const float PushGap = 0.3f;
    public const float RoundRest = 1f;
    public const float ShakeHalf = 0.05f;

    /// <summary>1 jumps, 2 shakes, anything else no start motion.</summary>
    public int moveKind;
    public float starttiming;
    public float jumpTiming;

    /// <summary>The force of one push (x and y).</summary>
    public Vector3 jumpVector;

    /// <summary>Jump rounds started so far.</summary>
    public int i;

    /// <summary>The offset of the shake.</summary>
    public Vector3 moveVector;
    public float velocity;
    public float direction;
    public float moveTiming;

    protected override void Start()
    {
        Invoke(nameof(invoStart), starttiming);
        StartCoroutine(nameof(WatchAround));
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            StartCoroutine(nameof(Jump));
        }
    }

    public void invoStart()
    {
        if (moveKind == 1)
        {
            StartCoroutine(nameof(Jump));
        }
        else if (moveKind == 2)
        {
            StartCoroutine(nameof(shakeX));
        }

        starttiming = 20f;
    }

    private IEnumerator Jump()
    {
        if (i >= MaxRounds)
        {
            StopCoroutine(nameof(Jump));
            yield break;
        }

        i++;
        yield return new WaitForSeconds(jumpTiming);
        Push();
        yield return new WaitForSeconds(PushGap);
        Push();
        yield return new WaitForSeconds(PushGap);
        Push();
        yield return new WaitForSeconds(RoundRest);
        StartCoroutine(nameof(Jump));
    }

    private IEnumerator shakeX()
    {
        yield return new WaitForSeconds(ShakeHalf);
        transform.position += moveVector;
        yield return new WaitForSeconds(ShakeHalf);
        transform.position -= moveVector;
        StartCoroutine(nameof(shakeX));
    }

    private IEnumerator WatchAround()
    {
        var r = Random.Range(0f, 0.4f);
        yield return new WaitForSeconds(8.9f);
        Mirror();
        yield return new WaitForSeconds(0.8f);
        Mirror();
        yield return new WaitForSeconds(r + 0.6f);
        Mirror();
        yield return new WaitForSeconds(1.5f);
        var scale = transform.localScale;
        transform.localScale = new Vector3(-MathF.Abs(scale.x), scale.y, scale.z);
    }

    private void Push()
    {
        if (GetComponent<Rigidbody2D>() is { } body && body)
        {
            body.AddForce(new Vector2(jumpVector.x, jumpVector.y));
        }
    }

    private void Mirror()
    {
        var scale = transform.localScale;
        transform.localScale = new Vector3(-scale.x, scale.y, scale.z);
    }
}
