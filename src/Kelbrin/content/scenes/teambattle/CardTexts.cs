/*
 * Supplies the card screen's fixed wording as parallel arrays, in which the position is the
 * language number. Callers hand a whole array to ScreenTexts.In and get one string back, so a
 * missing or shifted entry would show another language's word. Positions 5 and 8 both hold the
 * Thai text and have to be edited together.
 */
namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The card screen's labels in every language number (0 English, 1 Korean, 2 Japanese, 3 Chinese,
/// 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German), read through <see cref="ScreenTexts.In"/>.</summary>
internal static class CardTexts
{
    public static readonly string[] Title = ["Cards", "카드", "カード", "卡牌", "Cartas", "การ์ด", "Cartes", "Cartas", "การ์ด", "Karten"];
    /// <summary>
    /// This array and the next four must stay above Rarities. Static initialisers run in textual
    /// order, so Rarities would pick up null for an array declared below it.
    /// </summary>
    public static readonly string[] Normal = ["Normal", "일반", "ノーマル", "普通", "Normal", "ธรรมดา", "Normal", "Normal", "ธรรมดา", "Normal"];
    public static readonly string[] Rare = ["Rare", "희귀", "レア", "稀有", "Rara", "หายาก", "Rare", "Rara", "หายาก", "Selten"];
    public static readonly string[] Epic = ["Epic", "영웅", "エピック", "史诗", "Épica", "มหากาพย์", "Épique", "Épica", "มหากาพย์", "Episch"];
    public static readonly string[] Legend = ["Legend", "전설", "レジェンド", "传说", "Lendária", "ตำนาน", "Légende", "Leyenda", "ตำนาน", "Legende"];
    public static readonly string[] God = ["God", "신화", "ゴッド", "神话", "Divina", "เทพ", "Divine", "Divina", "เทพ", "Gott"];
    public static readonly string[] Attack = ["Attack", "공격력", "攻撃力", "攻击", "Ataque", "พลังโจมตี", "Attaque", "Ataque", "พลังโจมตี", "Angriff"];
    public static readonly string[] Health = ["HP", "체력", "体力", "生命", "Vida", "พลังชีวิต", "PV", "Vida", "พลังชีวิต", "LP"];
    public static readonly string[] Critical = ["Critical", "치명타", "会心", "暴击", "Crítico", "คริติคอล", "Critique", "Crítico", "คริติคอล", "Kritisch"];
    public static readonly string[] Upgrade = ["Upgrade", "강화", "強化", "强化", "Melhorar", "อัปเกรด", "Améliorer", "Mejorar", "อัปเกรด", "Verbessern"];
    public static readonly string[] Passives = ["Passives", "패시브", "パッシブ", "被动", "Passivas", "พาสซีฟ", "Passifs", "Pasivas", "พาสซีฟ", "Passive"];

    /// <summary>The row titles, in rarity order.</summary>
    public static readonly string[][] Rarities = [Normal, Rare, Epic, Legend, God];
}
