/*
 * Drives ParticleMenu through Navigate and checks that the index, the labels, the gun and the
 * spawned effect all agree. The helper wires up a menu with any number of entries, and a frame
 * must run before stepping so that the menu can show its first entry. Each entry differs in title,
 * place and angle, which lets a check tell exactly which one is on screen.
 */
using Kelbrin.Effects;
using Kelbrin.Platform.UI;

namespace Kelbrin.Tests.Effects;

[Collection(GameCollection.Name)]
public sealed class ParticleMenuTests
{
    private static (ParticleMenu Menu, GameObject Gun, Text Details) Menu(EffectsWorld w, int entries)
    {
        // Only entry 1 is a weapon effect, so the gun shows for that index alone. Positions and
        // angles grow with i: entry 2 sits at (2, 1, 0), turned by 60 degrees.
        var examples = Enumerable.Range(0, entries).Select(i => new ParticleExamples
        {
            title = "Effect " + i,
            description = "line one\nline two",
            isWeaponEffect = i == 1,
            particleSystemGO = w.Template(() => new GameObject("effect" + i)),
            particlePosition = new Vector3(i, 1f, 0f),
            particleRotation = new Vector3(0f, 0f, 30f * i),
        }).ToArray();
        // Effects are placed relative to this point, so entry 2 appears at x = 10 + 2 = 12.
        var spawn = new GameObject("Spawn");
        spawn.transform.position = new Vector3(10f, 0f, 0f);
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        Text Label(string name)
        {
            var go = new GameObject(name);
            go.transform.SetParent(canvas.transform, false);
            return go.AddComponent<Text>();
        }

        var gun = new GameObject("Gun");
        var menu = new GameObject("Menu").AddComponent<ParticleMenu>();
        menu.particleSystems = examples;
        menu.gunGameObject = gun;
        menu.spawnLocation = spawn.transform;
        menu.title = Label("Title");
        menu.description = Label("Description");
        menu.navigationDetails = Label("Details");
        return (menu, gun, menu.navigationDetails);
    }

    /// <summary>
    /// Steps wrap by remainder, from index 0 of 3. Four steps back go 2, 1, 0, 2; a single -7 gives
    /// -7 + 9 = 2; a single 5 gives 5 - 3 = 2, where a plain jump back to the start would give 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 1, 1, 1 }, 0)]
    [InlineData(new[] { -1 }, 2)]
    [InlineData(new[] { -1, -1, -1, -1 }, 2)]
    [InlineData(new[] { -7 }, 2)]
    [InlineData(new[] { 5 }, 2)]
    public void Steps_wrap_round_the_list_and_show_one_effect_where_the_entry_says(int[] steps, int expected)
    {
        using var w = new EffectsWorld();
        var (menu, gun, details) = Menu(w, entries: 3);
        w.Frames(1);
        foreach (var step in steps)
        {
            menu.Navigate(step);
        }

        // The extra frame lets replaced effects disappear before the live ones are counted.
        w.Frames(1);
        Assert.Equal(expected, menu.currentIndex);
        Assert.Equal($"{expected + 1} out of 3", details.text);
        Assert.Equal("Effect " + expected, menu.title!.text);
        Assert.Equal(expected == 1, gun.activeSelf);
        // Single fails if an earlier effect is still there, and the (Clone) suffix shows that a
        // copy is on screen and not the template.
        var shown = Object.FindObjectsOfType<Transform>().Where(t => t.name.StartsWith("effect", StringComparison.Ordinal)).ToList();
        var only = Assert.Single(shown);
        Assert.Equal($"effect{expected}(Clone)", only.name);
        Assert.Equal(new Vector3(10f + expected, 1f, 0f), only.position);
        Assert.Equal(30f * expected, only.rotation.zDegrees);
    }

    [Fact]
    public void An_empty_list_shows_nothing_and_does_not_throw()
    {
        using var w = new EffectsWorld();
        // With no entries, both the first frame and Navigate have to avoid the wrap, since an
        // integer remainder by zero throws.
        var (menu, _, details) = Menu(w, entries: 0);
        w.Frames(1);
        menu.Navigate(1);

        Assert.Equal(0, menu.currentIndex);
        Assert.Equal(string.Empty, details.text);
        Assert.Null(menu.currentGO);
    }
}
