using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>The nest screen's large picture of the selected egg (tagged "Egg_SideImg"). It keeps copies of the nest's
/// three arrays, taken again every frame, and tells the hatch cut-scene which line the selected egg is.</summary>
public sealed class Egg_SideImgScript : Behaviour
{
    /// <summary>What <see cref="eggSelectedNumb"/> holds while no spot is selected.</summary>
    public const int NoneSelected = 6;

    public static Egg_SideImgScript? instance;

    /// <summary>The selected spot 0 to 4, or <see cref="NoneSelected"/>.</summary>
    public int eggSelectedNumb = NoneSelected;

    public bool[] eggSpot = new bool[ControlTowerScript.eggBoxNumber];
    public int[] eggSpecies = new int[ControlTowerScript.eggBoxNumber];
    public float[] eggExp = new float[ControlTowerScript.eggBoxNumber];

    /// <summary>The cut-scene's dinosaur picture, which shows the selected egg's hatchling.</summary>
    public EvolAndSpawningScript? evolAndSpawning;

    /// <summary>A spot 0 to 4 is selected.</summary>
    public bool HasSelection => eggSelectedNumb is >= 0 and < ControlTowerScript.eggBoxNumber;

    protected override void Awake() => instance = this;

    protected override void Start() => eggSelectedNumb = NoneSelected;

    protected override void Update() => CopyNest();

    /// <summary>Takes the central nest arrays again; a selected egg's line goes to the cut-scene.</summary>
    public void CopyNest()
    {
        if (ControlTowerScript.instance is not { } state || !state)
        {
            return;
        }

        var spots = Math.Min(ControlTowerScript.eggBoxNumber, Math.Min(state.eggSpot.Length, Math.Min(state.eggSpecies.Length, state.eggExp.Length)));
        for (var i = 0; i < spots; i++)
        {
            eggSpot[i] = state.eggSpot[i];
            eggSpecies[i] = state.eggSpecies[i];
            eggExp[i] = state.eggExp[i];
        }

        if (HasSelection && evolAndSpawning)
        {
            evolAndSpawning!.eggNumber = eggSpecies[eggSelectedNumb];
        }
    }

    /// <summary>Selects spot <paramref name="spot"/>, whose picture the large picture takes, in white.</summary>
    public void Select(int spot, Sprite? picture)
    {
        eggSelectedNumb = spot;
        if (GetComponent<Image>() is { } image)
        {
            image.sprite = picture;
            image.color = Color.white;
        }

        CopyNest();
    }

    /// <summary>Forgets the selected spot in the copies until the next frame copies the nest again.</summary>
    public void IfPushHatch()
    {
        if (!HasSelection)
        {
            return;
        }

        eggSpot[eggSelectedNumb] = false;
        eggSpecies[eggSelectedNumb] = 0;
        eggExp[eggSelectedNumb] = 0f;
    }
}
