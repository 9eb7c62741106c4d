/*
 * Holds the wording for the rune scene's tabs, hint, draw window and upgrade window. Each array is
 * picked from by language number at the moment a label is built, so its ten entries must keep the
 * same order as those of its neighbours.
 */
namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The rune screen's labels in every language number (0 English, 1 Korean, 2 Japanese, 3 Chinese,
/// 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German).</summary>
internal static class RuneTexts
{
    public static readonly string[] Title = ["Runes", "룬", "ルーン", "符文", "Runas", "รูน", "Runes", "Runas", "รูน", "Runen"];
    /// <summary>
    /// Power and Speed label the tabs for kinds 0 and 1. The Korean, Japanese, Chinese and Thai
    /// entries include the word for rune, so they are longer than the bare English.
    /// </summary>
    public static readonly string[] Power = ["Power", "힘의 룬", "力のルーン", "力量符文", "Força", "รูนพลัง", "Force", "Fuerza", "รูนพลัง", "Kraft"];
    public static readonly string[] Speed = ["Speed", "속도의 룬", "速さのルーン", "速度符文", "Velocidade", "รูนความเร็ว", "Vitesse", "Velocidad", "รูนความเร็ว", "Tempo"];
    public static readonly string[] FreeDraw = ["Free draw", "무료 뽑기", "無料ガチャ", "免费抽取", "Sorteio grátis", "สุ่มฟรี", "Tirage gratuit", "Tirada gratis", "สุ่มฟรี", "Gratis ziehen"];
    public static readonly string[] Results = ["Your runes", "획득한 룬", "獲得したルーン", "获得的符文", "Suas runas", "รูนที่ได้", "Tes runes", "Tus runas", "รูนที่ได้", "Deine Runen"];
    public static readonly string[] Again = ["Again", "다시 뽑기", "もう一度", "再抽一次", "De novo", "สุ่มอีก", "Encore", "Otra vez", "สุ่มอีก", "Nochmal"];
    /// <summary>
    /// Shared by the draw window and the upgrade window, so a change shows on both close buttons.
    /// </summary>
    public static readonly string[] Close = ["Close", "닫기", "閉じる", "关闭", "Fechar", "ปิด", "Fermer", "Cerrar", "ปิด", "Schließen"];
    public static readonly string[] Merge = ["Merge", "합성", "合成", "合成", "Fundir", "รวม", "Fusionner", "Fusionar", "รวม", "Verschmelzen"];
    /// <summary>
    /// The numbers are written into each translation. A different merge ratio would mean editing
    /// all ten, as well as the "0/5" that an inventory card starts with.
    /// </summary>
    public static readonly string[] MergeHint = ["5 runes make 1 of the next", "룬 5개로 다음 룬 1개", "5個で次のルーン1個", "5个合成1个下一级", "5 runas viram 1 da próxima", "5 รูนรวมเป็นรูนถัดไป 1", "5 runes donnent 1 suivante", "5 runas dan 1 siguiente", "5 รูนรวมเป็นรูนถัดไป 1", "5 Runen ergeben 1 nächste"];
    public static readonly string[] Count = ["Owned", "보유", "所持", "拥有", "Tem", "มี", "Possédées", "Tienes", "มี", "Besitz"];
    public static readonly string[] Level = ["Level", "레벨", "レベル", "等级", "Nível", "เลเวล", "Niveau", "Nivel", "เลเวล", "Stufe"];
    public static readonly string[] Equipped = ["When equipped", "장착 효과", "装備効果", "装备效果", "Equipada", "เมื่อสวมใส่", "Équipée", "Equipada", "เมื่อสวมใส่", "Ausgerüstet"];
    public static readonly string[] Held = ["When held", "보유 효과", "所持効果", "持有效果", "Guardada", "เมื่อครอบครอง", "Possédée", "En posesión", "เมื่อครอบครอง", "Im Besitz"];
    /// <summary>
    /// Shown in the place of the next rune's card, so it has to fit a caption 230 units wide.
    /// </summary>
    public static readonly string[] Highest = ["Highest rune", "최고 등급 룬", "最高のルーン", "最高级符文", "Runa máxima", "รูนสูงสุด", "Rune ultime", "Runa máxima", "รูนสูงสุด", "Höchste Rune"];
    public static readonly string[] PickRune = ["Tap a rune to see it", "룬을 눌러 보세요", "ルーンをタップ", "点击符文查看", "Toque numa runa", "แตะรูนเพื่อดู", "Touche une rune", "Toca una runa", "แตะรูนเพื่อดู", "Tippe auf eine Rune"];
    /// <summary>
    /// Max and Min sit on buttons only 86 units wide, which is why the entries are abbreviated
    /// where the language allows.
    /// </summary>
    public static readonly string[] Max = ["Max", "최대", "最大", "最大", "Máx", "สูงสุด", "Max", "Máx", "สูงสุด", "Max"];
    public static readonly string[] Min = ["Min", "최소", "最小", "最小", "Mín", "ต่ำสุด", "Min", "Mín", "ต่ำสุด", "Min"];
}
