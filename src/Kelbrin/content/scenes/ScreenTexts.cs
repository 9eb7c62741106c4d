/*
 * Holds translated labels in arrays indexed by language number and picks one on request. Callers
 * pass a whole array to In, which reads CurrentLanguage from the central state at that moment and
 * returns a plain string. A label built earlier therefore keeps its old text after a language
 * change until its owner asks again. Languages pairs the names to show with the numbers that index
 * the arrays.
 */
using Kelbrin.State;

namespace Kelbrin.Content.Scenes;

/// <summary>The labels of the secondary screens' frames and of the settings widgets, in every language number
/// (0 English, 1 Korean, 2 Japanese, 3 Chinese, 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German). A
/// number outside 0 to 9 reads English.</summary>
public static class ScreenTexts
{
    /// <summary>
    /// Position is the language number, so each array here keeps ten entries in the same order;
    /// dropping one in the middle would shift the later languages onto the wrong text. Thai stands
    /// at both 5 and 8, so a change to one needs the same change to the other.
    /// </summary>
    public static readonly string[] Back = ["Back", "뒤로", "戻る", "返回", "Voltar", "กลับ", "Retour", "Volver", "กลับ", "Zurück"];
    public static readonly string[] Nest = ["Nest", "둥지", "巣", "巢穴", "Ninho", "รัง", "Nid", "Nido", "รัง", "Nest"];
    public static readonly string[] Book = ["Book", "도감", "図鑑", "图鉴", "Livro", "สมุดภาพ", "Livre", "Libro", "สมุดภาพ", "Buch"];
    /// <summary>
    /// The roster screen passes this as its title, so the player reads "Dinosaurs" although the
    /// scene is called Inventory.
    /// </summary>
    public static readonly string[] Inventory = ["Dinosaurs", "공룡", "恐竜", "恐龙", "Dinossauros", "ไดโนเสาร์", "Dinosaures", "Dinosaurios", "ไดโนเสาร์", "Dinosaurier"];
    public static readonly string[] Settings = ["Settings", "설정", "設定", "设置", "Configurações", "ตั้งค่า", "Réglages", "Ajustes", "ตั้งค่า", "Einstellungen"];
    public static readonly string[] Shop = ["Shop", "상점", "ショップ", "商店", "Loja", "ร้านค้า", "Boutique", "Tienda", "ร้านค้า", "Laden"];
    public static readonly string[] SelectStage = ["Choose a stage", "스테이지 선택", "ステージ選択", "选择关卡", "Escolha a fase", "เลือกด่าน", "Choisir un niveau", "Elige una fase", "เลือกด่าน", "Stufe wählen"];
    /// <summary>
    /// Title of the team set-up screen, shown through ScreenFrame.BattleRouteScreen.
    /// </summary>
    public static readonly string[] SelectCamp = ["Team", "팀 편성", "チーム編成", "队伍", "Equipe", "จัดทีม", "Équipe", "Equipo", "จัดทีม", "Team"];
    public static readonly string[] Battle = ["Battle", "전투", "バトル", "战斗", "Batalha", "การต่อสู้", "Combat", "Batalla", "การต่อสู้", "Kampf"];
    public static readonly string[] Support = ["Support", "고객 지원", "サポート", "客服支持", "Suporte", "ฝ่ายช่วยเหลือ", "Assistance", "Soporte", "ฝ่ายช่วยเหลือ", "Support"];
    public static readonly string[] SupportCode = ["Support code", "지원 코드", "サポートコード", "支持代码", "Código de suporte", "รหัสช่วยเหลือ", "Code d'assistance", "Código de soporte", "รหัสช่วยเหลือ", "Support-Code"];
    public static readonly string[] SupportHint = ["Enter the code support gave you.", "고객 지원에서 받은 코드를 입력하세요.", "サポートから届いたコードを入力してください。", "请输入客服提供的代码。", "Digite o código que o suporte lhe deu.", "ใส่รหัสที่ได้รับจากฝ่ายช่วยเหลือ", "Saisissez le code donné par l'assistance.", "Escribe el código que te dio soporte.", "ใส่รหัสที่ได้รับจากฝ่ายช่วยเหลือ", "Gib den Code vom Support ein."];
    public static readonly string[] Enter = ["Enter", "입력", "入力", "确认", "Confirmar", "ยืนยัน", "Valider", "Aceptar", "ยืนยัน", "Bestätigen"];
    public static readonly string[] Close = ["Close", "닫기", "閉じる", "关闭", "Fechar", "ปิด", "Fermer", "Cerrar", "ปิด", "Schließen"];
    public static readonly string[] Sound = ["Sound", "효과음", "効果音", "音效", "Som", "เสียงประกอบ", "Sons", "Sonido", "เสียงประกอบ", "Töne"];
    public static readonly string[] Music = ["Music", "배경음악", "音楽", "音乐", "Música", "เพลง", "Musique", "Música", "เพลง", "Musik"];
    public static readonly string[] DamageNumbers = ["Damage numbers", "피해 숫자", "ダメージ表示", "伤害数字", "Números de dano", "ตัวเลขความเสียหาย", "Chiffres de dégâts", "Números de daño", "ตัวเลขความเสียหาย", "Schadenszahlen"];
    public static readonly string[] ScreenShake = ["Screen shake", "화면 흔들림", "画面の揺れ", "屏幕震动", "Tremor da tela", "หน้าจอสั่น", "Tremblement", "Vibración", "หน้าจอสั่น", "Bildschirmwackeln"];
    public static readonly string[] Language = ["Language", "언어", "言語", "语言", "Idioma", "ภาษา", "Langue", "Idioma", "ภาษา", "Sprache"];
    public static readonly string[] Records = ["Records", "기록", "記録", "记录", "Recordes", "สถิติ", "Records", "Récords", "สถิติ", "Rekorde"];
    /// <summary>
    /// SaveDiagnosticsScene writes its own English title, so editing these entries leaves that
    /// screen's heading as it is.
    /// </summary>
    public static readonly string[] Diagnostics = ["Save diagnostics", "저장 진단", "セーブ診断", "存档诊断", "Diagnóstico do save", "ตรวจสอบเซฟ", "Diagnostic de sauvegarde", "Diagnóstico de guardado", "ตรวจสอบเซฟ", "Speicherdiagnose"];

    /// <summary>The language choice: each language's own name, and its number.</summary>
    public static readonly (string Name, int Number)[] Languages =
    [
        ("English", 0), ("한국어", 1), ("日本語", 2), ("中文", 3), ("Português", 4), ("ไทย", 5), ("Français", 6),
        ("Español", 7), ("Deutsch", 9),
    ];

    /// <summary>The language number of the central state, or English without one.</summary>
    public static int CurrentLanguage => ControlTowerScript.instance is { } state && state ? state.language : 0;

    /// <summary>The entry of <paramref name="texts"/> in the current language.</summary>
    public static string In(string[] texts)
    {
        // Rejects a null array here, before the language is looked up; an empty array passes this
        // check but fails below, where texts[0] is read.
        ArgumentNullException.ThrowIfNull(texts);
        // Read once, so the range test and the index use the same number. It is 0 when there is no
        // live central state, which lets screens built without one show English.
        var n = CurrentLanguage;
        // The test uses the array's own length, so a shorter array also falls back to its first
        // entry instead of throwing. With Back, language 9 gives "Zurück", while 10 or -1 gives
        // "Back".
        return n >= 0 && n < texts.Length ? texts[n] : texts[0];
    }
}
