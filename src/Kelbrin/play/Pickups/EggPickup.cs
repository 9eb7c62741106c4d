using Kelbrin.Effects;
using Kelbrin.Platform.Physics;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>
/// The egg a special target drops: it falls, rests on the ground (held still once it is below the ground line), and a
/// press puts its egg into the first free nest spot and removes it. With the nest full it shows the nest-full toast
/// and stays, so the egg is not lost.
/// </summary>
public sealed class EggPickup : Behaviour
{
    /// <summary>The egg spec that draws the egg's line when it is pressed.</summary>
    public const string RandomSpec = "random";

    /// <summary>Below this height the egg stops falling.</summary>
    public const float RestBelowY = -2.6f;

    /// <summary>"random", or an egg line number.</summary>
    public string eggSpec = RandomSpec;

    private bool _resting;

    protected override void Start() => PressDepth.BringForward(transform);

    protected override void Update()
    {
        if (!_resting && transform.position.y < RestBelowY && GetComponent<Rigidbody2D>() is { } body)
        {
            _resting = true;
            body.bodyType = RigidbodyType2D.Static;
        }
    }

    protected override void OnMouseDown()
    {
        var ct = ControlTowerScript.instance;
        if (!ct || !NestGrant.Grant(ct!, Line(), 0f))
        {
            return;
        }

        CombatTextManager.Instance?.CreateExpText(transform.position, "+1", ItemScript.CoinColor, true);
        Destroy(gameObject);
    }

    /// <summary>The egg line: the number in <see cref="eggSpec"/>, or a draw over the lines a dropped egg knows.</summary>
    public int Line() =>
        int.TryParse(eggSpec, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var line)
            && line <= NestGrant.RandomLineLast
            ? line
            : Random.Range(0, NestGrant.RandomLineLast + 1);
}
