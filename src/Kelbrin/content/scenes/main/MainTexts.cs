/*
 * Keeps the main screen's label texts as one array per label, where an entry's position is its
 * language number. MainUi.In picks the entry for the player's language and falls back to entry 0
 * outside the array, so language 3 turns SaveNow into "立即保存" and language 12 gives "Save now". An
 * entry left out in the middle would shift the languages after it. Positions 5 and 8 hold the same
 * Thai text, so change both together.
 */
namespace Kelbrin.Content.Scenes.Main;

/// <summary>The main screen's own labels in every language number (0 English, 1 Korean, 2 Japanese, 3 Chinese,
/// 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German), read like the other screens' labels.</summary>
internal static class MainTexts
{
    public static readonly string[] Save = ["Save", "저장", "セーブ", "保存", "Salvar", "บันทึก", "Sauver", "Guardar", "บันทึก", "Speichern"];
    /// <summary>
    /// MainSettingsPanel.SaveButtons sets this and BackupFirst side by side on buttons 270 units
    /// wide, then forces font size 22, so new translations must fit at that size.
    /// </summary>
    public static readonly string[] SaveNow = ["Save now", "지금 저장", "今すぐセーブ", "立即保存", "Salvar agora", "บันทึกเลย", "Sauver", "Guardar ya", "บันทึกเลย", "Jetzt speichern"];
    public static readonly string[] BackupFirst = ["Backup first", "백업 먼저", "バックアップ優先", "先备份", "Backup antes", "สำรองก่อน", "Copie d'abord", "Copia primero", "สำรองก่อน", "Erst Backup"];
    public static readonly string[] Options = ["Options", "옵션", "オプション", "选项", "Opções", "ตัวเลือก", "Options", "Opciones", "ตัวเลือก", "Optionen"];
    public static readonly string[] Menu = ["Menu", "메뉴", "メニュー", "菜单", "Menu", "เมนู", "Menu", "Menú", "เมนู", "Menü"];
    public static readonly string[] NameTitle = ["Name your dinosaur", "공룡 이름을 지어 주세요", "恐竜に名前をつけよう", "给恐龙起个名字", "Dê um nome ao dinossauro", "ตั้งชื่อไดโนเสาร์", "Nommez votre dinosaure", "Ponle nombre a tu dinosaurio", "ตั้งชื่อไดโนเสาร์", "Gib deinem Dino einen Namen"];
    public static readonly string[] TypeName = ["Type a name", "이름 입력", "名前を入力", "输入名字", "Digite um nome", "พิมพ์ชื่อ", "Tapez un nom", "Escribe un nombre", "พิมพ์ชื่อ", "Name eingeben"];
    public static readonly string[] Items = ["Items", "아이템", "アイテム", "道具", "Itens", "ไอเทม", "Objets", "Objetos", "ไอเทม", "Items"];
    public static readonly string[] Eggs = ["Eggs", "알", "タマゴ", "蛋", "Ovos", "ไข่", "Œufs", "Huevos", "ไข่", "Eier"];
    public static readonly string[] Fairies = ["Fairies", "요정", "妖精", "精灵", "Fadas", "ภูต", "Fées", "Hadas", "ภูต", "Feen"];
    public static readonly string[] Crystals = ["Crystals", "크리스탈", "クリスタル", "水晶", "Cristais", "คริสตัล", "Cristaux", "Cristales", "คริสตัล", "Kristalle"];
}
