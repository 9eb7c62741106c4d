using System.Collections;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Battle;

/// <summary>
/// A lifted picture of the team screen: while the pointer is held it follows it; when the pointer is let go it puts
/// its dinosaur on the one team place under the release point (if any) and removes itself. Passing over other places
/// on the way places nothing.
/// </summary>
public sealed class CampImgInstance : Behaviour
{
    private static readonly WaitForSeconds s_follow = new(0.05f);

    /// <summary>The roster slot the picture carries.</summary>
    public int getInvenNumber;

    public bool touched;

    protected override void Start() => StartCoroutine(Follow());

    private IEnumerator Follow()
    {
        while (Input.GetMouseButton(0))
        {
            touched = true;
            if (Pointer() is { } at)
            {
                transform.position = at + new Vector3(0f, 0f, 10f);
            }

            yield return s_follow;
        }

        if (Pointer() is { } released)
        {
            PlaceUnder(new Vector2(released.x, released.y));
        }

        Destroy(gameObject);
    }

    private void PlaceUnder(Vector2 point)
    {
        foreach (var place in FindObjectsOfType<campSpotScript>())
        {
            if (place.GetComponent<Collider2D>() is { } area && area && area.OverlapPoint(point))
            {
                place.Receive(getInvenNumber);
                return;
            }
        }
    }

    private static Vector3? Pointer() =>
        Camera.main is { } camera && camera ? camera.ScreenToWorldPoint(Input.mousePosition) : null;
}
