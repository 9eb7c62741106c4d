using System.Globalization;
using Kelbrin.Battle;
using Kelbrin.Content.Art;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;

namespace Kelbrin.Content.Templates;

/// <summary>
/// The 21 boss templates "Boss/&lt;n&gt;.&lt;name&gt;", each the in-play look of its boss's species at twice a team
/// dinosaur's size, turned to face the team. The template's origin is between the boss's feet; the picture is the child
/// <see cref="BodyChild"/>, which the animator moves.
/// </summary>
public static class BossTemplates
{
    public const string BodyChild = "Body";

    /// <summary>A boss is this many times the size of a dinosaur of the team.</summary>
    public const float SizeOfTeam = 2f;

    public const int SortingOrder = 4;

    public static float Scale => DinoTemplate.PlayScale.x * SizeOfTeam;

    /// <summary>The template name of boss <paramref name="n"/>: its number, a dot and its species' name.</summary>
    public static string NameOf(int n)
    {
        var species = BossSpecies(n);
        var name = DinoCatalog.Game.Find(species)?.Name ?? "Boss";
        return n.ToString(CultureInfo.InvariantCulture) + "." + name;
    }

    public static int BossSpecies(int n) => BossCardManager.DefaultBossImageNumber[n];

    public static void Register(TemplateStore templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        for (var n = 0; n < BossCardManager.BossCount; n++)
        {
            var boss = n;
            templates.Register(BossTarget.TemplateFolder + NameOf(boss), () => Build(boss));
        }
    }

    public static GameObject Build(int n)
    {
        var species = BossSpecies(n);
        var entry = DinoCatalog.Game.Find(species);
        var go = new GameObject(NameOf(n));
        go.transform.localScale = new Vector3(Scale, Scale, 1f);

        var body = new GameObject(BodyChild);
        body.transform.SetParent(go.transform, false);
        var renderer = body.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Load<Sprite>(DinoPlayArt.PathOf(species));
        renderer.flipX = true;
        renderer.sortingOrder = SortingOrder;
        if (entry is not null)
        {
            DinoTemplate.AddShadow(go, entry.Build, entry.Stage, SortingOrder, facing: -1f);
        }

        go.AddComponent<Animator>().runtimeAnimatorController =
            BossAnimatorBuilder.Build("Boss" + n.ToString(CultureInfo.InvariantCulture), Vector3.zero);
        return go;
    }
}
