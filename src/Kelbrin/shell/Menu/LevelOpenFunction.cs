using System.Collections;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>Keeps a feature hidden until enough stones are smashed. Opened at once when the count has reached the
/// limit at load; otherwise when the count goes past it.</summary>
public sealed class LevelOpenFunction : Behaviour
{
    /// <summary>Stones to smash before the battle entries show.</summary>
    public const int BattlesLimit = 30;

    /// <summary>Stones to smash before the boss list shows.</summary>
    public const int BossListLimit = 150;

    public const int ShopLimit = 0;
    public const int FreeRewardsLimit = 10;
    public const int GiftBookLimit = 50;

    public GameObject? targetFunctionObject;
    public int LimitLv;

    private ControlTowerScript? _state;

    protected override void Start()
    {
        _state = ControlTowerScript.instance;
        StartCoroutine(Open());
    }

    private IEnumerator Open()
    {
        targetFunctionObject?.SetActive(false);
        if (!_state)
        {
            Debug.Log("A gated feature stays hidden: the central state is missing.");
            yield break;
        }

        if (_state!.smashed >= LimitLv)
        {
            targetFunctionObject?.SetActive(true);
            yield break;
        }

        yield return new WaitUntil(() => !_state || _state.smashed > LimitLv);
        if (_state)
        {
            targetFunctionObject?.SetActive(true);
        }
    }
}
