using System.Globalization;
using Kelbrin.Platform.Resources;
using Kelbrin.State;

namespace Kelbrin.Collection;

/// <summary>The persistent holder of the book pictures: a still full-body picture per species
/// (<see cref="CharacterImage"/>) and the open and closed book icons, 200 each. The first holder stays for the run; a
/// later one removes its own object.</summary>
public sealed class CharacterBook : Behaviour
{
    /// <summary>Where the still pictures come from: the pictures of the dinosaurs in play, by species number.</summary>
    public const string PicturePrefix = "Art/DinoPlay/";

    public static CharacterBook? instance;

    /// <summary>A still full-body picture per species number; species never seen in play show their open book icon.</summary>
    public Sprite?[] CharacterImage = new Sprite?[80];

    /// <summary>The working copy of the book flags.</summary>
    public bool[] charBool = [];

    public int currentDinoNumber = ControlTowerScript.BookSize;

    public Sprite?[] BookIcon_open = [];

    public Sprite?[] BookIcon_closed = [];

    public Sprite?[] DinoFaceIcon = [];

    public Sprite?[] TypeIconSprite = [];

    public Sprite?[] EggSprites = [];

    public int currentEggNumber = 37;

    /// <summary>The still picture of species <paramref name="species"/>, or null outside the pictures.</summary>
    public Sprite? Picture(int species) => Entry(CharacterImage, species);

    public Sprite? OpenIcon(int species) => Entry(BookIcon_open, species);

    public Sprite? ClosedIcon(int species) => Entry(BookIcon_closed, species);

    /// <summary>The entry of <paramref name="sprites"/> at <paramref name="index"/>, or null outside it.</summary>
    public static Sprite? Entry(Sprite?[]? sprites, int index) =>
        sprites is not null && index >= 0 && index < sprites.Length ? sprites[index] : null;

    /// <summary>Rebuilds the working copy of the book flags; on the book panel it also touches every cell whose flag
    /// is set. Nothing visible changes.</summary>
    public void bookStart()
    {
        var state = ControlTowerScript.instance;
        if (!state)
        {
            return;
        }

        var flags = state!.bookChar;
        charBool = new bool[flags.Length];
        Array.Copy(flags, charBool, flags.Length);
        state.bookChar = charBool;
        Debug.Log("thisname" + gameObject.name);
        if (gameObject.name != "Book_Panel")
        {
            return;
        }

        var cells = Math.Min(transform.childCount, charBool.Length);
        for (var i = 0; i < cells; i++)
        {
            Debug.Log("this " + transform.childCount.ToString(CultureInfo.InvariantCulture));
            if (charBool[i])
            {
                Book_Update(i);
            }
        }
    }

    public void Book_Update(int i)
    {
        if (i >= 0 && i < charBool.Length)
        {
            charBool[i] = true;
        }
    }

    protected override void Awake()
    {
        if (instance)
        {
            Destroy(gameObject);
            return;
        }

        DontDestroyOnLoad(gameObject);
        instance = this;
        BookIcon_open = Blocks("Icon/BookIcon/bookopen");
        BookIcon_closed = Blocks("Icon/BookIcon/bookclosed");
        CharacterImage = new Sprite?[currentDinoNumber];
        for (var n = 0; n < CharacterImage.Length; n++)
        {
            CharacterImage[n] = Resources.Load<Sprite>(PicturePrefix + n.ToString(CultureInfo.InvariantCulture)) ?? BookIcon_open[n];
        }
    }

    private Sprite?[] Blocks(string stem)
    {
        var icons = new Sprite?[currentDinoNumber];
        for (var sheet = 0; sheet < 8; sheet++)
        {
            var sprites = Resources.LoadAll<Sprite>(stem + sheet.ToString(CultureInfo.InvariantCulture));
            var at = sheet * Z_SpeciesManager.SheetBlock;
            Array.Copy(sprites, 0, icons, at, Math.Clamp(icons.Length - at, 0, sprites.Length));
        }

        return icons;
    }
}
