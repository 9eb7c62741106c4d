using Kelbrin.Platform.Physics;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Effects;

/// <summary>
/// The stage and map lists: while the list is nearly still, the entries within <see cref="howBig"/> units of the
/// camera's x are shown enlarged (twice in "ScrollBar_Stage", one and a half times in "ScrollBar_Map") and the rest at
/// <see cref="OriginalSize"/>. The list's first child is its content (with a body); the content's children are the
/// entries. An entry's button can centre it with <see cref="moveToCenter"/>.
/// </summary>
public sealed class FishEyeView : Behaviour
{
    public const string StageContent = "ScrollBar_Stage";
    public const string MapContent = "ScrollBar_Map";

    /// <summary>The scene in which the selector is a panel of the main screen, which must stay the main screen.</summary>
    public const string MainSceneName = "GameMainScene";

    public Transform? CamTrans;
    public Vector3 OriginalSize = new(0.8f, 0.8f, 0.8f);

    /// <summary>Half-width, in world units around the camera's x, of the enlarged zone.</summary>
    public float howBig = 2f;

    /// <summary>Speed below which entries are resized.</summary>
    public float scrollVel = 3f;

    /// <summary>Never set.</summary>
    public bool scaleSwitch;

    public bool velSwitch;

    /// <summary>Never read.</summary>
    public Transform? selectedChild;

    protected override void Start()
    {
        CamTrans = GameObject.FindWithTag("MainCamera")?.transform;

        // On the main screen the selector is a panel: claiming the battle number there would send the dinosaur,
        // its shots and the item buttons down their battle branches. A battle scene sets the number itself.
        var state = ControlTowerScript.instance;
        if (state && SceneManager.GetActiveScene().name != MainSceneName)
        {
            state!.SceneNumber = 2;
        }

        OriginalSize = new Vector3(0.8f, 0.8f, 0.8f);
    }

    protected override void Update()
    {
        var content = Content();
        if (content is null)
        {
            return;
        }

        if (MathF.Abs(ContentSpeed(content)) < scrollVel && !velSwitch && CamTrans)
        {
            var factor = content.name switch
            {
                StageContent => 2f,
                MapContent => 1.5f,
                _ => 0f,
            };
            var camX = CamTrans!.position.x;
            for (var i = 0; i < content.childCount; i++)
            {
                var entry = content.GetChild(i);
                if (MathF.Abs(entry.position.x - camX) <= howBig)
                {
                    if (factor > 0f)
                    {
                        entry.localScale = OriginalSize * factor;
                    }
                }
                else
                {
                    entry.localScale = OriginalSize;
                }
            }

            if (Input.GetMouseButtonDown(0))
            {
                EnableScrollView();
            }
        }
    }

    protected override void LateUpdate()
    {
        var content = Content();
        if (content is not null && ContentSpeed(content) == scrollVel)
        {
            return;
        }

        velSwitch = false;
        EnableScrollView();
    }

    /// <summary>Moves the list so that <paramref name="entry"/> comes towards the centre, by at most 0.1 units, and
    /// skips the next frame's resizing.</summary>
    public void moveToCenter(Transform entry)
    {
        var bar = transform.Find("ScrollBar");
        if (bar is not null && CamTrans && entry)
        {
            var p = bar.position;
            bar.position = new Vector3(Mathf.Clamp(CamTrans!.position.x - entry.position.x, -0.1f, 0.1f), p.y, p.z);
        }

        velSwitch = true;
    }

    private Transform? Content() => transform.childCount > 0 ? transform.GetChild(0) : null;

    private static float ContentSpeed(Transform content)
    {
        var body = content.GetComponent<Rigidbody2D>();
        return body is null ? 0f : MathF.Abs(body.velocity.x);
    }

    private void EnableScrollView()
    {
        var view = GetComponent<ScrollRect>();
        if (view is not null)
        {
            view.enabled = true;
        }
    }
}
