using Kelbrin.Play;

namespace Kelbrin.Tests.Play.Dino;

[Collection(GameCollection.Name)]
public sealed class ClickStormTests
{
    [Fact]
    public void A_thousand_clicks_in_a_second_grow_the_pool_only_to_the_shots_in_flight()
    {
        using var w = new DinoWorld(r => r.publicAutoLv = 30);
        var dino = w.Spawn();
        w.AddWalls();
        w.State.autoOn = true;
        var peak = 0;
        var clicks = 0;
        var frames = (int)Math.Round(1.0 / w.Host.FrameTime);
        for (var frame = 0; frame < 20 * frames; frame++)
        {
            // Over the open field right of the dinosaur, clear of the screen's buttons.
            for (; frame < frames && clicks < (frame + 1) * 1000 / frames; clicks++)
            {
                w.Host.Click(DinoWorld.ScreenAt(new Vector2(1f + (clicks % 6), -2f + (clicks % 4))));
            }

            w.Host.RunFrames(1);
            peak = Math.Max(peak, DinoWorld.InFlight(dino));
        }

        // The input layer hands queued presses on one a frame, so the storm fires for 1,000 frames; then every shot
        // comes back.
        w.State.autoOn = false;
        w.Host.Advance(3);

        Assert.Equal(1000, clicks);
        Assert.True(dino.rageGage > 0f || dino.dinosLevel > 1);
        // Sampled at frame ends: a frame's tap and auto shot can leave before that frame's returns come in.
        Assert.InRange(dino.pooling_class!.CreatedCount, Math.Max(Dino_Individual.ShotPoolSize, peak), Math.Max(Dino_Individual.ShotPoolSize, peak + 3));
        Assert.Equal(0, DinoWorld.InFlight(dino));
    }
}
