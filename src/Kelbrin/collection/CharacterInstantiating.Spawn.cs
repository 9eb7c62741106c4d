using System.Globalization;
using Kelbrin.Content.Art;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>Puts the selected dinosaur on the main screen: its picture under the object tagged "Player".</summary>
public sealed partial class CharacterInstantiating
{
    /// <summary>The dinosaur's height on screen, world units.</summary>
    public const float DinoHeight = 2.6f;

    /// <summary>Replaces whatever dinosaur stands under "Player" with the one of roster slot
    /// <paramref name="invenNumb"/>, of species <paramref name="species"/>, and marks the species as seen in the book.
    /// Nothing happens without a "Player" object; a species outside the book shows the first look.</summary>
    public GameObject? InstantiateCharacter(int invenNumb, int species)
    {
        var player = GameObject.FindWithTag("Player");
        if (!player)
        {
            Debug.Log("No dinosaur spawned: there is no Player object.");
            return null;
        }

        var known = species is >= 0 and < ControlTowerScript.BookSize;
        if (!known)
        {
            Debug.Log("Species " + species.ToString(CultureInfo.InvariantCulture) + " has no look; the first one is shown.");
        }

        var state = ControlTowerScript.instance;
        if (state && known && species < state!.bookChar.Length)
        {
            state.bookChar[species] = true;
        }

        for (var i = player!.transform.childCount - 1; i >= 0; i--)
        {
            var old = player.transform.GetChild(i).gameObject;
            if (old.CompareTag("Dino"))
            {
                // Leave the hierarchy now, so a search for "Dino" in this frame finds the new one.
                old.transform.SetParent(null, false);
                old.SetActive(false);
                Destroy(old);
            }
        }

        var dino = new GameObject("Dino_" + invenNumb.ToString(CultureInfo.InvariantCulture)) { tag = "Dino" };
        dino.transform.SetParent(player.transform, false);
        var renderer = dino.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Load<Sprite>(LookPath(known ? species : 0));
        renderer.sortingOrder = 5;
        var scale = renderer.sprite is { } sprite && sprite.size.y > 0f ? DinoHeight / (sprite.size.y / DinoArt.StageScale(Stage(species))) : 1f;
        dino.transform.localScale = new Vector3(scale, scale, 1f);
        // The picture stands on its feet at the pivot and faces right.
        var size = renderer.sprite?.size ?? Vector2.one;
        AddPoint(dino, "Body", new Vector3(0f, 0.4f * size.y, 0f));
        AddPoint(dino, "Head", new Vector3(0.25f * size.x, 0.8f * size.y, 0f));
        return dino;
    }

    /// <summary>The picture of a species: its egg line's look (lines share the sample looks in turn) at its stage.</summary>
    public static string LookPath(int species)
    {
        var lines = SampleArt.DinoLines;
        var line = Math.Max(species, 0) / 5 % lines.Count;
        return "Art/Dino/" + lines[line].Name + "_" + Stage(species).ToString(CultureInfo.InvariantCulture);
    }

    private static int Stage(int species) => Math.Clamp(Math.Max(species, 0) % 5, 0, DinoArt.StageCount - 1);

    private static void AddPoint(GameObject dino, string name, Vector3 local)
    {
        var point = new GameObject(name);
        point.transform.SetParent(dino.transform, false);
        point.transform.localPosition = local;
    }
}
