using System.Collections;
using Kelbrin.Platform.Physics;

namespace Kelbrin.Effects;

/// <summary>
/// Removes its object after <see cref="TimedObject.lifeTime"/> seconds of game time, leaving
/// <see cref="TimedObject.destroyParti"/> behind. With a child named "StatCanvas" the fill of
/// <see cref="TimedObject.Content"/> runs from full to empty over the life. An object tagged "Target" first lets its
/// collider go through things for 0.8 seconds more.
/// </summary>
public sealed class DecalDestroyer : TimedObject
{
    /// <summary>Name of the child that switches the countdown bar on.</summary>
    public const string BarChild = "StatCanvas";

    private static readonly WaitForSeconds s_targetGrace = new(0.8f);

    protected override void Start() => StartCoroutine(Life());

    protected override void Update()
    {
        consumedLifeTime += Time.deltaTime;
        leftLifeTime = lifeTime - consumedLifeTime;
        if (HasChild(BarChild))
        {
            ShowFill();
        }
    }

    private IEnumerator Life()
    {
        StartBlink();
        if (HasChild(BarChild))
        {
            ShowFill();
        }

        yield return new WaitForSeconds(lifeTime);
        if (destroyParti)
        {
            Instantiate(destroyParti!, transform.position, Quaternion.identity);
        }

        if (CompareTag("Target"))
        {
            var collider = GetComponent<Collider2D>();
            if (collider is not null)
            {
                collider.isTrigger = true;
            }

            yield return s_targetGrace;
        }

        DestroyAll();
    }
}
