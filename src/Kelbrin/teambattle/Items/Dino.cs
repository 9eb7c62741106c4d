using Kelbrin.Platform.Resources;

namespace Kelbrin.TeamBattle;

/// <summary>A dinosaur entry of the bag's shape, kept for a tab that has no behaviour yet. Its face is the packaged
/// picture "DinoIcon/" + id, or none.</summary>
public sealed class Dino
{
    public int dinoID;
    public string dinoName = string.Empty;
    public string dinoDescription = string.Empty;
    public int dinoCount;
    public Sprite? dinoFace;
    public DinoType dinoType;
    public int atk;
    public int def;
    public int recover_hp;
    public int recover_mp;

    public Dino(int _dinoID, string _dinoName, string _dinoDes, DinoType _dinoType, int _atk, int _hp, int _recover_hp,
        int _recover_mp, int _dinoCount)
    {
        dinoID = _dinoID;
        dinoName = _dinoName;
        dinoDescription = _dinoDes;
        dinoType = _dinoType;
        atk = _atk;
        def = _hp;
        recover_hp = _recover_hp;
        recover_mp = _recover_mp;
        dinoCount = _dinoCount;
        dinoFace = Resources.Load("DinoIcon/" + _dinoID.ToString(System.Globalization.CultureInfo.InvariantCulture), typeof(Sprite)) as Sprite;
    }
}
