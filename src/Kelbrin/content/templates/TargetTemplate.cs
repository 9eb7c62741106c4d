using Kelbrin.Content.Art;
using Kelbrin.Content.Sound;
using Kelbrin.Content.Tables;
using Kelbrin.Play;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Templates;

/// <summary>
/// Builds a main-screen target from its row of "targets.csv": a stone tagged "Target" that falls under a heavy
/// gravity and rests on the ground by a small foot (<see cref="FieldLayers"/>), a trigger from the stone up to the
/// height shots fly at (which shots and the dinosaur touch), one of four looks, a squash when hit ("Rocken"), its
/// health gauge above it, the child "Spawner" where floating numbers start, the hit sounds, the break burst and the
/// pickups it may drop.
/// </summary>
internal static class TargetTemplate
{
    /// <summary>Gravity scale of a falling target: from the spawn point it reaches the ground in about 0.8 s.</summary>
    public const float FallGravity = 4f;

    public const float Mass = 5f;
    public const int SortingOrder = 4;
    public const int GaugeSortingOrder = 6;

    /// <summary>Canvas units of the gauge per world unit (as on the main canvas).</summary>
    public const float GaugeUnits = 72f;

    public static readonly Vector2 GaugeSize = new(112f, 14f);

    /// <summary>How much larger than its drawing a stone stands on the field.</summary>
    public const float LookScale = 1.4f;

    /// <summary>
    /// Height of the hit area above the ground: shots fly on at the height of the mouth they left, which lies from
    /// about −2 (small first forms) to about +1.3 (the tallest last forms), and fairies lob theirs at (4, −1); a hit
    /// area only as tall as a small stone would let most of them pass over it. So the area reaches up to about 1.6
    /// whatever the stone's size.
    /// </summary>
    public const float HitHeight = 4.25f;

    // The stone of a look, in world units at size 1 (180 × 156 pixels at 100 a unit, pivot in the middle): its body
    // spans x ±0.76 and y from −0.58 (where it sits) to +0.48.
    private const float StoneHalfWidth = 0.76f;
    private const float StoneBottom = -0.58f;
    private const float StoneTop = 0.48f;

    public static GameObject Training(TargetRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var index = row.Index;
        var go = Stone("Training" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), PlayTargetArt.Size(index),
            look => PlayTargetArt.Path(index, look));
        var target = go.AddComponent<TrainingTarget>();
        Fill(target, row, go);
        return go;
    }

    public static GameObject Special(TargetRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var go = Stone("Special", PlayTargetArt.SpecialSize, PlayTargetArt.SpecialPath);
        var target = go.AddComponent<SpecialTarget>();
        Fill(target, row, go);
        target.Item_Egg = Pickup(PickupTemplates.Egg);

        // The special stone's coins are the jackpot coin, the one place a player can meet it.
        target.Coins = Pickup(PickupTemplates.JackpotCoins);
        return go;
    }

    private static GameObject Stone(string name, float drawnSize, Func<int, string> lookPath)
    {
        FieldLayers.Apply();
        var size = drawnSize * LookScale;
        var go = new GameObject(name) { tag = "Target" };

        var body = go.AddComponent<Rigidbody2D>();
        body.gravityScale = FallGravity;
        body.mass = Mass;
        body.constraints = RigidbodyConstraints2D.FreezeRotation;

        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.isTrigger = true;
        var hitHeight = MathF.Max(HitHeight, (StoneTop - StoneBottom) * size);
        trigger.size = new Vector2(StoneHalfWidth * 1.9f * size, hitHeight);
        trigger.offset = new Vector2(0f, (StoneBottom * size) + (hitHeight * 0.5f));

        var foot = Child(go, "Foot", Vector3.zero);
        foot.layer = FieldLayers.TargetFoot;
        var footBox = foot.AddComponent<BoxCollider2D>();
        footBox.size = new Vector2(StoneHalfWidth * 1.2f * size, 0.1f);
        footBox.offset = new Vector2(0f, (StoneBottom * size) + 0.05f);

        var look = Child(go, "Look", Vector3.zero);
        look.transform.localScale = new Vector3(LookScale, LookScale, 1f);
        var renderer = look.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.Load<Sprite>(lookPath(0));
        renderer.sortingOrder = SortingOrder;
        var looks = go.AddComponent<EnemySceneSprite>();
        looks.spriteByScene = new Sprite?[EnemySceneSprite.LookCount];
        for (var k = 0; k < EnemySceneSprite.LookCount; k++)
        {
            looks.spriteByScene[k] = Resources.Load<Sprite>(lookPath(k));
        }

        go.AddComponent<Animator>().runtimeAnimatorController = HitWobble.Controller("Target", LookScale, 0.04f, new Vector2(1.1f, 0.88f), 1.07f);
        Child(go, "Spawner", new Vector3(0f, StoneTop * size, 0f));
        Gauge(go, new Vector3(0f, (StoneTop * size) + 0.3f, 0f));
        return go;
    }

    private static void Fill(MainTarget target, TargetRow row, GameObject go)
    {
        target.enemyNumber = row.EnemyNumber;
        target.rewardExp = row.RewardExp;
        target.damageOfThis = row.DamageOfThis;
        target.Hp_Bar = new EnemyStat { bar = go.GetComponentInChildren<Bar_HP_Enemy>(), maxHp = row.MaxHp, currentHp = row.CurrentHp };
        target.collideSound = [Resources.Load<AudioClip>("Sound/" + SoundLibrary.Hit), Resources.Load<AudioClip>("Sound/" + SoundLibrary.HitCrit)];
        target.dyingParticle = Resources.Load<GameObject>(TargetTemplates.Break);
        target.Item_m = Pickup(PickupTemplates.Meat);
        target.Item_h = Pickup(PickupTemplates.Herb);
        target.Item_p = Pickup(PickupTemplates.Potion);
        target.Cristal = Pickup(PickupTemplates.Crystal);
        target.Coins = Pickup(PickupTemplates.Coins);
        target.Helper1 = Pickup(row.SuperPowerHelper ? PickupTemplates.HelperSuperBox : PickupTemplates.HelperTeamBox);
    }

    /// <summary>A pickup template; quietly null while the pickups are not there (the drop is then skipped).</summary>
    private static GameObject? Pickup(string path) => Resources.Load(path, typeof(GameObject)) as GameObject;

    /// <summary>The health gauge: a world canvas of its own, drawn under the main screen's buttons.</summary>
    internal static void Gauge(GameObject go, Vector3 at)
    {
        var holder = Child(go, "HpCanvas", at);
        holder.transform.localScale = new Vector3(1f / GaugeUnits, 1f / GaugeUnits, 1f);
        holder.AddComponent<RectTransform>().sizeDelta = new Vector2(GaugeSize.x, GaugeSize.y + 20f);
        var canvas = holder.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.overrideSorting = true;
        canvas.sortingOrder = GaugeSortingOrder;

        var back = Picture(holder, "Back", Vector2.zero, GaugeSize, "Art/UI/gauge_back");
        var fill = Picture(back.gameObject, "Fill", Vector2.zero, GaugeSize - new Vector2(4f, 4f), "Art/UI/gauge_fill");
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 1f;
        fill.color = new Color(0.93f, 0.33f, 0.3f, 1f);

        var textObject = Child(holder, "HpText", new Vector3(0f, 16f, 0f));
        textObject.AddComponent<RectTransform>().sizeDelta = new Vector2(GaugeSize.x + 60f, 18f);
        var text = textObject.AddComponent<UIText>();
        text.text = "HP";
        text.fontSize = 15;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        text.raycastTarget = false;
        textObject.AddComponent<Outline>().effectColor = new Color(0.17f, 0.13f, 0.21f, 0.9f);

        var bar = holder.AddComponent<Bar_HP_Enemy>();
        bar.content = fill;
        bar.hP_Text = text;
        bar.lerpSpeed = 12f;
    }

    private static Image Picture(GameObject parent, string name, Vector2 at, Vector2 size, string sprite)
    {
        var go = Child(parent, name, new Vector3(at.x, at.y, 0f));
        go.AddComponent<RectTransform>().sizeDelta = size;
        var image = go.AddComponent<Image>();
        image.sprite = Resources.Load<Sprite>(sprite);
        image.type = Image.Type.Sliced;
        image.raycastTarget = false;
        return image;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 local)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.transform.localPosition = local;
        return go;
    }
}
