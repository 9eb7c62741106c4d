using System.Globalization;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;

namespace Kelbrin.TeamBattle.Cards;

/// <summary>
/// The catalogue of unit pictures the card panel shows: every picture under <see cref="Folder"/> named
/// "&lt;card number&gt;.&lt;anything&gt;" is entered under its number (the first of a number stays). A preview is
/// that picture drawn as an interface image under the panel's anchor.
/// </summary>
public sealed class Z_CharacterSpawnManager : Behaviour
{
    public const string Folder = "Art/CardPreview";

    /// <summary>Side of the box a preview at scale 1 is fitted into, in canvas units.</summary>
    public const float PreviewBox = 300f;

    public static Z_CharacterSpawnManager? instance;

    public Dictionary<int, string> templates = new();

    protected override void Awake()
    {
        instance = this;
        templates.Clear();
        foreach (var name in Resources.Names<Sprite>(Folder))
        {
            if (!name.Contains('.', StringComparison.Ordinal))
            {
                continue;
            }

            var number = int.TryParse(name[..name.IndexOf('.', StringComparison.Ordinal)], NumberStyles.Integer,
                CultureInfo.InvariantCulture, out var n) ? n : 0;
            templates.TryAdd(number, name);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    /// <summary>The picture name of card <paramref name="dinoNumber"/>, or "" when it has none.</summary>
    public string DinosResourceName(int dinoNumber) => templates.TryGetValue(dinoNumber, out var name) ? name : string.Empty;

    /// <summary>The unit's picture under <paramref name="parent"/> at <paramref name="position"/>, scaled; none (with a
    /// log line) when the card has no picture.</summary>
    public GameObject? GetDinoTemplate(int dinoNumber, Vector3 position, Transform parent, Vector3 scale)
    {
        var name = DinosResourceName(dinoNumber);
        var sprite = name.Length > 0 ? Resources.Load<Sprite>(Folder + "/" + name) : null;
        if (sprite is null)
        {
            Debug.LogError("Card " + dinoNumber + " has no preview picture.");
            return null;
        }

        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        var aspect = sprite.rect.Height > 0 ? (float)sprite.rect.Width / sprite.rect.Height : 1f;
        rt.sizeDelta = aspect >= 1f ? new Vector2(PreviewBox, PreviewBox / aspect) : new Vector2(PreviewBox * aspect, PreviewBox);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        go.transform.position = position;
        go.transform.localScale = scale;
        return go;
    }

    public void GiveCharacterName()
    {
        var canvas = GameObject.FindWithTag("MainCanvas");
        canvas?.transform.Find("NameInputPanel")?.gameObject.SetActive(true);
    }

    public void Init_bugRecovery()
    {
    }
}
