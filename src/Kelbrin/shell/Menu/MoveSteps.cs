using System.Collections;
using System.Globalization;
using Kelbrin.Economy;

namespace Kelbrin.Shell;

/// <summary>The steps the screen moves share: the enter sound, the loading overlay, the banner, and the delayed
/// background load. A screen opened on its own (or a test) may lack the persistent managers, so each step is skipped
/// when its manager is missing.</summary>
internal static class MoveSteps
{
    public static void Enter()
    {
        if (BtnSounds.instance is { } sounds && sounds)
        {
            sounds.Enter();
        }
    }

    public static void Overlay()
    {
        if (SpawnLoadingScript.instance is { } loading && loading)
        {
            loading.Loading();
        }
    }

    public static void HideBanner()
    {
        if (AdManager.instance is { } ads && ads)
        {
            ads.HideBanner();
        }
    }

    public static void ShowBanner()
    {
        if (AdManager.instance is { } ads && ads)
        {
            ads.ShowBanner();
        }
    }

    public static void SetNowScene(SceneName name)
    {
        if (UsefulCanvas.instance is { } canvas && canvas)
        {
            canvas.nowSceneName = name;
        }
    }

    /// <summary>Waits <paramref name="delay"/> seconds of game time, then loads <paramref name="scene"/> in the
    /// background (it replaces the current scene once loaded), logs the progress, calls <paramref name="banner"/>, and
    /// waits for the load to finish.</summary>
    public static IEnumerator DelayedLoad(string scene, float delay, Action? banner)
    {
        yield return new WaitForSeconds(delay);
        var load = SceneManager.LoadSceneAsync(scene);
        Debug.Log(load.progress.ToString(CultureInfo.InvariantCulture));
        banner?.Invoke();
        yield return load;
    }
}
