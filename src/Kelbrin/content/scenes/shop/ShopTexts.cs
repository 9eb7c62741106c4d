/*
 * Holds the shop's wording as one array per label, indexed by language number. In picks the entry
 * for the player's language, taken from ControlTowerScript, and falls back to entry 0 when there
 * is no such object or the number is outside the array. Titles maps the names used by shop rows to
 * the card title arrays, and ShopCardFace looks them up there. In returns the text as it stands,
 * so callers fill "{0}" themselves, and a text already placed on screen does not follow a later
 * change of language.
 */
using Kelbrin.State;

namespace Kelbrin.Content.Scenes.Shop;

/// <summary>The shop's labels in every language number (0 English, 1 Korean, 2 Japanese, 3 Chinese, 4 Portuguese,
/// 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German). The card titles are named by the "label" column of shop.csv.
/// Texts with "{0}" take a number.</summary>
internal static class ShopTexts
{
    /// <summary>
    /// The position in the array is the language, so an entry left out in the middle moves the
    /// later languages onto the wrong text. Thai stands at both 5 and 8, and the two must be
    /// changed together. The arrays are handed out as they are, so callers must not write to them.
    /// </summary>
    public static readonly string[] Jewels = ["Jewels", "보석", "宝石", "宝石", "Joias", "อัญมณี", "Joyaux", "Joyas", "อัญมณี", "Juwelen"];

    /// <summary>
    /// From here to AutoAttack the field name is also the key in Titles, compared with case.
    /// Renaming a field changes its key through nameof, and rows that still use the old name then
    /// fail the lookup when their card is built.
    /// </summary>
    public static readonly string[] CoinEgg = ["Coin egg", "코인 알", "コインのタマゴ", "金币蛋", "Ovo de moedas", "ไข่เหรียญ", "Œuf à pièces", "Huevo de monedas", "ไข่เหรียญ", "Münzei"];
    public static readonly string[] CrystalEgg = ["Crystal egg", "크리스탈 알", "クリスタルのタマゴ", "水晶蛋", "Ovo de cristal", "ไข่คริสตัล", "Œuf de cristal", "Huevo de cristal", "ไข่คริสตัล", "Kristallei"];
    public static readonly string[] GodLegendEgg = ["Legend egg", "전설 알", "伝説のタマゴ", "传说蛋", "Ovo lendário", "ไข่ตำนาน", "Œuf légendaire", "Huevo legendario", "ไข่ตำนาน", "Legendenei"];
    /// <summary>
    /// The interval is part of the wording. Nothing here reads it from a setting, so a change of
    /// the waiting time needs all ten entries edited.
    /// </summary>
    public static readonly string[] DailyEgg = ["Egg every 5 h", "5시간마다 알", "5時間ごとのタマゴ", "每5小时一蛋", "Ovo a cada 5 h", "ไข่ทุก 5 ชม.", "Œuf toutes les 5 h", "Huevo cada 5 h", "ไข่ทุก 5 ชม.", "Ei alle 5 Std."];
    public static readonly string[] SinryuEgg = ["Sinryu egg", "신류 알", "シンリュウのタマゴ", "神龙蛋", "Ovo Sinryu", "ไข่ซินริว", "Œuf Sinryu", "Huevo Sinryu", "ไข่ซินริว", "Sinryu-Ei"];
    /// <summary>
    /// This only names the card. The power limit shown on its veil is chosen in ShopCardFace.Reason
    /// by the row's EggSpec, not by this title.
    /// </summary>
    public static readonly string[] ZinoEgg = ["Zino egg", "지노 알", "ジノのタマゴ", "吉诺蛋", "Ovo Zino", "ไข่ซีโน", "Œuf Zino", "Huevo Zino", "ไข่ซีโน", "Zino-Ei"];
    public static readonly string[] TegoEgg = ["Tego egg", "테고 알", "テゴのタマゴ", "特戈蛋", "Ovo Tego", "ไข่เทโก", "Œuf Tego", "Huevo Tego", "ไข่เทโก", "Tego-Ei"];
    /// <summary>
    /// A title does not decide what is sold: for an Offer card, ShopCardFace.Offer picks the egg
    /// type from EggSpec, so the row's Label and EggSpec have to be kept in agreement.
    /// </summary>
    public static readonly string[] LegendRoll = ["Rare roll", "희귀 뽑기", "レア抽選", "稀有抽取", "Sorteio raro", "สุ่มหายาก", "Tirage rare", "Sorteo raro", "สุ่มหายาก", "Seltener Wurf"];
    public static readonly string[] AnyRoll = ["Lucky roll", "행운 뽑기", "ラッキー抽選", "幸运抽取", "Sorteio da sorte", "สุ่มโชค", "Tirage chance", "Sorteo suerte", "สุ่มโชค", "Glückswurf"];

    public static readonly string[] Meat = ["Meat", "고기", "肉", "肉", "Carne", "เนื้อ", "Viande", "Carne", "เนื้อ", "Fleisch"];
    /// <summary>
    /// The amount is fixed text in each language, separate from whatever the item's ItemKey grants.
    /// </summary>
    public static readonly string[] Meat5 = ["5 meat", "고기 5개", "肉 5個", "肉 5个", "5 carnes", "เนื้อ 5", "5 viandes", "5 carnes", "เนื้อ 5", "5 Fleisch"];
    public static readonly string[] Meat50 = ["50 meat", "고기 50개", "肉 50個", "肉 50个", "50 carnes", "เนื้อ 50", "50 viandes", "50 carnes", "เนื้อ 50", "50 Fleisch"];
    public static readonly string[] Potion = ["Potion", "물약", "ポーション", "药水", "Poção", "ยา", "Potion", "Poción", "ยา", "Trank"];
    public static readonly string[] ExpHerb = ["EXP herb", "경험치 약초", "経験値の薬草", "经验草", "Erva de EXP", "สมุนไพร EXP", "Herbe d'EXP", "Hierba de EXP", "สมุนไพร EXP", "EP-Kraut"];
    public static readonly string[] RedPotion = ["Red potion", "빨간 물약", "赤いポーション", "红药水", "Poção vermelha", "ยาแดง", "Potion rouge", "Poción roja", "ยาแดง", "Roter Trank"];
    public static readonly string[] BluePotion = ["Blue potion", "파란 물약", "青いポーション", "蓝药水", "Poção azul", "ยาฟ้า", "Potion bleue", "Poción azul", "ยาฟ้า", "Blauer Trank"];
    public static readonly string[] GreenPotion = ["Green potion", "초록 물약", "緑のポーション", "绿药水", "Poção verde", "ยาเขียว", "Potion verte", "Poción verde", "ยาเขียว", "Grüner Trank"];
    public static readonly string[] GoldPotion = ["Gold potion", "황금 물약", "金のポーション", "金药水", "Poção dourada", "ยาทอง", "Potion d'or", "Poción dorada", "ยาทอง", "Goldtrank"];
    public static readonly string[] GoldHerb = ["Golden herb", "황금 약초", "金の薬草", "金草", "Erva dourada", "สมุนไพรทอง", "Herbe d'or", "Hierba dorada", "สมุนไพรทอง", "Goldkraut"];
    /// <summary>
    /// The amount appears in the field name, and so in the key, as well as in the text. Another
    /// amount calls for a new key or for a change in the rows that use this one.
    /// </summary>
    public static readonly string[] Crystals1200 = ["1200 crystals", "크리스탈 1200개", "クリスタル 1200個", "水晶 1200个", "1200 cristais", "คริสตัล 1200", "1200 cristaux", "1200 cristales", "คริสตัล 1200", "1200 Kristalle"];
    /// <summary>
    /// The digit grouping is typed by hand for each language: commas in English, points in German
    /// and spaces in French. No number formatting is applied to titles.
    /// </summary>
    public static readonly string[] Coins1M = ["1,000,000 coins", "코인 1,000,000개", "コイン 1,000,000枚", "金币 1,000,000", "1.000.000 moedas", "เหรียญ 1,000,000", "1 000 000 pièces", "1.000.000 monedas", "เหรียญ 1,000,000", "1.000.000 Münzen"];
    public static readonly string[] Souls10 = ["10 souls", "영혼 10개", "ソウル 10個", "灵魂 10个", "10 almas", "วิญญาณ 10", "10 âmes", "10 almas", "วิญญาณ 10", "10 Seelen"];
    public static readonly string[] Souls100 = ["100 souls", "영혼 100개", "ソウル 100個", "灵魂 100个", "100 almas", "วิญญาณ 100", "100 âmes", "100 almas", "วิญญาณ 100", "100 Seelen"];
    /// <summary>
    /// The last of the card titles. A new one needs its array and an entry in Titles, and the array
    /// must stay above Titles: static fields are initialised in the order they are written, so an
    /// array placed below would be stored as null.
    /// </summary>
    public static readonly string[] AutoAttack = ["Auto attack", "자동 공격", "オート攻撃", "自动攻击", "Ataque auto", "โจมตีอัตโนมัติ", "Attaque auto", "Ataque auto", "โจมตีอัตโนมัติ", "Autoangriff"];

    /// <summary>
    /// ShopConfirmPanel reads this once, while the panel is being built, and uses the same question
    /// for any egg that opens it.
    /// </summary>
    public static readonly string[] BuyThisEgg = ["Buy This Egg?", "알을 구매하시겠습니까?", "このタマゴを買いますか？", "购买这个蛋吗？", "Comprar este ovo?", "ซื้อไข่ใบนี้ไหม?", "Acheter cet œuf ?", "¿Comprar este huevo?", "ซื้อไข่ใบนี้ไหม?", "Dieses Ei kaufen?"];
    public static readonly string[] Yes = ["Yes", "예", "はい", "是", "Sim", "ใช่", "Oui", "Sí", "ใช่", "Ja"];
    public static readonly string[] No = ["No", "아니요", "いいえ", "否", "Não", "ไม่", "Non", "No", "ไม่", "Nein"];
    public static readonly string[] Buy = ["Buy", "구매", "購入", "购买", "Comprar", "ซื้อ", "Acheter", "Comprar", "ซื้อ", "Kaufen"];
    /// <summary>
    /// Shown by ShopCardFace.PriceRow in place of a price when the row has no currency. A row with
    /// a currency and no price shows "0" instead.
    /// </summary>
    public static readonly string[] Free = ["Free", "무료", "無料", "免费", "Grátis", "ฟรี", "Gratuit", "Gratis", "ฟรี", "Gratis"];
    public static readonly string[] CoinsWord = ["coins", "코인", "コイン", "金币", "moedas", "เหรียญ", "pièces", "monedas", "เหรียญ", "Münzen"];
    public static readonly string[] CrystalsWord = ["crystals", "크리스탈", "クリスタル", "水晶", "cristais", "คริสตัล", "cristaux", "cristales", "คริสตัล", "Kristalle"];
    /// <summary>
    /// Ends in a space and has no "{0}", so a number has to be appended; passing it through
    /// string.Format would silently lose the number. The line break puts the requirement on the
    /// second line.
    /// </summary>
    public static readonly string[] UnlockPower = ["UNLOCK\nDINO POWER ", "잠금 해제\n공룡 파워 ", "解放\n恐竜パワー ", "解锁\n恐龙战力 ", "DESBLOQUEIO\nPODER DINO ", "ปลดล็อก\nพลังไดโน ", "DÉBLOCAGE\nPUISSANCE DINO ", "DESBLOQUEO\nPODER DINO ", "ปลดล็อก\nพลังไดโน ", "FREISCHALTEN\nDINO-KRAFT "];
    /// <summary>
    /// Unlike UnlockPower, the number sits inside the text, so this one must go through
    /// string.Format: 3 gives "PLAYING TIME 3HOUR" on the second line. Used unformatted, it would
    /// show the braces.
    /// </summary>
    public static readonly string[] UnlockTime = ["UNLOCK\nPLAYING TIME {0}HOUR", "잠금 해제\n플레이 시간 {0}시간", "解放\nプレイ時間 {0}時間", "解锁\n游戏时间 {0}小时", "DESBLOQUEIO\nTEMPO DE JOGO {0}H", "ปลดล็อก\nเวลาเล่น {0} ชม.", "DÉBLOCAGE\nTEMPS DE JEU {0} H", "DESBLOQUEO\nTIEMPO DE JUEGO {0} H", "ปลดล็อก\nเวลาเล่น {0} ชม.", "FREISCHALTEN\nSPIELZEIT {0} STD."];
    /// <summary>
    /// A prefix like UnlockPower, with the trailing space kept for a number. ShopCardFace.EggCard
    /// puts it on the card without one as the starting text of the click condition.
    /// </summary>
    public static readonly string[] UnlockTaps = ["UNLOCK\nTAPS ", "잠금 해제\n터치 ", "解放\nタップ ", "解锁\n点击 ", "DESBLOQUEIO\nTOQUES ", "ปลดล็อก\nแตะ ", "DÉBLOCAGE\nTAPES ", "DESBLOQUEO\nTOQUES ", "ปลดล็อก\nแตะ ", "FREISCHALTEN\nTIPPS "];
    public static readonly string[] Unlocked = ["UNLOCKED", "잠금 해제됨", "解放済み", "已解锁", "DESBLOQUEADO", "ปลดล็อกแล้ว", "DÉBLOQUÉ", "DESBLOQUEADO", "ปลดล็อกแล้ว", "FREIGESCHALTET"];
    /// <summary>
    /// On the veil this stands alone for the crystal-purchase condition and as the second line,
    /// under Limited, for an event egg without a power rule of its own.
    /// </summary>
    public static readonly string[] Locked = ["LOCKED", "잠김", "ロック中", "未解锁", "BLOQUEADO", "ล็อกอยู่", "VERROUILLÉ", "BLOQUEADO", "ล็อกอยู่", "GESPERRT"];
    /// <summary>
    /// The first line of the veil's reason on event cards; Reason adds the line break and the
    /// second line.
    /// </summary>
    public static readonly string[] Limited = ["Limited", "한정", "限定", "限定", "Limitado", "จำกัด", "Limité", "Limitado", "จำกัด", "Limitiert"];
    /// <summary>
    /// The place of the number differs by language (Korean has a word after it), so it is formatted
    /// in and not appended: 400 gives "Power 400+".
    /// </summary>
    public static readonly string[] NeedPower = ["Power {0}+", "파워 {0} 이상", "パワー {0} 以上", "战力 {0} 以上", "Poder {0}+", "พลัง {0}+", "Puissance {0}+", "Poder {0}+", "พลัง {0}+", "Kraft {0}+"];
    /// <summary>
    /// The upper-limit counterpart of NeedPower: 300 gives "Power 300 or less". Mixing up the two
    /// would turn the stated rule around.
    /// </summary>
    public static readonly string[] PowerAtMost = ["Power {0} or less", "파워 {0} 이하", "パワー {0} 以下", "战力 {0} 以下", "Poder até {0}", "พลังไม่เกิน {0}", "Puissance {0} max", "Poder hasta {0}", "พลังไม่เกิน {0}", "Kraft bis {0}"];
    /// <summary>
    /// A prefix: the level goes after the trailing space.
    /// </summary>
    public static readonly string[] Level = ["LEVEL ", "레벨 ", "レベル ", "等级 ", "NÍVEL ", "เลเวล ", "NIVEAU ", "NIVEL ", "เลเวล ", "STUFE "];
    /// <summary>
    /// "{0}" takes the seconds between attacks, so a smaller number means a faster attack: 2 gives
    /// "each 2 s". The number must be turned into text by the caller's formatting, as In leaves the
    /// braces alone.
    /// </summary>
    public static readonly string[] AutoNow = [" now :  each {0} s ", " 현재 : {0} 초마다 공격 ", " 現在 : {0} 秒ごと ", " 当前 : 每 {0} 秒 ", " agora : a cada {0} s ", " ตอนนี้ : ทุก {0} วิ ", " actuel : toutes les {0} s ", " ahora : cada {0} s ", " ตอนนี้ : ทุก {0} วิ ", " jetzt : alle {0} s "];
    public static readonly string[] AutoNext = [" next : each {0} s ", " 다음 : {0} 초마다 공격", " 次 : {0} 秒ごと ", " 下级 : 每 {0} 秒 ", " próximo : a cada {0} s ", " ถัดไป : ทุก {0} วิ ", " suivant : toutes les {0} s ", " siguiente : cada {0} s ", " ถัดไป : ทุก {0} วิ ", " nächste : alle {0} s "];
    public static readonly string[] AutoMax = [" Max lv: each{0} s ", " 만렙: {0} 초마다 공격 ", " 最大: {0} 秒ごと ", " 满级: 每 {0} 秒 ", " Máx: a cada {0} s ", " สูงสุด: ทุก {0} วิ ", " Max : toutes les {0} s ", " Máx: cada {0} s ", " สูงสุด: ทุก {0} วิ ", " Max: alle {0} s "];
    /// <summary>
    /// Only Korean has a word here; the other languages show " x ". The repeated entries are still
    /// needed, because the array is read by language number and a missing entry would fall back to
    /// the first or shift the rest.
    /// </summary>
    public static readonly string[] AutoMaxMark = [" x ", " 만렙 ", " x ", " x ", " x ", " x ", " x ", " x ", " x ", " x "];

    /// <summary>The card titles shop.csv may name, by the name it uses.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Titles = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        [nameof(CoinEgg)] = CoinEgg,
        [nameof(CrystalEgg)] = CrystalEgg,
        [nameof(GodLegendEgg)] = GodLegendEgg,
        [nameof(DailyEgg)] = DailyEgg,
        [nameof(SinryuEgg)] = SinryuEgg,
        [nameof(ZinoEgg)] = ZinoEgg,
        [nameof(TegoEgg)] = TegoEgg,
        [nameof(LegendRoll)] = LegendRoll,
        [nameof(AnyRoll)] = AnyRoll,
        [nameof(Meat)] = Meat,
        [nameof(Meat5)] = Meat5,
        [nameof(Meat50)] = Meat50,
        [nameof(Potion)] = Potion,
        [nameof(ExpHerb)] = ExpHerb,
        [nameof(RedPotion)] = RedPotion,
        [nameof(BluePotion)] = BluePotion,
        [nameof(GreenPotion)] = GreenPotion,
        [nameof(GoldPotion)] = GoldPotion,
        [nameof(GoldHerb)] = GoldHerb,
        [nameof(Crystals1200)] = Crystals1200,
        [nameof(Coins1M)] = Coins1M,
        [nameof(Souls10)] = Souls10,
        [nameof(Souls100)] = Souls100,
        [nameof(AutoAttack)] = AutoAttack,
    };

    /// <summary>The entry of <paramref name="texts"/> for language <paramref name="language"/> (English outside the
    /// table).</summary>
    public static string In(string[] texts, int language) =>
        language >= 0 && language < texts.Length ? texts[language] : texts[0];

    /// <summary>The entry in the player's language.</summary>
    public static string In(string[] texts) => In(texts, ControlTowerScript.instance is { } ct && ct ? ct.language : 0);
}
