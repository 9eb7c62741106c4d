/*
 * Builds a camera and one ColliderScript object per test, because the object's name alone decides
 * what the control does. The multiplier control draws its number when it starts and shows it in
 * its child text; presses are sent as screen clicks and measured by how far AdManager's video
 * counter moves.
 */
using Kelbrin.Collection;
using Kelbrin.Economy;
using Kelbrin.Platform.Physics;
using Kelbrin.Tests.Shell;
using Kelbrin.Tests.Shell.Main;
using UIText = Kelbrin.Platform.UI.Text;
using Kelbrin.Tests.Economy.Ads;

namespace Kelbrin.Tests.Collection.Nest;

/// <summary>The result controls chosen by their object's name: the multiplier draw and its one video, "SkipMain"
/// doing nothing, any other name asking for a video at every press.</summary>
[Collection(GameCollection.Name)]
public sealed class ColliderScriptTests
{
    // Draws from 1 to 8: 1 to 5 show 2, 6 to 8 show 3.
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    [InlineData(8, 3)]
    public void The_multiplier_shows_2_for_five_draws_in_eight_and_3_for_the_rest(int draw, int shown)
    {
        using var w = new ScreenWorld();
        // Scripted before the control exists, since the control draws by itself in its first
        // frame.
        w.Host.Random.ScriptInts(draw);
        var control = Control(ColliderScript.MultipleFactorName);
        w.Host.RunFrames(1);

        Assert.Equal(shown, control.rand);
        Assert.Equal(shown.ToString(System.Globalization.CultureInfo.InvariantCulture), control.GetComponentInChildren<UIText>()!.text);
        // The bound 9 is exclusive, so 8 is the highest draw.
        Assert.Contains(w.Host.Random.Draws, d => d.Min == 1 && d.Max == 9);
    }

    [Theory]
    [InlineData(ColliderScript.MultipleFactorName, 1)]
    [InlineData(ColliderScript.SkipMainName, 0)]
    [InlineData("WatchMore", 3)]
    public void Three_presses_ask_for_as_many_videos_as_the_name_says(string name, int videos)
    {
        using var w = new ScreenWorld();
        var control = Control(name);
        w.Host.RunFrames(1);
        var asked = AdManager.instance!.videoCheck;
        for (var i = 0; i < 3; i++)
        {
            w.Host.Click(MainWorld.ScreenOf(control.gameObject));
            // A video still showing must be finished before the next press, or that press might
            // not reach the control.
            AdVideo.CollectIfShowing(w.Host);
        }

        Assert.Equal(videos, AdManager.instance.videoCheck - asked);
    }

    /// <summary>
    /// The camera turns the object's position into a click point, and the collider receives the
    /// click. The script is added last, when its text child is already in place.
    /// </summary>
    private static ColliderScript Control(string name)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 0f, -10f);
        camera.AddComponent<Kelbrin.Platform.Rendering.Camera>().orthographicSize = 5f;
        var go = new GameObject(name);
        go.AddComponent<BoxCollider2D>().size = new Vector2(2f, 1f);
        var label = new GameObject("Text");
        label.transform.SetParent(go.transform, false);
        label.AddComponent<UIText>();
        return go.AddComponent<ColliderScript>();
    }
}
