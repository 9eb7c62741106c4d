using Kelbrin.Platform.UI;
using Kelbrin.Platform.UI.EventSystems;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>One book cell: its place among its siblings is its species number. It shows the species' open or closed
/// icon and, when pressed, the species in the large panel.</summary>
public sealed class Z_BookBtnEach : Behaviour, IPointerDownHandler
{
    /// <summary>The child that shows the icon when the cell is a tile with the icon on it.</summary>
    public const string IconChild = "Icon";

    public Z_DataBase? DB;

    public Z_BookBigInfo? BookBigInfo;

    public int dinoNumber;

    /// <summary>The species' stage.</summary>
    public int EvNumber;

    public Image? DinoImage;

    public Text? lvText;

    public Text? specialText;

    public void OnPointerDown(PointerEventData eventData)
    {
        // The panel may register after the cells woke; a press finds it then.
        var panel = BookBigInfo ? BookBigInfo : Z_BookBigInfo.instance;
        if (panel)
        {
            BookBigInfo = panel;
            panel!.DisplayInfo(dinoNumber);
        }
    }

    public void Check_Info_Right()
    {
    }

    protected override void Awake()
    {
        DB = Z_DataBase.instance;
        DinoImage ??= transform.Find(IconChild)?.GetComponent<Image>() ?? GetComponent<Image>();
    }

    protected override void OnEnable() => Paint();

    protected override void Start() => Paint();

    /// <summary>Shows the open icon when the species has been seen, else the closed one.</summary>
    public void Paint()
    {
        BookBigInfo = Z_BookBigInfo.instance;
        dinoNumber = transform.GetSiblingIndex();
        EvNumber = dinoNumber % 5;
        var state = ControlTowerScript.instance;
        var icons = Z_SpeciesManager.instance;
        if (!DinoImage || !state || !icons)
        {
            return;
        }

        var seen = dinoNumber < state!.bookChar.Length && state.bookChar[dinoNumber];
        DinoImage!.sprite = CharacterBook.Entry(seen ? icons!.BookIcon_open : icons!.BookIcon_closed, dinoNumber);
    }
}
