using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;
using Kelbrin.Battle;

namespace Kelbrin.Content.Scenes.Battle;

/// <summary>What the battle scene's builders share: the controller, the camera, the field that slides in (children
/// are placed in world coordinates as they stand once it has scrolled in) and the battle canvas "CanvasTrans".</summary>
internal sealed class BattleSceneParts(BattleScnee_CT controller, Camera camera, Transform field, Canvas canvas)
{
    /// <summary>The colour behind the backdrop.</summary>
    public static readonly Color Sky = new(0.52f, 0.74f, 0.9f, 1f);

    public BattleScnee_CT Controller { get; } = controller;

    public Camera Camera { get; } = camera;

    public Transform Field { get; } = field;

    public Canvas Canvas { get; } = canvas;
}
