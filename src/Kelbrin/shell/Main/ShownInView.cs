using Kelbrin.Platform.Rendering;

namespace Kelbrin.Shell;

/// <summary>Keeps a camera panel of the main screen switched on only while the main camera looks at it, so a panel
/// off screen neither draws nor runs its refresh loops (the record panel rewrites its texts twice a second).</summary>
public sealed class ShownInView : Behaviour
{
    /// <summary>Half the main camera's view, world units.</summary>
    public static readonly Vector2 HalfView = new(8.9f, 5f);

    public GameObject? panel;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    private void Apply()
    {
        if (!panel || Camera.main is not { } camera)
        {
            return;
        }

        var offset = camera.transform.position - panel!.transform.position;
        var inView = Math.Abs(offset.x) < HalfView.x && Math.Abs(offset.y) < HalfView.y;
        if (panel.activeSelf != inView)
        {
            panel.SetActive(inView);
        }
    }
}
