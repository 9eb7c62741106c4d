using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Content.Scenes;
using Kelbrin.State;
using Kelbrin.Tests.Desktop;

namespace Kelbrin.Tests.Battle.Interface;

/// <summary>The battle interface drawn in a real window: running, paused and with the meat offer's panel open. Set
/// KELBRIN_HUD_SHOTS to a folder to keep the pictures.</summary>
[Collection(WindowCollection.Name)]
public sealed class BattleHudWindowTests
{
    public enum Shot
    {
        Running,
        Paused,
        MeatPanel,
    }

    [DisplayTheory]
    [InlineData(0, Shot.Running)]
    [InlineData(0, Shot.Paused)]
    [InlineData(0, Shot.MeatPanel)]
    [InlineData(1, Shot.Paused)]
    [InlineData(1, Shot.MeatPanel)]
    [InlineData(5, Shot.Paused)]
    [InlineData(5, Shot.MeatPanel)]
    public void The_controls_draw_where_they_are_pressed_and_the_panels_cover_the_battle(int language, Shot shot)
    {
        using var t = new WindowTestWorld(GameScenes.Create().Set("HudStart", static () => { }), withContent: true);
        t.Game.Start("HudStart");
        t.Game.RunFrame(1.0 / 60.0);
        var state = ControlTowerScript.instance!;
        state.language = language;
        state.meat = 60;
        state.battleType = BattleType.Defence;
        state.mapImg = 0;
        state.battleStageLevel = 1;
        for (var slot = 0; slot < 3; slot++)
        {
            state.dinosSpecies[slot] = slot * 3;
            state.dinosLevel[slot] = 5;
        }

        state.battleInv = [0, 1, 2, ControlTowerScript.EmptyTeamEntry, ControlTowerScript.EmptyTeamEntry, ControlTowerScript.EmptyTeamEntry];
        SceneManager.LoadScene(BattleSceneBuilder.Name);
        t.Game.RunFrame(1.0 / 60.0);
        t.Game.RunFrame(1.0 / 60.0);
        // Past the field's scroll-in and the start banner, with the team standing, the director sets the scene.
        new GameObject("ShotDirector").AddComponent<Director>().shot = shot;
        Assert.Equal(0, t.Window.Run(maxFrames: Director.AtFrame + 30));
        if (Environment.GetEnvironmentVariable("KELBRIN_HUD_SHOTS") is { Length: > 0 } folder)
        {
            var name = string.Create(CultureInfo.InvariantCulture, $"battle-{shot}-{language}.png");
            t.Window.SaveScreenshot(Path.Combine(folder, name));
        }

        var frame = t.Window.CaptureFrame();
        // The pause button's face at the top left: teal running, green paused.
        var (r, g, b, _) = frame.PixelAt(54, 72);
        if (shot == Shot.Paused)
        {
            Assert.True(g > r + 40 && g > b, $"no resume face: {r} {g} {b}");
        }
        else if (shot == Shot.Running)
        {
            Assert.True(g > r + 40 && b > r + 40, $"no pause face: {r} {g} {b}");
        }

        if (shot == Shot.MeatPanel)
        {
            // The cream card in the middle, over the dimmed battle.
            var (cr, cg, cb, _) = frame.PixelAt(400, 300);
            Assert.True(cr + cg + cb > 650, $"no panel card: {cr} {cg} {cb}");
        }
    }

    /// <summary>Acts inside the running window's frames: pauses, or opens the meat offer's panel.</summary>
    private sealed class Director : Behaviour
    {
        public const int AtFrame = 400;

        public Shot shot;
        private int _frames;

        protected override void Update()
        {
            if (++_frames != AtFrame)
            {
                return;
            }

            switch (shot)
            {
                case Shot.Paused:
                    PauseBtn.instance!.Pause();
                    break;
                case Shot.MeatPanel:
                    var offer = RewardMeatButton.instance!;
                    offer.MeatOn = true;
                    offer.ImageObject!.SetActive(true);
                    offer.OnPointerDown(null!);
                    break;
            }
        }
    }
}
