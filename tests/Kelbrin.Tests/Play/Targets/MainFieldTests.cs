using Kelbrin.Content.Scenes.Main;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Physics;
using Kelbrin.Tests.Shell.Main;

namespace Kelbrin.Tests.Play.Targets;

/// <summary>The real main screen's play field: a solid ground along the bottom of the view, triggers round the view
/// that take missed shots back (none named "Left"), and the catchers of missed fairy shots.</summary>
[Collection(GameCollection.Name)]
public sealed class MainFieldTests
{
    [Fact]
    public void The_field_has_its_ground_walls_and_catchers()
    {
        using var w = new MainWorld(withContent: true).Boot().Enter();

        var ground = MainWorld.Find("Ground");
        var box = ground.GetComponent<BoxCollider2D>()!;
        Assert.False(box.isTrigger);
        Assert.Equal(FieldLayers.Ground, ground.layer);
        Assert.Equal(MainField.GroundTop, ground.transform.position.y + (box.size.y * 0.5f), 4);
        Assert.True(box.size.x > 17.8f);

        var walls = new[] { "Ceiling", "WallRight", "WallBack" }.Select(MainWorld.Find).ToArray();
        Assert.All(walls, g => Assert.True(g.GetComponent<BoxCollider2D>()!.isTrigger));
        Assert.DoesNotContain(Object.FindObjectsOfType<Collider2D>(), c => c.isTrigger && c.gameObject.name == "Left");
        Assert.True(MainWorld.Find("Ceiling").transform.position.y > 5f);
        Assert.True(MainWorld.Find("WallRight").transform.position.x > 8.9f);

        var catchers = GameObject.FindGameObjectsWithTag(MainField.MapOutTag);
        Assert.Equal(2, catchers.Length);
        Assert.All(catchers, g => Assert.True(g.GetComponent<BoxCollider2D>()!.isTrigger));
        Assert.Contains(catchers, g => g.transform.position.y < -5f);
    }
}
