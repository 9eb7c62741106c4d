using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Effects;

/// <summary>
/// A floating number: it is pushed up once, fades out over <see cref="fadeTime"/> seconds, stays invisible for
/// <see cref="HoldSeconds"/> more and then goes back to <see cref="Master"/>. A text that belongs to no pool (a one-off
/// experience or pickup text) destroys itself at that point instead, so one-off texts never pile up.
/// The fade steps once per frame like a routine with one-frame waits (its first step runs inside
/// <see cref="Initialize"/>), but is driven by the frame hook so that a showing starts no routine and allocates nothing.
/// </summary>
public sealed class CombatText : Behaviour
{
    /// <summary>Seconds an invisible text waits before it goes back to its pool.</summary>
    public const float HoldSeconds = 2f;

    /// <summary>The pool the text returns to; a copy is told it by its pool, never by a copy of another text.</summary>
    [NonSerialized]
    public PooledObject? Master;

    /// <summary>Shapes the upward push.</summary>
    public float speed;

    public Vector3 direction;

    /// <summary>Seconds of the fade; replaced by <see cref="Initialize"/>.</summary>
    public float fadeTime = 2f;

    public AnimationClip? critAnim;
    public bool crit;
    public bool stay = true;
    public Transform? pos;
    public bool rage;
    public int critRandom;

    private UIText? _text;
    private Rigidbody2D? _body;
    private bool _fading;
    private bool _holding;
    private float _startAlpha;
    private float _progress;
    private float _rate;
    private double _holdDue;
    private int _steppedFrame = -1;

    /// <summary>True from <see cref="Initialize"/> until the text goes back to its pool or is destroyed.</summary>
    public bool IsShowing => _fading || _holding;

    private UIText? TextElement => _text ? _text : _text = GetComponent<UIText>();

    protected override void OnEnable()
    {
        var text = TextElement;
        if (text)
        {
            var c = text!.color;
            text.color = new Color(c.r, c.g, c.b, 1f);
        }

        // A copy back from its pool starts still, however its last showing ended.
        _body = GetComponent<Rigidbody2D>();
        if (_body)
        {
            _body!.velocity = Vector2.zero;
        }

        _fading = false;
        _holding = false;
        pos = transform;
    }

    /// <summary>Takes this showing's values, gives the text its push and starts the fade (its first step runs now).
    /// The push uses this showing's <paramref name="speed"/>.</summary>
    public void Initialize(float speed, Vector3 direction, float fadeTime, bool crit)
    {
        this.speed = speed;
        this.direction = direction;
        this.fadeTime = fadeTime;
        this.crit = crit;

        if (_body)
        {
            var x = Random.Range(-12, 10);
            var y = Random.Range(0, 15);
            _body!.AddForce(new Vector2(x, speed + y) * 3000f * Time.deltaTime);
        }

        var text = TextElement;
        _startAlpha = text ? text!.color.a : 1f;
        _progress = 0f;
        _rate = fadeTime > 0f ? 1f / fadeTime : float.PositiveInfinity;
        _holding = false;
        _fading = true;
        FadeStep();
    }

    protected override void Update()
    {
        // Like a routine, the step of the frame the fade started in was taken inside Initialize.
        if (Time.frameCount == _steppedFrame)
        {
            return;
        }

        if (_fading)
        {
            FadeStep();
        }
        else if (_holding && Time.timeAsDouble >= _holdDue - 1e-9)
        {
            _holding = false;
            Finish();
        }
    }

    private void FadeStep()
    {
        _steppedFrame = Time.frameCount;
        if (_progress >= 1f)
        {
            _fading = false;
            _holding = true;
            _holdDue = Time.timeAsDouble + (double)(decimal)HoldSeconds;
            return;
        }

        var text = TextElement;
        if (text)
        {
            var c = text!.color;
            text.color = new Color(c.r, c.g, c.b, _startAlpha + ((0f - _startAlpha) * _progress));
        }

        _progress += _rate * Time.deltaTime;
    }

    private void Finish()
    {
        if (Master is not null)
        {
            Master.PushToPool(gameObject, null);
        }
        else
        {
            Destroy(gameObject);
        }
    }
}
