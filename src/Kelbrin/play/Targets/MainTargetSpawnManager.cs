using System.Collections;
using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>
/// Keeps one target on the main screen: 0.3 s after the last one is gone it makes the next, by fixed weights from the
/// five ordinary templates, and every tenth kill the special target. The counter shows the kills towards the next
/// special target ("4/10", "???" when it is due) as text and as a fill.
/// </summary>
public sealed class MainTargetSpawnManager : Behaviour
{
    /// <summary>Kills between two special targets.</summary>
    public const int KillsPerSpecial = 10;

    public const float SpawnDelay = 0.3f;

    /// <summary>Where every new target appears (above the view; it falls in).</summary>
    public static readonly Vector3 SpawnPoint = new(4.8f, 10f, 0f);

    public static MainTargetSpawnManager? instance;

    private static readonly WaitForSeconds s_delay = new(SpawnDelay);

    /// <summary>The five ordinary templates, by the weight table.</summary>
    public GameObject?[] enemy = [];
    public GameObject? targetSpecial;

    /// <summary>Parent of the ordinary targets.</summary>
    public Transform? MainCanvas;

    /// <summary>1 while a spawn is pending.</summary>
    public int i;

    /// <summary>Kills since the last special target, 0 to 10.</summary>
    public int howManyCrushed;

    public Text? leftTargetNumber;
    public Image? targetNumberBar;

    /// <summary>The ordinary template for a draw of 0 to 119: 75, 20, 5, 4 and 16 in 120.</summary>
    public static int TemplateIndex(int r) => r switch
    {
        <= 74 => 0,
        <= 94 => 1,
        <= 99 => 2,
        <= 103 => 3,
        _ => 4,
    };

    /// <summary>"n/10", or "???" when the special target is due.</summary>
    public static string CounterText(int n) =>
        n >= KillsPerSpecial ? "???" : n.ToString(CultureInfo.InvariantCulture) + "/" + KillsPerSpecial.ToString(CultureInfo.InvariantCulture);

    protected override void Awake()
    {
        instance = this;
        var state = ControlTowerScript.instance;
        howManyCrushed = (int)((long)(state ? state!.smashed : 0d) % KillsPerSpecial);
        ShowCounter(howManyCrushed.ToString(CultureInfo.InvariantCulture) + "/" + KillsPerSpecial.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Update()
    {
        if (i == 0 && !GameObject.FindWithTag("Target"))
        {
            StartCoroutine(NextTarget());
            i = 1;
        }
    }

    /// <summary>A shot killed the target: one more towards the special target.</summary>
    public void EnsureTargetSpawn()
    {
        howManyCrushed++;
        ShowCounter(CounterText(howManyCrushed));
    }

    private IEnumerator NextTarget()
    {
        yield return s_delay;
        SpawnEnemy();
    }

    private void SpawnEnemy()
    {
        var state = ControlTowerScript.instance;
        if (howManyCrushed >= KillsPerSpecial)
        {
            if (targetSpecial)
            {
                Instantiate(targetSpecial!, SpawnPoint, Quaternion.identity);
            }

            i = 0;
            howManyCrushed = 0;
            if (state)
            {
                state!.howManyCrushed = 0;
            }

            return;
        }

        var k = TemplateIndex(Random.Range(0, 120));
        var template = k < enemy.Length ? enemy[k] : null;
        if (template)
        {
            var target = Instantiate(template!);
            target.transform.SetParent(MainCanvas, true);
            target.transform.position = SpawnPoint;
        }
        else
        {
            Debug.Log("The target spawner has no template " + k.ToString(CultureInfo.InvariantCulture) + ".");
        }

        i = 0;
        if (state)
        {
            state!.howManyCrushed = howManyCrushed;
        }
    }

    private void ShowCounter(string text)
    {
        if (leftTargetNumber)
        {
            leftTargetNumber!.text = text;
        }

        if (targetNumberBar)
        {
            targetNumberBar!.fillAmount = howManyCrushed / (float)KillsPerSpecial;
        }
    }
}
