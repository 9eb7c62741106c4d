using System.Collections;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Battle;

/// <summary>
/// The battle camera: it opens on a fixed framing, zooms with the mouse wheel (a pinch on a touch screen) or a
/// double click of the right button, stays inside bounds that follow the zoom, and shakes briefly when asked.
/// </summary>
/// <remarks>
/// The double click uses the right button because every left press already fires the team's shots: in a game of
/// fast taps a left double click would flip the zoom all the time. It toggles between the widest view and the
/// closest one, the closest centred on the point clicked.
/// </remarks>
public sealed class CameraZoom : Behaviour
{
    /// <summary>Where the camera opens.</summary>
    public static readonly Vector3 StartPosition = new(21.5f, 1.19f, -50f);

    /// <summary>The shake: x moves, each after <see cref="ShakeStep"/> seconds of game time; they sum to zero.</summary>
    public static readonly float[] ShakeMoves = [0.2f, -0.2f, 0.14f, -0.14f, 0.08f, -0.08f];

    public const float ShakeStep = 0.05f;

    /// <summary>A wheel notch counts as this many pixels of pinch, so a notch moves the size by one.</summary>
    public const float WheelPixels = 10f;

    private static readonly WaitForSeconds s_shakeWait = new(ShakeStep);

    /// <summary>Size change per pixel of pinch.</summary>
    public float orthoZoomSpeed = 0.1f;

    public float xMin;
    public float xMax;
    public float yMin;
    public float yMax;

    /// <summary>Added to the position where the range check puts the camera back (the camera's depth).</summary>
    public Vector3 thisZpos;

    /// <summary>The position before the opening framing.</summary>
    public Vector3 prevPos;

    /// <summary>Whether zooming is allowed.</summary>
    public bool cameraZoomOn;

    /// <summary>The shake latch: 0 idle, 1 while a shake runs.</summary>
    public float y;

    /// <summary>Presses begun in the current double-click window, and the seconds since its first press.</summary>
    public int tapCount;

    public float doubleTapTimer;

    public float doubleTapInterval = 0.2f;

    /// <summary>A shake request, set by enemies hit by a player shot; a request during a shake is part of it.</summary>
    public bool shakecam;

    private Camera? _camera;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        prevPos = transform.position;
        transform.position = StartPosition;
    }

    protected override void Update()
    {
        if (shakecam && y == 0f)
        {
            y = 1f;
            StartCoroutine(Shake());
        }

        var doubleClick = CountPresses();
        if (_camera is { } cam && cam)
        {
            if (tapCount == 0 && cameraZoomOn)
            {
                Zoom(cam, doubleClick);
            }

            var bounds = CameraBounds.For(cam.orthographicSize, cam.aspect);
            (xMin, xMax, yMin, yMax) = (bounds.XMin, bounds.XMax, bounds.YMin, bounds.YMax);
            PutBack(bounds);
            transform.position = bounds.Clamp(transform.position);
        }
    }

    /// <summary>Counts right-button presses in the double-click window; true on the second one.</summary>
    private bool CountPresses()
    {
        if (Input.GetMouseButtonDown(1))
        {
            tapCount += 1;
        }

        if (tapCount == 0)
        {
            return false;
        }

        doubleTapTimer += Time.deltaTime;
        if (tapCount > 1 || doubleTapTimer > doubleTapInterval)
        {
            var second = tapCount > 1;
            tapCount = 0;
            doubleTapTimer = 0f;
            return second;
        }

        return false;
    }

    private void Zoom(Camera cam, bool doubleClick)
    {
        var size = cam.orthographicSize;
        var wheel = Input.mouseScrollDelta.y;
        if (doubleClick)
        {
            size = CameraBounds.Toggle(size);
            if (size == CameraBounds.MinSize)
            {
                var at = cam.ScreenToWorldPoint(Input.mousePosition);
                transform.position = new Vector3(at.x, at.y, transform.position.z);
            }
        }
        else if (wheel != 0f)
        {
            // The wheel away from the player zooms in, as spreading two fingers does.
            size = CameraBounds.Zoom(size, -wheel * WheelPixels, orthoZoomSpeed);
        }
        else
        {
            return;
        }

        cam.orthographicSize = size;
        PutBack(CameraBounds.For(size, cam.aspect, CameraBounds.ZoomLeftEdge));
    }

    private void PutBack(CameraBounds bounds)
    {
        if (bounds.PutBack(transform.position, thisZpos) is { } back)
        {
            transform.position = back;
        }
    }

    private IEnumerator Shake()
    {
        foreach (var dx in ShakeMoves)
        {
            yield return s_shakeWait;
            transform.position += new Vector3(dx, 0f, 0f);
        }

        shakecam = false;
        y = 0f;
    }
}
