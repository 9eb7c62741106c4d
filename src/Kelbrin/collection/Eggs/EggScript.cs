using Kelbrin.Platform.Physics;
using Kelbrin.Play;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>
/// The egg a special target drops on the main screen: it falls, and once it is below the ground line its body goes,
/// so it rests there. A press resolves its egg (a class roll behind the map gate for "random") and puts it into the
/// first free nest spot, sends the egg-get effect toward the world origin and removes the egg. With the nest full it
/// shows the nest-full toast and stays, to be pressed again later. Nothing is saved here; the next autosave keeps the
/// nest.
/// </summary>
public class EggScript : Behaviour
{
    public const string RandomSpec = "random";
    public const string GodLegendSpec = "random_GodLegend";

    /// <summary>Only an object with this tag is granted.</summary>
    public const string EggTag = "Egg";

    /// <summary>Below this height the egg stops falling.</summary>
    public const float RestBelowY = -2.6f;

    // This component's own name → line lookup: lines 0 to 25 ("green" to "freezer").
    private static readonly string[] s_lookup =
    [
        "green", "red", "gray", "electro", "ska", "woods", "ice", "iron", "dark", "light",
        "don", "kera", "tego", "zino", "tera", "sinryu", "T", "sapho", "pino", "hallo",
        "rato", "rakio", "unz", "booko", "nito", "freezer",
    ];

    /// <summary>Unique 1-67; legend 68-89 from map 1, special 90-96 from map 2, god 97-99 from map 4; a closed class
    /// falls to the unique one.</summary>
    public static readonly EggClassTable Classes = new(
        ["uniq", "legend", "special", "godclass"],
        [67, 89, 96, 99],
        [
            ["green", "red", "gray", "woods", "rakio", "kera", "tera"],
            ["electro", "iron", "dark", "sapho", "ice"],
            ["ska", "zino", "don", "rato", "hallo", "pino", "T"],
            ["light", "tego", "sinryu", "unz"],
        ],
        [0, 1, 2, 4]);

    /// <summary>The egg-get effect made where the egg was; its body is sent toward <see cref="InvenBtnPos"/>.</summary>
    public GameObject? EggGetParticle;

    /// <summary>Where the effect flies: the world origin.</summary>
    public Vector3 InvenBtnPos = Vector3.zero;

    /// <summary>"random", "random_GodLegend", or anything else to keep <see cref="eggSpecNumber"/>.</summary>
    public string eggSpec = RandomSpec;

    /// <summary>The effect's speed in units a second.</summary>
    public float particleSpeed = 30f;

    public int eggSpecNumber;

    public string classss = string.Empty;

    /// <summary>This component's class roll.</summary>
    protected virtual EggClassTable Roll => Classes;

    /// <summary>Which map the class roll's gate reads (none for a table without a gate).</summary>
    protected virtual int MapImg => ControlTowerScript.instance is { } ct && ct ? ct.mapImg : 0;

    protected override void Start() => PressDepth.BringForward(transform);

    protected override void Update()
    {
        if (transform.position.y < RestBelowY && GetComponent<Rigidbody2D>() is { } body && body)
        {
            Destroy(body);
        }
    }

    protected override void OnMouseDown()
    {
        ResolveSpec();
        if (!CompareTag(EggTag) || ControlTowerScript.instance is not { } ct || !ct)
        {
            return;
        }

        if (NestSpots.FreeSpot(ct) < 0)
        {
            Alarm_EggFull();
            return;
        }

        NestSpots.Place(ct, eggSpecNumber, 0f);
        SendEffect();
        Destroy(gameObject);
    }

    /// <summary>The nest-full toast.</summary>
    public void Alarm_EggFull() => NestSpots.Toast(NestSpots.NestFullText);

    /// <summary>Resolves the egg: a class roll for "random", the line draw for "random_GodLegend", else the line it
    /// holds; afterwards the request is "random".</summary>
    public void ResolveSpec()
    {
        if (eggSpec == RandomSpec)
        {
            var (className, name) = Roll.Roll(MapImg);
            classss = className;
            eggSpecNumber = GetEggSpecNumberFromString(name);
            Debug.Log(className + " : " + name + eggSpecNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else if (eggSpec == GodLegendSpec)
        {
            eggSpecNumber = EggClassTable.GodLegendLine();
        }

        eggSpec = RandomSpec;
    }

    /// <summary>The line of <paramref name="name"/>; a name this lookup does not know keeps the current line.</summary>
    public virtual int GetEggSpecNumberFromString(string name) => EggClassTable.Lookup(s_lookup, name, eggSpecNumber);

    private void SendEffect()
    {
        if (!EggGetParticle)
        {
            return;
        }

        var effect = Instantiate(EggGetParticle!, transform.position, Quaternion.identity);
        if (effect.GetComponent<Rigidbody2D>() is { } body)
        {
            var to = InvenBtnPos - effect.transform.position;
            var way = new Vector2(to.x, to.y).normalized;
            body.velocity = way * particleSpeed;
        }
    }
}
