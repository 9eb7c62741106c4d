namespace Kelbrin.State;

/// <summary>
/// A second copy of the stat formulas for the card layer, with the same results as <see cref="StatCalculator"/>; it
/// reads the soul levels of the central state registered at the time of the call. One instance survives scene loads;
/// a later copy removes its object.
/// </summary>
public sealed class Z_StatCalculator : Behaviour
{
    public static Z_StatCalculator? instance;

    public Z_DataBase? theDB;

    public float BasePower(int _dinosLevel, float _powerLevel, int _dinoSpecies) =>
        StatCalculator.Power(_dinosLevel, _powerLevel, _dinoSpecies, StatCalculator.Required(ControlTowerScript.instance));

    public float DinoMaxHP(float _maxHp, int _dinosLevel) => StatCalculator.MaxHP(_maxHp, _dinosLevel);

    public int DinoEXP(int _level) => StatCalculator.Exp(_level);

    public float CriticalDamage() => 1f;

    public float Critical_Damage() => 1f;

    protected override void Awake()
    {
        if (instance)
        {
            Destroy(gameObject);
            return;
        }

        DontDestroyOnLoad(gameObject);
        instance = this;
        theDB = Z_DataBase.instance;
    }
}
