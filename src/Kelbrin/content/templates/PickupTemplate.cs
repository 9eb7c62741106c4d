using Kelbrin.Collection;
using Kelbrin.Content.Art;
using Kelbrin.Content.Tables;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Play;

namespace Kelbrin.Content.Templates;

/// <summary>
/// One pickup: its picture, a body that hops away from the broken target under the drop push (−200, 200) and settles
/// on the ground (and is then held still), a round collider that takes the press, the tag "Item" (shots fly through it) and what it pays. The
/// egg pickup carries the egg grant (a random egg, its effect flying off at 30 units a second) and the tag "Egg" instead.
/// </summary>
internal static class PickupTemplate
{
    /// <summary>The drop push over one physics step gives it (−2, 2) units a second: a short hop that lands it on the
    /// ground about two units in front of the target, clear of the target and of the dinosaur.</summary>
    public const float Mass = 2f;

    public const float GravityScale = 1f;
    public const float Drag = 0.5f;
    public const float Radius = 0.3f;
    public const int SortingOrder = 6;

    public static GameObject Build(PickupRow row)
    {
        var egg = row.objectName == "Item_Egg";
        var go = new GameObject(row.objectName) { tag = egg ? "Egg" : "Item" };
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.Load<Sprite>(PickupArt.Prefix + row.sprite);
        sprite.sortingOrder = SortingOrder;
        var body = go.AddComponent<Rigidbody2D>();
        body.mass = Mass;
        body.gravityScale = GravityScale;
        body.drag = Drag;
        go.AddComponent<CircleCollider2D>().radius = Radius;
        go.AddComponent<SettleWhenLanded>();
        ToolLabel.Add(go, row.objectName);
        if (egg)
        {
            var grant = go.AddComponent<EggScript>();
            grant.eggSpec = EggScript.RandomSpec;
            grant.particleSpeed = 30f;
            grant.EggGetParticle = Resources.Load<GameObject>(EffectTemplates.EggGet);
            return go;
        }

        var item = go.AddComponent<ItemScript>();
        item.coinValue = row.coinValue;
        item.tmpObj = row.objectName switch
        {
            ItemScript.HelperSuperBoxName or ItemScript.HelperTeamBoxName =>
                [Resources.Load<GameObject>(PickupTemplates.HelperSuper), Resources.Load<GameObject>(PickupTemplates.HelperTeam)],
            _ => [],
        };
        return go;
    }
}
