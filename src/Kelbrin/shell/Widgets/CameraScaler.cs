using Kelbrin.Platform.Rendering;

namespace Kelbrin.Shell;

/// <summary>Keeps the camera's view wide enough for the window's shape.</summary>
/// <remarks>
/// Screens wider than 16:9 see a height of 10 world units; 16:9 and narrower ones a width of 2 × <see cref="rateX"/>
/// (about 17.78). A screen with no width or height (a minimised window) leaves the size as it was.
/// </remarks>
public sealed class CameraScaler : Behaviour
{
    /// <summary>80 ÷ 9 in single precision: half the visible width at 16:9 with a half height of 5.</summary>
    public const float Rate16By9 = 8.888889f;

    public const float WideHalfHeight = 5f;

    public Camera? myCam;
    public float rateX;

    protected override void Start() => rateX = Rate16By9;

    protected override void Update()
    {
        if (myCam)
        {
            myCam!.orthographicSize = SizeFor(Screen.width, Screen.height, rateX, myCam.orthographicSize);
        }
    }

    /// <summary>The orthographic size for a screen of <paramref name="width"/> × <paramref name="height"/> pixels;
    /// <paramref name="current"/> when either is not positive.</summary>
    public static float SizeFor(int width, int height, float rateX, float current)
    {
        if (width <= 0 || height <= 0)
        {
            return current;
        }

        return WideHalfHeight * width / height > rateX ? WideHalfHeight : rateX * height / width;
    }
}
