using System.Collections;
using Kelbrin.Platform.UI;

namespace Kelbrin.Effects;

/// <summary>
/// What the two timed objects share: a life of <see cref="lifeTime"/> seconds, an optional effect left where the
/// object was, a second object destroyed with it, and the blink of <see cref="Content"/>'s image, whose alpha swings
/// 100/255 down and back up in steps of 20/255 (written as computed, so an image that starts below that dips below 0,
/// which draws as transparent).
/// </summary>
public abstract class TimedObject : Behaviour
{
    private static readonly WaitForSeconds s_blinkStep = new(0.01f);

    /// <summary>Seconds the object lives.</summary>
    public float lifeTime = 5f;

    /// <summary>Effect created where the object was when its time is up.</summary>
    public GameObject? destroyParti;

    /// <summary>The image that blinks and whose fill shows the time left.</summary>
    public GameObject? Content;

    /// <summary>A second object destroyed together with this one.</summary>
    public GameObject? DestParent;

    public float fillAmount;
    public float leftLifeTime;
    public float consumedLifeTime;
    public Color contentColor;

    /// <summary>Never read.</summary>
    public bool blink;

    public bool blinkBright;

    /// <summary>Pause before each half of a blink.</summary>
    public float blinkSeconds = 0.04f;

    private Coroutine? _blink;

    protected Image? ContentImage => Content ? Content!.GetComponent<Image>() : null;

    /// <summary>Starts the blink when there is an image to blink, remembering its colour.</summary>
    protected void StartBlink()
    {
        var image = ContentImage;
        if (image is null)
        {
            return;
        }

        contentColor = image.color;
        _blink = StartCoroutine(Blink());
    }

    /// <summary>Writes the time left as the image's fill.</summary>
    protected void ShowFill()
    {
        fillAmount = lifeTime > 0f ? leftLifeTime / lifeTime : 0f;
        var image = ContentImage;
        if (image is not null)
        {
            image.fillAmount = fillAmount;
        }
    }

    /// <summary>Whether the object has a direct child of that name (looked at every frame, so without allocating).</summary>
    protected bool HasChild(string childName)
    {
        var t = transform;
        for (var i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i).name == childName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Destroys the object, and <see cref="DestParent"/> when set.</summary>
    protected void DestroyAll()
    {
        if (DestParent)
        {
            Destroy(DestParent);
        }

        Destroy(gameObject);
    }

    /// <summary>Hides the image and stops the blink.</summary>
    public void QuitBlink()
    {
        var image = ContentImage;
        if (image is not null)
        {
            image.color = new Color(1f, 1f, 1f, 0f);
        }

        if (_blink is not null)
        {
            StopCoroutine(_blink);
            _blink = null;
        }
    }

    private IEnumerator Blink()
    {
        var wait = new WaitForSeconds(blinkSeconds);
        while (true)
        {
            yield return wait;
            var step = blinkBright ? 20f / 255f : -20f / 255f;
            for (var i = 0; i < 5; i++)
            {
                if (i > 0)
                {
                    yield return s_blinkStep;
                }

                var image = ContentImage;
                if (image is not null)
                {
                    var c = image.color;
                    image.color = new Color(c.r, c.g, c.b, c.a + step);
                }
            }

            blinkBright = !blinkBright;
        }
    }
}
