namespace Kelbrin.Content.Scenes.Book;

/// <summary>The labels of the book and of the soul tab in every language number (0 English, 1 Korean, 2 Japanese,
/// 3 Chinese, 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German).</summary>
internal static class BookTexts
{
    public static readonly string[] Attack = ["ATK", "공격", "攻撃", "攻击", "ATQ", "พลังโจมตี", "ATQ", "ATQ", "พลังโจมตี", "ANG"];
    public static readonly string[] Health = ["HP", "체력", "体力", "生命", "Vida", "พลังชีวิต", "PV", "Vida", "พลังชีวิต", "LP"];
    public static readonly string[] Critical = ["CRIT", "치명타", "会心", "暴击", "CRÍT", "คริติคอล", "CRIT", "CRÍT", "คริติคอล", "KRIT"];
    public static readonly string[] Souls = ["Souls", "영혼", "ソウル", "灵魂", "Almas", "วิญญาณ", "Âmes", "Almas", "วิญญาณ", "Seelen"];
    public static readonly string[] SoulBonus = ["Soul bonus to every shot", "모든 공격의 영혼 보너스", "全ショットのソウルボーナス", "所有攻击的灵魂加成", "Bônus de alma em cada tiro", "โบนัสวิญญาณทุกการยิง", "Bonus d'âme de chaque tir", "Bono de alma en cada disparo", "โบนัสวิญญาณทุกการยิง", "Seelenbonus auf jeden Schuss"];
}
