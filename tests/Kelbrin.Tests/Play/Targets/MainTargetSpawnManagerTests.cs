/*
 * Runs the spawner in a TargetWorld, where time moves only as the test advances it and random
 * draws can be scripted. The smashed total in the state sets the counter at the start, a spawn
 * follows after the wait, and a kill made with a shot moves the counter and starts the next wait.
 * Tests step to just before or just after the 0.3 s mark to see which target is there.
 */
using Kelbrin.Content.Templates;
using Kelbrin.Play;

namespace Kelbrin.Tests.Play.Targets;

/// <summary>The spawner: the counter rebuilt from the smashed stones, the weighted choice of the ordinary targets,
/// the special target after the tenth kill, and the 0.3 s wait after the last target is gone.</summary>
[Collection(GameCollection.Name)]
public sealed class MainTargetSpawnManagerTests
{
    private static MainTarget[] Targets() => Object.FindObjectsOfType<MainTarget>().Where(t => t.gameObject.activeInHierarchy).ToArray();

    /// <summary>
    /// The count is the whole part of the total modulo 10: 1239.9 gives 1239, so 9 and a fill of
    /// 0.9. A total of 1240 shows "0/10" on entering, not the "???" seen when the tenth kill
    /// happens in play.
    /// </summary>
    [Theory]
    [InlineData(0d, "0/10", 0f)]
    [InlineData(1234d, "4/10", 0.4f)]
    [InlineData(1239.9d, "9/10", 0.9f)]
    [InlineData(1240d, "0/10", 0f)]
    public void Entering_the_main_screen_counts_the_kills_since_the_last_tenth(double smashed, string text, float fill)
    {
        using var w = new TargetWorld(s => s.smashed = smashed, spawner: true);
        Assert.Equal(text, w.CounterText);
        Assert.Equal(fill, w.CounterFill);

        // The next target is an ordinary one, even when a special one was due as the screen was left.
        w.Seconds(0.4);
        var target = Assert.Single(Targets());
        Assert.IsType<TrainingTarget>(target);
        Assert.Same(w.Canvas.transform, target.transform.parent);
    }

    /// <summary>
    /// The rows sit on the edges of the ranges. Templates 0 to 4 get 75, 20, 5, 4 and 16 of the 120
    /// numbers, so 94 still picks template 1 and 95 picks template 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(74, 0)]
    [InlineData(75, 1)]
    [InlineData(94, 1)]
    [InlineData(95, 2)]
    [InlineData(99, 2)]
    [InlineData(100, 3)]
    [InlineData(103, 3)]
    [InlineData(104, 4)]
    [InlineData(119, 4)]
    public void The_draw_picks_the_template_by_its_weight(int r, int template)
    {
        Assert.Equal(template, MainTargetSpawnManager.TemplateIndex(r));

        using var w = new TargetWorld(spawner: true);
        // Queued before the wait ends, so the spawner's draw takes this number.
        w.Host.Random.ScriptInts(r);
        w.Seconds(0.35);
        var target = Assert.Single(Targets());
        Assert.Equal(TargetTemplates.Training(template)["Targets/".Length..] + "(Clone)", target.gameObject.name);
        Assert.Equal(MainTargetSpawnManager.SpawnPoint.x, target.transform.position.x);
        // The upper bound is exclusive, so 119 is the highest number drawn.
        Assert.Contains(w.Host.Random.Draws, d => d is { Kind: "int", Min: 0, Max: 120 });
    }

    [Fact]
    public void After_the_tenth_kill_the_special_target_comes_and_its_own_kill_starts_the_next_ten()
    {
        using var w = new TargetWorld(s => s.smashed = 19d, spawner: true);
        w.Dinosaur(0, 1, 1f, 1f);
        Assert.Equal("9/10", w.CounterText);
        Assert.True(w.Host.RunUntil(() => Targets().Length == 1, 1));
        var first = Targets()[0];

        var shot = w.Shot(1e6f, at: first.transform.position);
        Assert.True(w.Host.RunUntil(() => !first, 0.2));
        // Takes the spent shot away so it cannot touch the target that comes next.
        Object.Destroy(shot);
        Assert.Equal("???", w.CounterText);
        Assert.Equal(1f, w.CounterFill);

        // Gone at the end of the kill's frame; the special target follows 0.3 s later, the text unchanged.
        w.Seconds(0.25);
        Assert.Empty(Targets());
        w.Seconds(0.1);
        var special = Assert.IsType<SpecialTarget>(Assert.Single(Targets()));
        // An ordinary target hangs under the canvas; the special one stands at the root of the
        // scene.
        Assert.Null(special.transform.parent);
        Assert.Equal("???", w.CounterText);
        // The kill count is back to 0 in both the spawner and the state as the special target
        // appears, although the text still shows "???".
        Assert.Equal(0, w.Spawner.howManyCrushed);
        Assert.Equal(0, w.State.howManyCrushed);
        Assert.Equal(20d, w.State.smashed);

        shot = w.Shot(1e9f, at: special.transform.position);
        Assert.True(w.Host.RunUntil(() => !special, 0.2));
        Object.Destroy(shot);
        Assert.Equal("1/10", w.CounterText);
        Assert.Equal(0.1f, w.CounterFill, 5);
        Assert.Equal(21d, w.State.smashed);

        w.Seconds(0.4);
        Assert.IsType<TrainingTarget>(Assert.Single(Targets()));
        Assert.Equal(1, w.State.howManyCrushed);
    }

    [Fact]
    public void Only_one_spawn_is_ever_pending()
    {
        using var w = new TargetWorld(spawner: true);
        w.Seconds(0.2);
        // The field i is 1 while a spawn is waiting and 0 once it has happened, which keeps a
        // second wait from starting.
        Assert.Equal(1, w.Spawner.i);
        w.Seconds(0.2);
        Assert.Single(Targets());
        Assert.Equal(0, w.Spawner.i);
        w.Seconds(1);
        Assert.Single(Targets());
    }
}
