using Kelbrin.Platform.UI;

namespace Kelbrin.Shell;

/// <summary>
/// The toast panel's own show-and-fade: every time the panel is switched on it fades in, holds, fades out and switches
/// itself off. It runs on real time, so a toast still goes away while game time is stopped. The panel's pictures and
/// texts keep their own colours; only their alpha follows the fade.
/// </summary>
public sealed class ToastFade : Behaviour
{
    public float fadeInSeconds = 0.2f;
    public float holdSeconds = 1.6f;
    public float fadeOutSeconds = 0.4f;

    private Graphic[] _graphics = [];
    private float[] _alphas = [];

    /// <summary>Seconds since the panel was last switched on.</summary>
    public float Elapsed { get; private set; }

    /// <summary>How far the panel is shown now, 0 … 1.</summary>
    public float Alpha { get; private set; }

    public float TotalSeconds => fadeInSeconds + holdSeconds + fadeOutSeconds;

    protected override void Awake()
    {
        _graphics = GetComponentsInChildren<Graphic>(true);
        _alphas = new float[_graphics.Length];
        for (var i = 0; i < _graphics.Length; i++)
        {
            _alphas[i] = _graphics[i].color.a;
        }
    }

    protected override void OnEnable()
    {
        Elapsed = 0f;
        Apply();
    }

    protected override void Update()
    {
        Elapsed += Time.unscaledDeltaTime;
        if (Elapsed >= TotalSeconds)
        {
            Elapsed = TotalSeconds;
            Apply();
            gameObject.SetActive(false);
            return;
        }

        Apply();
    }

    private void Apply()
    {
        var t = Elapsed;
        Alpha = t < fadeInSeconds ? t / fadeInSeconds
            : t < fadeInSeconds + holdSeconds ? 1f
            : fadeOutSeconds > 0f ? Mathf.Clamp01((TotalSeconds - t) / fadeOutSeconds) : 0f;
        for (var i = 0; i < _graphics.Length; i++)
        {
            var g = _graphics[i];
            if (g)
            {
                var c = g.color;
                g.color = new Color(c.r, c.g, c.b, _alphas[i] * Alpha);
            }
        }
    }
}
