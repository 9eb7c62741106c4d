/*
 * Switches listed objects on or off when this component is enabled or disabled; both events go
 * through SetAll, showing one list before hiding the other.
 */
namespace Kelbrin.Shell;

/// <summary>Show and hide lists tied to this object's own visibility.</summary>
public sealed class Z_OBJECT_ON_OFF : Behaviour
{
    public List<GameObject?> on_Actives = new();
    public List<GameObject?> on_DeActives = new();
    public List<GameObject?> off_Actives = new();
    public List<GameObject?> off_DeActives = new();

    protected override void OnEnable()
    {
        ActiveTrueEach(on_Actives);
        // Hiding runs second, so an object in both lists ends up inactive.
        ActiveFalseAll(on_DeActives);
    }

    protected override void OnDisable()
    {
        ActiveTrueEach(off_Actives);
        ActiveFalseAll(off_DeActives);
    }

    public void ActiveTrueEach(List<GameObject?> objects) => SetAll(objects, true);

    public void ActiveFalseAll(List<GameObject?> objects) => SetAll(objects, false);

    private static void SetAll(List<GameObject?> objects, bool active)
    {
        foreach (var go in objects)
        {
            // An empty entry is skipped, so the entries after it are still switched.
            if (go)
            {
                go!.SetActive(active);
            }
        }
    }
}
