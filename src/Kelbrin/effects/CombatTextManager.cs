using Kelbrin.Platform.Animation;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Effects;

/// <summary>
/// The floating numbers of the main screen: coins per hit from a pool of <see cref="PoolSize"/> texts
/// (<see cref="CreateText"/>) and one-off experience and pickup texts (<see cref="CreateExpText"/>). Texts are shown
/// under <see cref="canvasTransform"/>, drawn on top of its other children. Reached through <see cref="Instance"/>.
/// </summary>
public sealed class CombatTextManager : Behaviour
{
    /// <summary>Hit texts made when the manager is created.</summary>
    public const int PoolSize = 10;

    /// <summary>Never read.</summary>
    public static float health;

    public GameObject? textPrefab;
    public GameObject? expTextPrefab;
    public Transform? canvasTransform;
    public float fadeTime = 1f;
    public float speed = 0.5f;
    public Vector3 direction = new(0f, 1f, 0f);

    /// <summary>Never read.</summary>
    public Transform? camTransform;

    private static CombatTextManager? instance;

    /// <summary>The pool of hit texts, built when the manager is created.</summary>
    [NonSerialized]
    public PooledObject? Text_From_Pool;

    /// <summary>The manager of the loaded scene, looked up the first time it is asked for (and again once the one
    /// found has gone with its scene).</summary>
    public static CombatTextManager? Instance
    {
        get
        {
            if (!instance)
            {
                instance = FindObjectOfType<CombatTextManager>();
            }

            return instance;
        }
    }

    /// <summary>Forgets the manager found (a new world starts).</summary>
    internal static void ResetStatics()
    {
        instance = null;
        health = 0f;
    }

    protected override void Awake() => BuildPool();

    /// <summary>A pooled hit text at a world position; a critical one is twice as large and pops.</summary>
    public void CreateText(Vector3 position, string text, Color color, bool crit)
    {
        if (Text_From_Pool is null && !BuildPool())
        {
            return;
        }

        var copy = Text_From_Pool!.PopFromPool(null);
        Show(copy, position, new Vector3(0.7f, 0.7f, 0f), text, color, crit);
    }

    /// <summary>A one-off text (experience on a kill, a pickup's gain); it belongs to no pool and removes itself when
    /// it has faded.</summary>
    public void CreateExpText(Vector3 position, string text, Color color, bool crit)
    {
        if (!expTextPrefab)
        {
            Debug.Log("CombatTextManager has no one-off text template.");
            return;
        }

        var copy = Instantiate(expTextPrefab!, position, Quaternion.identity);
        Show(copy, position, new Vector3(1.5f, 1.5f, 0f), text, color, crit);
    }

    /// <summary>Idle hit texts wait at the scene root and move under the canvas while shown.</summary>
    private bool BuildPool()
    {
        if (!textPrefab)
        {
            Debug.Log("CombatTextManager has no hit text template.");
            return false;
        }

        Text_From_Pool = new PooledObject { itemTemplate = textPrefab, poolCount = PoolSize };
        Text_From_Pool.Initialize(null);
        return true;
    }

    private void Show(GameObject copy, Vector3 position, Vector3 scale, string text, Color color, bool crit)
    {
        var t = copy.transform;
        t.position = position;
        if (canvasTransform)
        {
            t.SetParent(canvasTransform, true);
        }

        t.SetAsLastSibling();
        t.localScale = scale;
        copy.SetActive(true);

        var combat = copy.GetComponent<CombatText>();
        combat?.Initialize(speed, direction, fadeTime, crit);

        var label = copy.GetComponent<UIText>();
        if (label)
        {
            label!.text = text;
            label.color = color;
        }

        if (crit)
        {
            copy.GetComponent<Animator>()?.SetTrigger("Critical");
            t.localScale = new Vector3(scale.x * 2f, scale.y * 2f, scale.z * 2f);
        }
    }
}
