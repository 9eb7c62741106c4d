using System.Collections;
using Kelbrin.Platform.Physics;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Effects;

/// <summary>The level-up caption the gauges create (at scale 10): it shrinks by 0.8 every 0.008 s while it is at least
/// 2 across, rises with one push, fades out over <see cref="fadeTime"/> seconds and destroys itself.</summary>
public sealed class Text_LevelUp : Behaviour
{
    private static readonly WaitForSeconds s_shrinkWait = new(0.008f);

    public float speed;

    /// <summary>Zero, never changed.</summary>
    public Vector3 direction;

    public float fadeTime = 2f;
    public bool crit;
    public bool stay = true;
    public Transform? pos;

    protected override void Start()
    {
        StartCoroutine("Boom");
        fadeTime = 2f;
        StartCoroutine(Fade());
        GetComponent<Rigidbody2D>()?.AddForce(new Vector2(0f, 5f) * 3000f * Time.deltaTime);
    }

    private IEnumerator Boom()
    {
        while (true)
        {
            yield return s_shrinkWait;
            if (transform.localScale.x < 2f)
            {
                yield break;
            }

            transform.localScale *= 0.8f;
        }
    }

    private IEnumerator Fade()
    {
        var text = GetComponent<UIText>();
        var startAlpha = text ? text!.color.a : 1f;
        var progress = 0f;
        var rate = fadeTime > 0f ? 1f / fadeTime : float.PositiveInfinity;
        while (progress < 1f)
        {
            if (text)
            {
                var c = text!.color;
                text.color = new Color(c.r, c.g, c.b, startAlpha + ((0f - startAlpha) * progress));
            }

            progress += rate * Time.deltaTime;
            yield return null;
        }

        Destroy(gameObject);
    }
}
