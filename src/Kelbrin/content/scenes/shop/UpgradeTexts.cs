/*
 * Holds the translated names of nine fairies and nine jewels, one string array per name, indexed
 * by language number. The two lists at the end gather those same arrays by position, so a lookup
 * takes the card's index first and the language second: Jewels[3][9] is Ruby in German, "Rubin".
 * Static initialisers run in textual order, so the lists must stay below the arrays they gather;
 * placed above them, they would capture nulls. There is no fallback language, and a number outside
 * 0 to 9 throws.
 */
namespace Kelbrin.Content.Scenes.Shop;

/// <summary>The fairy and jewel cards' labels in every language number (0 English, 1 Korean, 2 Japanese, 3 Chinese,
/// 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German). The level, price and effect texts are the game's
/// fixed strings ("Lv.", "MAX", "DMG + " …).</summary>
internal static class UpgradeTexts
{
    /// <summary>
    /// Ten entries, like the other tables here. Thai fills both slot 5 and slot 8, so a change to a
    /// Thai word has to be made twice. Dropping an entry would shift each later language down by
    /// one and make number 9 throw.
    /// </summary>
    public static readonly string[] Fire = ["Fire", "불", "炎", "火", "Fogo", "ไฟ", "Feu", "Fuego", "ไฟ", "Feuer"];
    public static readonly string[] Water = ["Water", "물", "水", "水", "Água", "น้ำ", "Eau", "Agua", "น้ำ", "Wasser"];
    public static readonly string[] Earth = ["Earth", "땅", "土", "土", "Terra", "ดิน", "Terre", "Tierra", "ดิน", "Erde"];
    public static readonly string[] Forest = ["Forest", "숲", "森", "森林", "Floresta", "ป่า", "Forêt", "Bosque", "ป่า", "Wald"];
    public static readonly string[] Ice = ["Ice", "얼음", "氷", "冰", "Gelo", "น้ำแข็ง", "Glace", "Hielo", "น้ำแข็ง", "Eis"];
    public static readonly string[] Snow = ["Snow", "눈", "雪", "雪", "Neve", "หิมะ", "Neige", "Nieve", "หิมะ", "Schnee"];
    public static readonly string[] Wind = ["Wind", "바람", "風", "风", "Vento", "ลม", "Vent", "Viento", "ลม", "Wind"];
    public static readonly string[] Dark = ["Dark", "어둠", "闇", "暗", "Trevas", "ความมืด", "Ténèbres", "Oscuridad", "ความมืด", "Dunkel"];
    public static readonly string[] Light = ["Light", "빛", "光", "光", "Luz", "แสง", "Lumière", "Luz", "แสง", "Licht"];

    /// <summary>
    /// The first jewel, index 0 in Jewels; a card's picture, level and name agree only while
    /// callers count jewels in that same order.
    /// </summary>
    public static readonly string[] Stone = ["Stone", "돌", "石", "石头", "Pedra", "หิน", "Pierre", "Piedra", "หิน", "Stein"];

    public static readonly string[] Aquamarine =
    [
        "Aquamarine", "아쿠아마린", "アクアマリン", "海蓝宝石", "Água-marinha", "อความารีน", "Aigue-marine", "Aguamarina", "อความารีน",
        "Aquamarin",
    ];

    public static readonly string[] Crystal = ["Crystal", "크리스탈", "クリスタル", "水晶", "Cristal", "คริสตัล", "Cristal", "Cristal", "คริสตัล", "Kristall"];
    public static readonly string[] Ruby = ["Ruby", "루비", "ルビー", "红宝石", "Rubi", "ทับทิม", "Rubis", "Rubí", "ทับทิม", "Rubin"];
    public static readonly string[] Sapphire = ["Sapphire", "사파이어", "サファイア", "蓝宝石", "Safira", "ไพลิน", "Saphir", "Zafiro", "ไพลิน", "Saphir"];

    public static readonly string[] Emerald =
        ["Emerald", "에메랄드", "エメラルド", "祖母绿", "Esmeralda", "มรกต", "Émeraude", "Esmeralda", "มรกต", "Smaragd"];

    /// <summary>
    /// Equal spellings, here French at 6 and German at 9, still need their own slots, because the
    /// position alone selects the language.
    /// </summary>
    public static readonly string[] Pearl = ["Pearl", "진주", "真珠", "珍珠", "Pérola", "ไข่มุก", "Perle", "Perla", "ไข่มุก", "Perle"];

    public static readonly string[] Diamond =
        ["Diamond", "다이아몬드", "ダイヤモンド", "钻石", "Diamante", "เพชร", "Diamant", "Diamante", "เพชร", "Diamant"];

    public static readonly string[] AngelStone =
    [
        "Angel stone", "천사석", "天使の石", "天使石", "Pedra angelical", "หินนางฟ้า", "Pierre d'ange", "Piedra de ángel", "หินนางฟ้า",
        "Engelsstein",
    ];

    /// <summary>Above the fairy and level a locked card waits for.</summary>
    public static readonly string[] Needs = ["Needs", "필요", "必要", "需要", "Requer", "ต้องมี", "Requiert", "Requiere", "ต้องมี", "Benötigt"];

    /// <summary>The fairies' names in roster order.</summary>
    public static IReadOnlyList<string[]> Fairies { get; } = [Fire, Water, Earth, Forest, Ice, Snow, Wind, Dark, Light];

    /// <summary>The jewels' names in shop order.</summary>
    public static IReadOnlyList<string[]> Jewels { get; } = [Stone, Aquamarine, Crystal, Ruby, Sapphire, Emerald, Pearl, Diamond, AngelStone];
}
