using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Play;

/// <summary>Gives a target one of its four looks when it is made, and marks it for the health factor of its looks
/// (<see cref="MainTarget.factorHp"/> = 1).</summary>
public sealed class EnemySceneSprite : Behaviour
{
    public const int LookCount = 4;

    /// <summary>The looks; at least four.</summary>
    public Sprite?[] spriteByScene = [];

    protected override void Awake()
    {
        var k = Random.Range(0, LookCount);
        // The picture may sit on a child, which wakes after this object's own components.
        var renderer = GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (renderer && k < spriteByScene.Length)
        {
            renderer!.sprite = spriteByScene[k];
        }

        var target = (MainTarget?)GetComponent<TrainingTarget>() ?? GetComponent<SpecialTarget>();
        if (target is not null)
        {
            target.factorHp = 1;
        }
    }
}
