using System.Collections;

namespace Kelbrin.Effects;

/// <summary>
/// The drifting clouds of the main screen's backdrop. The same component plays two roles, told apart by the object's
/// name: on the object named "Clouds" it makes a <see cref="Cloud"/> every 20 seconds at its first child's position,
/// 0, 1 or 2 units higher; on a copy of the cloud template (named "cloud(Clone)") it drifts right at
/// <see cref="velocity"/> units per second and is removed once past x = 12.5.
/// </summary>
public sealed class CloudsSpawner : Behaviour
{
    public const string SpawnerName = "Clouds";
    public const string CloudName = "cloud(Clone)";

    /// <summary>x beyond which a cloud is gone.</summary>
    public const float RightEdge = 12.5f;

    private static readonly WaitForSeconds s_interval = new(20f);

    public GameObject? Cloud;

    /// <summary>Units per second.</summary>
    public float velocity = 0.1f;

    protected override void Start()
    {
        if (gameObject.name == SpawnerName)
        {
            StartCoroutine(Spawn());
        }
    }

    protected override void Update()
    {
        if (gameObject.name != CloudName)
        {
            return;
        }

        transform.Translate(new Vector3(velocity * Time.deltaTime, 0f, 0f));
        if (transform.position.x > RightEdge)
        {
            Destroy(gameObject);
        }
    }

    private IEnumerator Spawn()
    {
        while (true)
        {
            if (Cloud && transform.childCount > 0)
            {
                var k = Random.Range(1, 18) / 6;
                var at = transform.GetChild(0).position + new Vector3(0f, k, 0f);
                Instantiate(Cloud!, at, Quaternion.identity);
            }

            yield return s_interval;
        }
    }
}
