/*
 * Supplies the coupon box's words as ten-entry arrays indexed by language number, so entry 9 of
 * any label is German. Thai fills both 5 and 8 and must be edited in both places.
 */
namespace Kelbrin.Content.Scenes.Main;

/// <summary>The coupon box's labels in every language number (0 English, 1 Korean, 2 Japanese, 3 Chinese,
/// 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German).</summary>
internal static class CouponTexts
{
    public static readonly string[] Coupon = ["Coupon", "쿠폰", "クーポン", "兑换码", "Cupom", "คูปอง", "Coupon", "Cupón", "คูปอง", "Gutschein"];

    /// <summary>
    /// A prompt for the player, built on the same term as Coupon in Chinese, so a new term there
    /// belongs in both arrays.
    /// </summary>
    public static readonly string[] TypeCode =
    [
        "Type your code", "코드를 입력하세요", "コードを入力", "输入兑换码", "Digite o código", "พิมพ์รหัส", "Saisis ton code",
        "Escribe tu código", "พิมพ์รหัส", "Code eingeben",
    ];

    public static readonly string[] Confirm = ["OK", "확인", "OK", "确定", "OK", "ตกลง", "OK", "OK", "ตกลง", "OK"];

    /// <summary>
    /// The ordinal is written into each translation in its own form ("3rd", "3단", "3ª"), so it
    /// can't be swapped for another number by formatting.
    /// </summary>
    public static readonly string[] EvolutionPower =
    [
        "3rd evolution", "3단 진화", "第3進化", "第三次进化", "3ª evolução", "วิวัฒนาการขั้น 3", "3e évolution", "3.ª evolución",
        "วิวัฒนาการขั้น 3", "3. Entwicklung",
    ];

    public static readonly string[] NestRepair =
    [
        "Repair nest", "둥지 복구", "巣を修復", "修复巢穴", "Reparar ninho", "ซ่อมรัง", "Réparer le nid", "Reparar nido", "ซ่อมรัง",
        "Nest reparieren",
    ];

    public static readonly string[] Close = ["Close", "닫기", "閉じる", "关闭", "Fechar", "ปิด", "Fermer", "Cerrar", "ปิด", "Schließen"];
}
