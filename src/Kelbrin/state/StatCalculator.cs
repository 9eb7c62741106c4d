namespace Kelbrin.State;

/// <summary>
/// The dinosaur stat formulas: shot power, maximum health and experience per level, and the two of a roster slot.
/// Single precision throughout, rounding to the nearest with halves to even. One instance lives on its own object and
/// survives scene loads; a later copy removes its object. It takes the central state and the table holder that are
/// registered when it wakes, so both must wake first.
/// </summary>
public sealed class StatCalculator : Behaviour
{
    public static StatCalculator? instance;

    public ControlTowerScript? theCT;
    public Z_DataBase? theDB;

    /// <summary>Shot power at <paramref name="_dinosLevel"/> for a species of power level
    /// <paramref name="_powerLevel"/>, raised by the soul level of the first species of its evolution line.</summary>
    public float BasePower(int _dinosLevel, float _powerLevel, int _dinoSpecies) =>
        Power(_dinosLevel, _powerLevel, _dinoSpecies, Required(theCT));

    public float DinoMaxHP(float _maxHp, int _dinosLevel) => MaxHP(_maxHp, _dinosLevel);

    /// <summary>Experience needed to finish level <paramref name="_level"/>.</summary>
    public int DinoEXP(int _level) => Exp(_level);

    /// <summary>Shot power of roster slot <paramref name="_theseNumber"/>.</summary>
    public float Inventory_DinoPower(int _theseNumber)
    {
        var ct = Required(theCT);
        var species = ct.dinosSpecies[_theseNumber];
        return BasePower(ct.dinosLevel[_theseNumber], Required(theDB).DinoSpec(species).power_i, species);
    }

    /// <summary>Maximum health of roster slot <paramref name="_theseNumber"/>.</summary>
    public float Inventory_DinoMaxHP(int _theseNumber)
    {
        var ct = Required(theCT);
        return DinoMaxHP(Required(theDB).DinoSpec(ct.dinosSpecies[_theseNumber]).hp_i, ct.dinosLevel[_theseNumber]);
    }

    public float CriticalDamage() => 1f;

    public float Critical_Damage() => 1f;

    internal static float Power(int level, float powerLevel, int species, ControlTowerScript ct)
    {
        var lineBase = species / 5 * 5;
        var stage = species - lineBase;
        var soul = ct.SoulLv_Value_Checker(ct.dinoSoulLv[lineBase]);
        var raw = (powerLevel - 1f + level) * (stage + 1) * ((soul * 0.01f) + 1f);
        return MathF.Round(raw, MidpointRounding.ToEven);
    }

    internal static float MaxHP(float maxHp, int level)
    {
        var percent = MathF.Round(level * 0.05f * 100f, MidpointRounding.ToEven);
        var raw = ((percent * 0.01f) + 1f) * maxHp;
        return MathF.Round(raw, MidpointRounding.ToEven);
    }

    internal static int Exp(int level) => 100 * level;

    internal static T Required<T>(T? registered)
        where T : class =>
        registered ?? throw new InvalidOperationException($"No {typeof(T).Name} was registered when the calculator woke.");

    protected override void Awake()
    {
        if (instance)
        {
            Destroy(gameObject);
            return;
        }

        DontDestroyOnLoad(gameObject);
        instance = this;
        theCT = ControlTowerScript.instance;
        theDB = Z_DataBase.instance;
    }
}
