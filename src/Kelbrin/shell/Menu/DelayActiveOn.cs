using System.Collections;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>Shows an object at the first load of its scene in each run of the game.</summary>
public sealed class DelayActiveOn : Behaviour
{
    private static readonly WaitForSeconds s_second = new(1f);

    public GameObject? obj;

    protected override void Awake()
    {
        var companion = ExtraSaveFileManager.instance;
        if (!companion || companion!.FirstEnterCheck)
        {
            return;
        }

        companion.FirstEnterCheck = true;
        obj?.SetActive(true);
    }

    /// <summary>Shows the object after a second (nothing starts it).</summary>
    public IEnumerator DelayAndActive()
    {
        yield return s_second;
        obj?.SetActive(true);
        yield return s_second;
    }
}
