namespace Kelbrin.Shell;

/// <summary>The screens the navigation state names. There is no member 0: a field nobody has set holds 0.</summary>
public enum SceneName
{
    MainScene = 1,
    CampScene = 2,
    Inventory = 3,
    BattleScene = 4,
    Nest = 5,
    Z_BAttle = 6,
}
