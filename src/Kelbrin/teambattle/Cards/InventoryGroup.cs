using Kelbrin.State;

namespace Kelbrin.TeamBattle.Cards;

/// <summary>
/// One rarity row of the card screen: on creation it takes the card numbers of its rarity from the table holder (or,
/// for a class without a list, the numbers the scene gave it) and makes one cell from <see cref="dinoBoxTemplate"/>
/// per number, in order, laid out left to right in lines of <see cref="columns"/>.
/// </summary>
public sealed class InventoryGroup : Behaviour
{
    public CharacterClass groupClass;
    public List<int> classNumber_array = new();
    public GameObject? dinoBoxTemplate;

    /// <summary>Cells per line and the distance between cell centres, in canvas units.</summary>
    public int columns = 8;
    public float cellStep = 90f;

    /// <summary>The cells made, in card order.</summary>
    public List<Z_InvenDinoEach> cells = new();

    /// <summary>The card numbers of a rarity in <paramref name="db"/>, or null for a class without a list.</summary>
    public static List<int>? ClassList(Z_DataBase db, CharacterClass c) => c switch
    {
        CharacterClass.normal => db.characterClass_Normal,
        CharacterClass.rare => db.characterClass_Rare,
        CharacterClass.epic => db.characterClass_Epic,
        CharacterClass.legend => db.characterClass_Legend,
        CharacterClass.god => db.characterClass_God,
        _ => null,
    };

    /// <summary>Lines of cells a row of <paramref name="count"/> cards needs.</summary>
    public int LinesFor(int count) => Math.Max(1, (count + Math.Max(1, columns) - 1) / Math.Max(1, columns));

    protected override void Awake()
    {
        if (Z_DataBase.instance is { } db && db && ClassList(db, groupClass) is { } list)
        {
            classNumber_array = new List<int>(list);
        }

        if (!dinoBoxTemplate)
        {
            Debug.LogError("Card row " + groupClass + " has no cell template.");
            return;
        }

        var perLine = Math.Max(1, columns);
        foreach (var number in classNumber_array)
        {
            // A number past the tables would index nothing: the row leaves it out instead of showing a broken card.
            if (number < 0 || number >= Z_InvenDinoEach.CardNumbers)
            {
                Debug.LogError("Card row " + groupClass + " skips the unknown card number " + number);
                continue;
            }

            var copy = Instantiate(dinoBoxTemplate!, transform);
            copy.name = "Card" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var i = cells.Count;
            var x = ((i % perLine) - ((perLine - 1) / 2f)) * cellStep;
            var y = -(i / perLine) * cellStep;
            copy.transform.localScale = Vector3.one;
            copy.transform.localPosition = new Vector3(x, y, 0f);
            var cell = copy.GetComponent<Z_InvenDinoEach>();
            if (cell)
            {
                cell!.DinoNumber = number;
                cells.Add(cell);
            }

            copy.SetActive(true);
        }
    }
}
