/*
 * Runs the settings screen in a real window and presses its screenshot button from inside the game
 * loop. The pictures folder is redirected through the environment before the window world is made,
 * and put back at the end. A small behaviour added to the scene does the pressing, since Run does
 * not return until its frames are over.
 */
using Kelbrin.Content.Scenes;
using Kelbrin.Shell;
using Kelbrin.Tests.Desktop;

namespace Kelbrin.Tests.Shell.Menu;

/// <summary>The screenshot button in a real window writes a PNG picture of the screen into the pictures folder.</summary>
[Collection(WindowCollection.Name)]
public sealed class ScreenshotWindowTests
{
    [DisplayFact]
    public void The_screenshot_button_writes_Kelbrin_png_into_the_pictures_folder()
    {
        var pictures = Directory.CreateTempSubdirectory("kelbrin-pictures-");
        // The variable belongs to the whole process, so the old value is kept for the finally
        // block; null there removes the variable again.
        var before = Environment.GetEnvironmentVariable("XDG_PICTURES_DIR");
        Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", pictures.FullName);
        try
        {
            // Replaces the settings scene by the same scene plus the presser, which leaves the
            // screen itself as the builder makes it.
            var scenes = GameScenes.Create().Set(SettingSceneBuilder.Name, static () =>
            {
                SettingSceneBuilder.Build();
                new GameObject("Presser").AddComponent<PressOnThirdFrame>();
            });
            using var t = new WindowTestWorld(scenes, withContent: true);
            t.Game.Start(SettingSceneBuilder.Name);
            // The press comes in frame 3 of at most 6, which leaves frames for the picture to be
            // taken; 0 is the expected exit code.
            Assert.Equal(0, t.Window.Run(maxFrames: 6));

            var file = Path.Combine(pictures.FullName, "Kelbrin", "Kelbrin.png");
            Assert.True(File.Exists(file));
            // The first four bytes of the PNG signature show that the file is a real picture and
            // not just a file with that name.
            Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(file)[..4]);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_PICTURES_DIR", before);
            pictures.Delete(recursive: true);
        }
    }

    private sealed class PressOnThirdFrame : Behaviour
    {
        private int _frames;

        protected override void Update()
        {
            // Counts first and compares for equality, so the press happens once, in the third
            // update, and not again in later frames.
            if (++_frames == 3)
            {
                FindObjectOfType<ExtraFunction>()!.ScreenShot();
            }
        }
    }
}
