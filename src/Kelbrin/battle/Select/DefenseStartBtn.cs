/*
 * Polls the shared team from a coroutine begun in Start, so filling or emptying a place reaches
 * the button without the code that changes the team having to notify it.
 */
using System.Collections;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Battle;

/// <summary>The start control: pressable exactly while some team place is filled.</summary>
public sealed class DefenseStartBtn : Behaviour
{
    private static readonly WaitForSeconds s_poll = new(0.03f);

    protected override void Start() => StartCoroutine(Poll());

    private IEnumerator Poll()
    {
        var button = GetComponent<Button>();
        while (true)
        {
            // With no control tower the button keeps its last state until a later pass.
            if (button && ControlTowerScript.instance is { } ct && ct)
            {
                button!.interactable = TeamEntry.AnyFilled(ct);
            }

            yield return s_poll;
        }
    }
}
