using Kelbrin.Platform.Rendering;

namespace Kelbrin.Battle;

/// <summary>A skill dragged onto the field: a press on this object creates the range circle under the pointer; the
/// circle follows the held pointer and, let go, leaves the skill's effect there and goes away.</summary>
public sealed class BattleSkill : Behaviour
{
    /// <summary>The name the circle's copy carries; only that copy follows the pointer.</summary>
    public const string CircleCopyName = "Circle(Clone)";

    public GameObject? Circle;
    public List<GameObject> Skill_01 = [];

    protected override void OnMouseDown()
    {
        if (Circle)
        {
            var copy = Instantiate(Circle!, PointerAt(), Quaternion.identity);
            copy.name = CircleCopyName;
        }
    }

    protected override void Update()
    {
        if (gameObject.name != CircleCopyName)
        {
            return;
        }

        if (Input.GetMouseButton(0))
        {
            transform.position = PointerAt();
            return;
        }

        if (Skill_01.Count > 0 && Skill_01[0])
        {
            Instantiate(Skill_01[0], PointerAt(), Quaternion.identity);
        }

        Destroy(gameObject);
    }

    private static Vector3 PointerAt()
    {
        if (Camera.main is not { } cam || !cam)
        {
            return Vector3.zero;
        }

        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3(p.x, p.y, 0f);
    }
}
