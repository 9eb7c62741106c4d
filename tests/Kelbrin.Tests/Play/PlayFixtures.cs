using Kelbrin.Content.Templates;
using Kelbrin.Effects;
using Kelbrin.Platform.Physics;
using Kelbrin.Play;
using Kelbrin.Tests.Shell.Main;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Tests.Play;

/// <summary>Small pieces the play tests put into the real main screen: the dinosaur's play component, a floating-text
/// manager to read what a pickup showed, a pickup made in code.</summary>
internal static class PlayFixtures
{
    /// <summary>The play component of the dinosaur in play, added when its template has none yet.</summary>
    public static Dino_Individual DinoInPlay()
    {
        var dino = GameObject.FindWithTag("Dino") ?? throw new InvalidOperationException("No dinosaur in play.");
        return dino.GetComponent<Dino_Individual>() ?? dino.AddComponent<Dino_Individual>();
    }

    /// <summary>The scene's floating-text manager, or one with the real text templates (the world needs content).</summary>
    public static CombatTextManager Texts(MainWorld w)
    {
        if (CombatTextManager.Instance is { } m && m)
        {
            return m;
        }

        var go = new GameObject("TestTexts");
        go.SetActive(false);
        var manager = go.AddComponent<CombatTextManager>();
        manager.textPrefab = w.Host.World.Templates.Get(EffectTemplates.HitText);
        manager.expTextPrefab = w.Host.World.Templates.Get(EffectTemplates.ExpText);
        manager.canvasTransform = GameObject.FindWithTag("MainCanvas")!.transform;
        go.SetActive(true);
        return manager;
    }

    /// <summary>The texts shown under the manager's canvas, oldest first.</summary>
    public static List<string> Shown(CombatTextManager m)
    {
        var shown = new List<string>();
        var t = m.canvasTransform!;
        for (var i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i).GetComponent<CombatText>() is not null && t.GetChild(i).GetComponent<UIText>() is { } text)
            {
                shown.Add(text.text);
            }
        }

        return shown;
    }

    /// <summary>A pickup that stays where it is put (no body), in front of the field so a click reaches it.</summary>
    public static ItemScript Pickup(string name, int value, Vector3 at)
    {
        var go = new GameObject(name) { tag = "Item" };
        go.transform.position = at;
        go.AddComponent<CircleCollider2D>().radius = 0.4f;
        var item = go.AddComponent<ItemScript>();
        item.coinValue = value;
        return item;
    }

    /// <summary>A world point near the screen centre, in front of everything else on the field.</summary>
    public static readonly Vector3 PressPoint = new(1f, 1.5f, -5f);
}
