/*
 * Runs the gallery scene headless for four seconds, then clicks its button through the camera.
 * Movement, triggers, input, sound, particles and drawing are thus all checked in one pass, and
 * the later checks depend on the state the earlier steps leave.
 */
using Kelbrin.Content;
using Kelbrin.Content.Scenes;
using Kelbrin.Content.Scenes.Gallery;
using Kelbrin.Platform.Hosting.Headless;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.UI;

namespace Kelbrin.Tests.Content;

[Collection("Game")]
public sealed class EngineGallerySceneTests
{
    [Fact]
    public void The_gallery_runs_headless_its_parts_react_and_it_draws()
    {
        GameStatics.Reset();
        using var host = new HeadlessHost(GameScenes.Create());
        GameContent.Install(host.World, drawPixels: false);
        host.Boot(EngineGalleryScene.Name);
        host.Advance(4.0);

        var dino = Object.FindObjectOfType<GalleryDino>()!;
        Assert.True(dino.hops >= 2);
        Assert.True(Object.FindObjectOfType<GalleryTrigger>()!.entered >= 1);

        var button = GameObject.Find("Button")!.GetComponent<GalleryButton>()!;
        // A click takes screen coordinates, so the button's world position is projected through
        // the main camera first.
        var screen = Camera.main!.WorldToScreenPoint(button.transform.position);
        host.Click(new Vector2(screen.x, screen.y));
        // Exactly one click must be counted even though two frames pass after it.
        host.RunFrames(2);
        Assert.Equal(1, button.clicks);
        Assert.Contains(host.Audio.OneShots, o => o.Clip == "ui_enter");
        Assert.True(button.burst!.IsAlive());

        var drawn = host.World.GetSystem<RenderSystem>().DrawList.Commands.ToArray();
        Assert.Contains(drawn, c => c.Kind == DrawCommandKind.Text);
        // A page of 0 or more means the quad draws from an atlas page.
        Assert.Contains(drawn, c => c.Kind == DrawCommandKind.Quad && c.Page >= 0);
        Assert.True(GameObject.Find("GaugeFill")!.GetComponent<Image>()!.fillAmount > 0f);
    }
}
