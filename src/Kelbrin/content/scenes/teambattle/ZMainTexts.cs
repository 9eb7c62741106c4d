/*
 * Holds the labels as parallel arrays, where the position in an array is the language number and a
 * lookup such as ScreenTexts.In or MainUi.In picks the entry. Each array therefore needs all ten
 * entries in the same order; a missing one would shift every later language. Slots 5 and 8 carry
 * the same Thai text, so a change to one belongs in the other too. The tab labels are gathered
 * once more in a table indexed first by tab, then by language.
 */
namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The team-battle hub's and the item bag's labels in every language number (0 English, 1 Korean,
/// 2 Japanese, 3 Chinese, 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German).</summary>
internal static class ZMainTexts
{
    /// <summary>
    /// Used twice: as the heading of the hub and as the label of the settings panel's entry button,
    /// which is only 130 wide, so longer wording has to fit there as well.
    /// </summary>
    public static readonly string[] Title = ["Team battle", "팀 배틀", "チームバトル", "团队战斗", "Batalha em equipe", "ทีมแบทเทิล", "Combat d'équipe", "Batalla en equipo", "ทีมแบทเทิล", "Teamkampf"];
    public static readonly string[] Battle = ["Battle", "전투", "バトル", "战斗", "Batalhar", "ต่อสู้", "Combattre", "Luchar", "ต่อสู้", "Kämpfen"];
    /// <summary>
    /// Shown as the smaller line under the battle button's main label.
    /// </summary>
    public static readonly string[] Endless = ["Endless stages", "끝없는 스테이지", "終わりなきステージ", "无尽关卡", "Fases sem fim", "ด่านไม่รู้จบ", "Niveaux sans fin", "Fases sin fin", "ด่านไม่รู้จบ", "Endlose Stufen"];
    public static readonly string[] Runes = ["Runes", "룬", "ルーン", "符文", "Runas", "รูน", "Runes", "Runas", "รูน", "Runen"];
    public static readonly string[] Items = ["Items", "아이템", "アイテム", "道具", "Itens", "ไอเทม", "Objets", "Objetos", "ไอเทม", "Gegenstände"];
    public static readonly string[] Cards = ["Cards", "카드", "カード", "卡牌", "Cartas", "การ์ด", "Cartes", "Cartas", "การ์ด", "Karten"];
    public static readonly string[] Bag = ["Item bag", "아이템 가방", "アイテムバッグ", "道具包", "Bolsa de itens", "กระเป๋าไอเทม", "Sac d'objets", "Bolsa de objetos", "กระเป๋าไอเทม", "Tasche"];
    public static readonly string[] Close = ["Close", "닫기", "閉じる", "关闭", "Fechar", "ปิด", "Fermer", "Cerrar", "ปิด", "Schließen"];
    /// <summary>
    /// The tab arrays must stay above Tabs: static initializers run in textual order, so one
    /// declared below it would enter the table as null. Tabs[0][9], for example, is the German
    /// "Dinos".
    /// </summary>
    public static readonly string[] TabDino = ["Dinos", "공룡", "恐竜", "恐龙", "Dinos", "ไดโน", "Dinos", "Dinos", "ไดโน", "Dinos"];
    public static readonly string[] TabSpirit = ["Spirits", "정령", "精霊", "精灵", "Espíritos", "วิญญาณ", "Esprits", "Espíritus", "วิญญาณ", "Geister"];
    public static readonly string[] TabStone = ["Stones", "돌", "石", "石头", "Pedras", "หิน", "Pierres", "Piedras", "หิน", "Steine"];
    public static readonly string[] TabUse = ["Usable", "소비", "消耗品", "消耗品", "Usáveis", "ใช้ได้", "Utiles", "Usables", "ใช้ได้", "Nutzbar"];
    public static readonly string[] TabEquip = ["Gear", "장비", "装備", "装备", "Equipos", "อุปกรณ์", "Équipement", "Equipo", "อุปกรณ์", "Ausrüstung"];
    public static readonly string[] TabQuest = ["Quest", "퀘스트", "クエスト", "任务", "Missão", "เควสต์", "Quête", "Misión", "เควสต์", "Quest"];
    public static readonly string[] TabEtc = ["Other", "기타", "その他", "其他", "Outros", "อื่น ๆ", "Autres", "Otros", "อื่น ๆ", "Sonstiges"];

    /// <summary>The tabs in the order of the item kinds.</summary>
    public static readonly string[][] Tabs = [TabDino, TabSpirit, TabStone, TabUse, TabEquip, TabQuest, TabEtc];
}
