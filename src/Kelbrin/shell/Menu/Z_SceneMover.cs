using System.Collections;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Shell;

/// <summary>Fades a sprite in, then loads a screen: each time it is enabled, the sprite's alpha rises by 0.05 every
/// 0.01 s of game time until it is above 0.95; 0.1 s later <see cref="nextScene"/> loads.</summary>
public sealed class Z_SceneMover : Behaviour
{
    private static readonly WaitForSeconds s_step = new(0.01f);
    private static readonly WaitForSeconds s_beforeLoad = new(0.1f);

    /// <summary>The sprite that is faded in.</summary>
    public SpriteRenderer? fadeoutSpr;

    /// <summary>The screen loaded after the fade.</summary>
    public string nextScene = string.Empty;

    protected override void OnEnable() => StartCoroutine(Fade());

    /// <summary>A routine that waits <paramref name="delaytime"/> seconds, then starts <paramref name="x"/> here.</summary>
    public IEnumerator DelayCoroutine(float delaytime, IEnumerator x)
    {
        yield return new WaitForSeconds(delaytime);
        StartCoroutine(x);
    }

    private IEnumerator Fade()
    {
        while (fadeoutSpr && fadeoutSpr!.color.a <= 0.95f)
        {
            var c = fadeoutSpr.color;
            fadeoutSpr.color = new Color(c.r, c.g, c.b, c.a + 0.05f);
            yield return s_step;
        }

        yield return s_beforeLoad;
        if (nextScene.Length > 0)
        {
            SceneManager.LoadScene(nextScene);
        }
        else
        {
            Debug.Log("No screen to load after the fade");
        }
    }
}
