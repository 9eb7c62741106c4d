/*
 * Supplies the wording for the stage selector's tabs, map buttons and back button, which
 * StageSelector reads while it builds them. Each label array has ten slots indexed by language
 * number, so slot 7 of Maps gives "Mapas". MapNames gathers six of these arrays by map number,
 * which makes a map's name a lookup by map first and language second.
 */
namespace Kelbrin.Content.Scenes.Select;

/// <summary>The stage selector's and the team screen's labels in every language number (0 English, 1 Korean,
/// 2 Japanese, 3 Chinese, 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German), read through
/// <see cref="ScreenTexts.In"/>.</summary>
internal static class SelectTexts
{
    /// <summary>
    /// Slots 5 and 8 are both Thai, here and in the other label arrays, and need the same edit.
    /// </summary>
    public static readonly string[] Stages = ["Stages", "스테이지", "ステージ", "关卡", "Fases", "ด่าน", "Niveaux", "Fases", "ด่าน", "Stufen"];
    public static readonly string[] Bosses = ["Bosses", "보스", "ボス", "首领", "Chefes", "บอส", "Boss", "Jefes", "บอส", "Bosse"];
    /// <summary>
    /// Labels the button that leads from a map's stages back to the map list.
    /// </summary>
    public static readonly string[] Maps = ["Maps", "지도", "マップ", "地图", "Mapas", "แผนที่", "Cartes", "Mapas", "แผนที่", "Karten"];
    public static readonly string[] Formation = ["Formation", "진형", "陣形", "阵型", "Formação", "แผนทัพ", "Formation", "Formación", "แผนทัพ", "Formation"];
    public static readonly string[] Start = ["Start", "출발", "出発", "出发", "Começar", "เริ่ม", "Partir", "Empezar", "เริ่ม", "Start"];
    public static readonly string[] PlaceHint = ["Tap a place, then a dinosaur.", "자리를 누른 뒤 공룡을 고르세요.", "場所を押してから恐竜を選んでね。", "先点位置，再选恐龙。", "Toque um lugar e depois um dinossauro.", "แตะที่ยืน แล้วเลือกไดโนเสาร์", "Touchez une place, puis un dinosaure.", "Toca un lugar y luego un dinosaurio.", "แตะที่ยืน แล้วเลือกไดโนเสาร์", "Tippe einen Platz, dann einen Dino."];

    /// <summary>
    /// These six arrays must stay above MapNames: static fields are initialised in the order
    /// written, so one moved below it would be stored there as null. Their order in MapNames must
    /// match MapTheme.All, because map 4 takes the name PinkSnow and the picture bg_4.
    /// </summary>
    public static readonly string[] Dawn = ["Dawn", "새벽", "夜明け", "黎明", "Aurora", "รุ่งอรุณ", "Aube", "Amanecer", "รุ่งอรุณ", "Morgengrauen"];
    public static readonly string[] Night = ["Night", "밤", "夜", "夜晚", "Noite", "ราตรี", "Nuit", "Noche", "ราตรี", "Nacht"];
    public static readonly string[] Forest = ["Forest", "숲", "森", "森林", "Floresta", "ป่า", "Forêt", "Bosque", "ป่า", "Wald"];
    public static readonly string[] Ice = ["Ice", "얼음", "氷", "冰原", "Gelo", "น้ำแข็ง", "Glace", "Hielo", "น้ำแข็ง", "Eis"];
    public static readonly string[] PinkSnow = ["Pink Snow", "분홍 눈", "桃色の雪", "粉雪", "Neve rosa", "หิมะชมพู", "Neige rose", "Nieve rosa", "หิมะชมพู", "Rosa Schnee"];
    public static readonly string[] Space = ["Space", "우주", "宇宙", "太空", "Espaço", "อวกาศ", "Espace", "Espacio", "อวกาศ", "Weltraum"];

    /// <summary>The six maps' names, in map order.</summary>
    public static readonly string[][] MapNames = [Dawn, Night, Forest, Ice, PinkSnow, Space];
}
