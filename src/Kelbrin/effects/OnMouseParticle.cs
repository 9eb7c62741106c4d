/*
 * Polls the button each frame and spawns only on the frame it goes down; a press without a
 * template or main camera is dropped.
 */
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Effects;

/// <summary>Makes <see cref="thisParticle"/> where the pointer goes down, every press.</summary>
public sealed class OnMouseParticle : Behaviour
{
    public GameObject? thisParticle;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0) || !thisParticle)
        {
            return;
        }

        var camera = Camera.main;
        if (camera is null)
        {
            return;
        }

        // Only z shifts: a converted point at z -10 spawns at z 0.
        var at = camera.ScreenToWorldPoint(Input.mousePosition) + new Vector3(0f, 0f, 10f);
        Instantiate(thisParticle!, at, Quaternion.identity);
    }
}
