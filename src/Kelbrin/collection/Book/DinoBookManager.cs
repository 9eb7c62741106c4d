using Kelbrin.Platform.Resources;
using Kelbrin.Platform.UI;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>A book grid of 200 cells painted from the book flags, child i showing species i. Each screen builds its
/// own: the newest live grid is <see cref="instance"/>, and a grid that goes away takes its registration with it, so
/// nobody paints a grid of a screen that is gone.</summary>
public sealed class DinoBookManager : Behaviour
{
    public static DinoBookManager? instance;

    /// <summary>The closed picture of each species; left unset, the cells keep what they show.</summary>
    public Sprite?[]? bookImgClosed;

    /// <summary>The open picture of each species; left unset, the cells keep what they show.</summary>
    public Sprite?[]? bookImgOpen;

    /// <summary>Paints every cell open or closed from the central state's book flags.</summary>
    public void CallBookInfo_FromCT()
    {
        var state = ControlTowerScript.instance;
        if (!state)
        {
            return;
        }

        var flags = state!.bookChar;
        var cells = Math.Min(transform.childCount, flags.Length);
        for (var i = 0; i < cells; i++)
        {
            var pictures = flags[i] ? bookImgOpen : bookImgClosed;
            if (pictures is null || i >= pictures.Length)
            {
                continue;
            }

            var cell = transform.GetChild(i);
            var image = cell.GetComponent<Z_BookBtnEach>()?.DinoImage ?? cell.GetComponent<Image>();
            if (image)
            {
                image!.sprite = pictures[i];
            }
        }
    }

    public void GetDinoSprite()
    {
    }

    protected override void Awake() => instance = this;

    protected override void Start() => CallBookInfo_FromCT();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
