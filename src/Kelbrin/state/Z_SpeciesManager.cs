using Kelbrin.Platform.Resources;

namespace Kelbrin.State;

/// <summary>
/// The icon catalogue: open and closed book icons and faces by species number, nest-egg pictures and type icons,
/// copied from packaged sprite sheets at fixed offsets when the component wakes. One instance survives scene loads; a
/// later copy removes its object (and still loads its own catalogue). A missing sheet leaves its block empty.
/// </summary>
public sealed class Z_SpeciesManager : Behaviour
{
    /// <summary>Sprites per book or face sheet; sheet k fills species 25k to 25k + 24.</summary>
    public const int SheetBlock = 25;

    public static Z_SpeciesManager? instance;

    public int currentDinoNumber = 200;
    public Sprite?[] BookIcon_open = [];
    public Sprite?[] BookIcon_closed = [];
    public Sprite?[] DinoFaceIcon = [];
    public Sprite?[] TypeIconSprite = [];
    public int currentEggNumber = 37;
    public Sprite?[] EggSprites = [];

    /// <summary>Fills the five arrays from the sheets; a sheet spills into the next block when it holds more than its
    /// block, and the next sheet overwrites what spilled.</summary>
    public void Init()
    {
        currentDinoNumber = 200;
        currentEggNumber = 37;
        BookIcon_open = Blocks("Icon/BookIcon/bookopen");
        BookIcon_closed = Blocks("Icon/BookIcon/bookclosed");
        DinoFaceIcon = Blocks("Icon/DinoFace_Icon/DinoFace");
        EggSprites = new Sprite?[currentEggNumber];
        CopySheet("Icon/EggIcon/nestEggs0", EggSprites, 0);
        CopySheet("Icon/EggIcon/nestEggs1", EggSprites, 36);
        TypeIconSprite = new Sprite?[9];
        CopySheet("Icon/TypeIcon/TypeIcon", TypeIconSprite, 0);
    }

    protected override void Awake()
    {
        if (instance)
        {
            Destroy(gameObject);
        }
        else
        {
            DontDestroyOnLoad(gameObject);
            instance = this;
        }

        Init();
    }

    private Sprite?[] Blocks(string stem)
    {
        var icons = new Sprite?[currentDinoNumber];
        for (var sheet = 0; sheet < 8; sheet++)
        {
            CopySheet(stem + sheet, icons, sheet * SheetBlock);
        }

        return icons;
    }

    private static void CopySheet(string path, Sprite?[] into, int at)
    {
        var sprites = Resources.LoadAll<Sprite>(path);
        if (sprites.Length == 0)
        {
            Debug.Log($"Icon sheet missing: {path}");
            return;
        }

        // A sheet longer than what is left of the array keeps what fits rather than losing the whole catalogue.
        var fits = Math.Min(sprites.Length, into.Length - at);
        if (fits < sprites.Length)
        {
            Debug.Log($"Icon sheet {path} holds {sprites.Length} sprites; only {fits} fit from index {at}.");
        }

        Array.Copy(sprites, 0, into, at, fits);
    }
}
