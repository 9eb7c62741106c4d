/*
 * Holds one flat record of game progress and converts it to and from the named members of a save
 * file. On a save, the codec calls ToRecord and encodes the result; on a load, it checks the bytes
 * against Schema and passes a readable result to FromRecord. Schema is built from the ToRecord
 * output of an empty record, so writing and checking share one member list, while FromRecord
 * repeats the names by hand. Static fields initialize in textual order, so Schema must stay above
 * Codec, whose constructor rejects a null schema.
 */
using Kelbrin.Platform.Nrbf;

namespace Kelbrin.State;

/// <summary>
/// The main save record ("/savefolder/SaveData.dat" and its backup "/savefolder_2nd/SaveData.dat"): a snapshot of the
/// central state's saved fields, built right before a save and copied back into the state after a load. The field
/// order is the file order. Arrays left null were never assigned and are written as null references; the sizes the
/// game keeps (30 roster slots, 200 book entries, 5 nest spots, 10 maps) are the state's business, not the record's.
/// </summary>
public sealed class SaveData
{
    /// <summary>
    /// A new field needs three edits: the declaration, an Add in ToRecord and a read in FromRecord.
    /// Without the Add it is neither saved nor part of the schema; without the read it silently
    /// returns to its default after a load. The value is a language number: the labels treat 1 as
    /// Korean and 5 as Thai.
    /// </summary>
    public int language;
    public int dayGift;
    public bool serviceCrst;
    public bool like;
    public bool insta;
    public bool starterpack;
    /// <summary>
    /// The declared type is part of the file format. Changing double to float here would change the
    /// kind the schema expects, and files written with the old kind would be refused as unreadable.
    /// </summary>
    public double playTime;
    public double totalMouseClick;
    public double smashed;
    public double coins;
    /// <summary>
    /// The spelling is the member name stored in files, so it must stay the same in ToRecord and
    /// FromRecord or existing saves lose this value.
    /// </summary>
    public double cristals;
    public double souls;
    /// <summary>
    /// The state's array of this name is indexed by the first species of an evolution line, species
    /// / 5 * 5, so species 5 to 9 share entry 5. Arrays are null in the empty record behind Schema,
    /// so their element kinds can come only from the declared types.
    /// </summary>
    public int[]? dinoSoulLv;
    public bool[]? bookChar;
    public int[]? invenNumber;
    public bool[]? thereIsMonster;
    /// <summary>
    /// Runs parallel to dinosLevel: the stat formulas read both at the same slot index. Each entry
    /// is also a row position in the species table, looked up without a range check. Species 7
    /// belongs to the line starting at 5 and has stage 2, which multiplies its shot power by 3.
    /// </summary>
    public int[]? dinosSpecies;
    /// <summary>
    /// Both the array and its single entries may be null.
    /// </summary>
    public string?[]? dinosName;
    /// <summary>
    /// Drives the derived stats: at level 10, maximum health is the species figure times 1.5, so
    /// 200 becomes 300.
    /// </summary>
    public int[]? dinosLevel;
    public int[]? dinosHp;
    public float[]? dinosMaxExp;
    public float[]? dinosExp;
    public float[]? dinosTotalExp;
    public float[]? totalPower;
    public float[]? powerLevel;
    public float[]? dinosAdrenalineLv;
    public float[]? criticalRateLv;
    public float[]? critPowerLv;
    public float[]? evolutionNumb;
    public float[]? autoLv;
    /// <summary>
    /// One number for the whole record, unlike the array autoLv, so it is read with GetSingle and
    /// falls back to 0 rather than null.
    /// </summary>
    public float publicAutoLv;
    public int childCount;

    // Never assigned by the game: written as 0.
    public int eggBoxNumber;
    public bool[]? eggSpot;
    public int[]? eggSpecies;
    public float[]? eggExp;
    public int meat;
    public int potion;
    public int expHurb;
    public int aura;
    public int randomBox;
    public int Fairy;
    public int[]? map;

    // Left over from an older progression model: always written as 0 or null, ignored when read.
    public int currentAttack_Level;
    public float currentPercent_Level;
    public float currentCritical_Level;
    public float growthRate;
    public int chCount;
    public int chCount_pre;
    public int charIndex;
    /// <summary>
    /// Still part of the schema although unused, since ToRecord adds it; removing it would change
    /// the shape that files are checked against.
    /// </summary>
    public int[]? dinosEvolved;
    public int[]? dinosEvolvedSave;

    public bool bannerDelete;

    /// <summary>The shape a main save file must have: class "SaveData" with the members above.</summary>
    public static readonly NrbfSchema Schema = NrbfSchema.FromRecord(new SaveData().ToRecord());

    /// <summary>Reads and writes the main save files through the save layer.</summary>
    public static readonly NrbfSaveCodec<SaveData> Codec = new(Schema, d => d.ToRecord(), FromRecord);

    /// <summary>The record as written: every member, in declaration order. Arrays are referenced, not copied.</summary>
    public NrbfRecord ToRecord() => new NrbfRecord("SaveData", 53)
        .Add("language", language)
        .Add("dayGift", dayGift)
        .Add("serviceCrst", serviceCrst)
        .Add("like", like)
        .Add("insta", insta)
        .Add("starterpack", starterpack)
        .Add("playTime", playTime)
        .Add("totalMouseClick", totalMouseClick)
        .Add("smashed", smashed)
        .Add("coins", coins)
        .Add("cristals", cristals)
        .Add("souls", souls)
        .Add("dinoSoulLv", dinoSoulLv)
        .Add("bookChar", bookChar)
        .Add("invenNumber", invenNumber)
        .Add("thereIsMonster", thereIsMonster)
        .Add("dinosSpecies", dinosSpecies)
        .Add("dinosName", dinosName)
        .Add("dinosLevel", dinosLevel)
        .Add("dinosHp", dinosHp)
        .Add("dinosMaxExp", dinosMaxExp)
        .Add("dinosExp", dinosExp)
        .Add("dinosTotalExp", dinosTotalExp)
        .Add("totalPower", totalPower)
        .Add("powerLevel", powerLevel)
        .Add("dinosAdrenalineLv", dinosAdrenalineLv)
        .Add("criticalRateLv", criticalRateLv)
        .Add("critPowerLv", critPowerLv)
        .Add("evolutionNumb", evolutionNumb)
        .Add("autoLv", autoLv)
        .Add("publicAutoLv", publicAutoLv)
        .Add("childCount", childCount)
        .Add("eggBoxNumber", eggBoxNumber)
        .Add("eggSpot", eggSpot)
        .Add("eggSpecies", eggSpecies)
        .Add("eggExp", eggExp)
        .Add("meat", meat)
        .Add("potion", potion)
        .Add("expHurb", expHurb)
        .Add("aura", aura)
        .Add("randomBox", randomBox)
        .Add("Fairy", Fairy)
        .Add("map", map)
        .Add("currentAttack_Level", currentAttack_Level)
        .Add("currentPercent_Level", currentPercent_Level)
        .Add("currentCritical_Level", currentCritical_Level)
        .Add("growthRate", growthRate)
        .Add("chCount", chCount)
        .Add("chCount_pre", chCount_pre)
        .Add("charIndex", charIndex)
        .Add("dinosEvolved", dinosEvolved)
        .Add("dinosEvolvedSave", dinosEvolvedSave)
        .Add("bannerDelete", bannerDelete);

    /// <summary>A new record holding what the file stored; members the file lacks keep the defaults of a new record.</summary>
    /// <exception cref="ArgumentException">The result is unreadable.</exception>
    public static SaveData FromRecord(NrbfReadResult result)
    {
        // Throws on a null or unreadable result. TryDecode tests IsReadable first, so this guards
        // direct callers.
        NrbfRecord r = SaveRecords.Readable(result);
        // The new instance supplies the fallbacks: each read passes the field's current value. A
        // file without "meat" therefore yields 0, and giving a field an initializer would also
        // change what older files load as.
        var d = new SaveData();
        d.language = r.GetInt32("language", d.language);
        d.dayGift = r.GetInt32("dayGift", d.dayGift);
        d.serviceCrst = r.GetBoolean("serviceCrst", d.serviceCrst);
        d.like = r.GetBoolean("like", d.like);
        d.insta = r.GetBoolean("insta", d.insta);
        d.starterpack = r.GetBoolean("starterpack", d.starterpack);
        d.playTime = r.GetDouble("playTime", d.playTime);
        d.totalMouseClick = r.GetDouble("totalMouseClick", d.totalMouseClick);
        d.smashed = r.GetDouble("smashed", d.smashed);
        d.coins = r.GetDouble("coins", d.coins);
        d.cristals = r.GetDouble("cristals", d.cristals);
        d.souls = r.GetDouble("souls", d.souls);
        // Arrays fall back to null and their length is not checked here, so code that copies them
        // into the state must allow for a missing or shorter array.
        d.dinoSoulLv = r.GetInt32Array("dinoSoulLv", d.dinoSoulLv);
        d.bookChar = r.GetBooleanArray("bookChar", d.bookChar);
        d.invenNumber = r.GetInt32Array("invenNumber", d.invenNumber);
        d.thereIsMonster = r.GetBooleanArray("thereIsMonster", d.thereIsMonster);
        d.dinosSpecies = r.GetInt32Array("dinosSpecies", d.dinosSpecies);
        d.dinosName = r.GetStringArray("dinosName", d.dinosName);
        d.dinosLevel = r.GetInt32Array("dinosLevel", d.dinosLevel);
        d.dinosHp = r.GetInt32Array("dinosHp", d.dinosHp);
        d.dinosMaxExp = r.GetSingleArray("dinosMaxExp", d.dinosMaxExp);
        d.dinosExp = r.GetSingleArray("dinosExp", d.dinosExp);
        d.dinosTotalExp = r.GetSingleArray("dinosTotalExp", d.dinosTotalExp);
        d.totalPower = r.GetSingleArray("totalPower", d.totalPower);
        d.powerLevel = r.GetSingleArray("powerLevel", d.powerLevel);
        d.dinosAdrenalineLv = r.GetSingleArray("dinosAdrenalineLv", d.dinosAdrenalineLv);
        d.criticalRateLv = r.GetSingleArray("criticalRateLv", d.criticalRateLv);
        d.critPowerLv = r.GetSingleArray("critPowerLv", d.critPowerLv);
        d.evolutionNumb = r.GetSingleArray("evolutionNumb", d.evolutionNumb);
        d.autoLv = r.GetSingleArray("autoLv", d.autoLv);
        d.publicAutoLv = r.GetSingle("publicAutoLv", d.publicAutoLv);
        d.childCount = r.GetInt32("childCount", d.childCount);
        d.eggBoxNumber = r.GetInt32("eggBoxNumber", d.eggBoxNumber);
        d.eggSpot = r.GetBooleanArray("eggSpot", d.eggSpot);
        d.eggSpecies = r.GetInt32Array("eggSpecies", d.eggSpecies);
        d.eggExp = r.GetSingleArray("eggExp", d.eggExp);
        // Numbers are taken as stored, with no clamping in this method; a negative count reaches
        // the caller unchanged.
        d.meat = r.GetInt32("meat", d.meat);
        d.potion = r.GetInt32("potion", d.potion);
        d.expHurb = r.GetInt32("expHurb", d.expHurb);
        d.aura = r.GetInt32("aura", d.aura);
        d.randomBox = r.GetInt32("randomBox", d.randomBox);
        d.Fairy = r.GetInt32("Fairy", d.Fairy);
        d.map = r.GetInt32Array("map", d.map);
        // These older members are copied like the rest, so a decoded record carries the file's
        // values and would write them again if encoded.
        d.currentAttack_Level = r.GetInt32("currentAttack_Level", d.currentAttack_Level);
        d.currentPercent_Level = r.GetSingle("currentPercent_Level", d.currentPercent_Level);
        d.currentCritical_Level = r.GetSingle("currentCritical_Level", d.currentCritical_Level);
        d.growthRate = r.GetSingle("growthRate", d.growthRate);
        d.chCount = r.GetInt32("chCount", d.chCount);
        d.chCount_pre = r.GetInt32("chCount_pre", d.chCount_pre);
        d.charIndex = r.GetInt32("charIndex", d.charIndex);
        d.dinosEvolved = r.GetInt32Array("dinosEvolved", d.dinosEvolved);
        d.dinosEvolvedSave = r.GetInt32Array("dinosEvolvedSave", d.dinosEvolvedSave);
        d.bannerDelete = r.GetBoolean("bannerDelete", d.bannerDelete);
        return d;
    }
}
