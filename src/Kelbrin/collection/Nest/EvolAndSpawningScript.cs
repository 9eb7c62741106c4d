using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>The dinosaur picture of the hatch cut-scene ("AniObject"), whose animation calls these methods: the hatch
/// effect, the hatchling's picture, the evolution pictures, and the way back to the main screen.</summary>
public sealed class EvolAndSpawningScript : Behaviour
{
    public const string CutSceneTag = "EandS";

    /// <summary>The hatchling is shown this many times its picture's size, and twice that a few seconds later.</summary>
    public const float SpawnScale = 3f;

    public const float GrowDelay = 3f;

    /// <summary>The hatch effect.</summary>
    public GameObject? EggParticle;

    /// <summary>The cut-scene's root (tagged "EandS").</summary>
    public GameObject? EandStrans;

    /// <summary>The egg line of the dinosaur to show.</summary>
    public int eggNumber;

    protected override void Start()
    {
        if (!EandStrans)
        {
            EandStrans = GameObject.FindWithTag(CutSceneTag);
        }
    }

    public void SpawnParticle()
    {
        if (EggParticle)
        {
            Instantiate(EggParticle!, transform.position, Quaternion.identity);
        }
    }

    /// <summary>The tutorial's hatch: the effect at the world's origin.</summary>
    public void SpawnParticle_Tut()
    {
        if (EggParticle)
        {
            Instantiate(EggParticle!, Vector3.zero, Quaternion.identity);
        }
    }

    public void GetImgForSpawn()
    {
        Debug.Log("hereIsMonsterImg");
        var hatchlings = EggSpawnSprites.instance is { } holder && holder ? holder.spawningDinos : [];
        Show(eggNumber >= 0 && eggNumber < hatchlings.Length ? hatchlings[eggNumber] : null);
        transform.localScale = new Vector3(SpawnScale, SpawnScale, SpawnScale);
        Invoke(nameof(ScaleToOrigin), GrowDelay);
    }

    public void ScaleToOrigin() => transform.localScale *= 2f;

    public void GetImgForEvol_Before() => Show(CutScenePicture("Img_BeforeEvol"));

    public void GetImgForEvol_After() => Show(CutScenePicture("Img_AfterEvol"));

    /// <summary>The cut-scene is over: back to the main screen, where the new dinosaur (the last of a roster
    /// without gaps) is selected and named.</summary>
    public void CameraToMain()
    {
        if (ControlTowerScript.instance is { } state && state)
        {
            state.hatched = true;
            var occupied = 0;
            var slots = Math.Min(ControlTowerScript.RosterSize, state.thereIsMonster.Length);
            for (var i = 0; i < slots; i++)
            {
                if (state.thereIsMonster[i])
                {
                    occupied++;
                }
            }

            state.invennumberShared = occupied - 1;

            // The player lands on the main screen, as with the skip: a Back from the next screen returns there, not
            // to the nest the hatch started in.
            ExtraFunction.SetPreScene(2);
        }

        SubTowerScript.subTowerScript?.LoadMain();
    }

    private Sprite? CutScenePicture(string child)
    {
        var root = EandStrans ? EandStrans : GameObject.FindWithTag(CutSceneTag);
        return root ? root!.transform.Find(child)?.GetComponent<Image>()?.sprite : null;
    }

    private void Show(Sprite? sprite)
    {
        if (GetComponent<Image>() is { } picture)
        {
            picture.sprite = sprite;
            picture.color = sprite is null ? new Color(1f, 1f, 1f, 0f) : Color.white;
        }
    }
}
