/*
 * Holds the nest's fixed wording as parallel arrays of ten strings, where the slot is the language
 * number: slot 0 of Egg is "Egg" and slot 9 is "Ei". NestSpotRing and NestSpots pass Egg through
 * ScreenTexts.In when they name a spot. Slots must keep their order, since nothing in the arrays
 * says which language a string belongs to.
 */
namespace Kelbrin.Content.Scenes.Nest;

/// <summary>The nest screen's labels and the main screen's empty-nest hint, in every language number (as
/// <see cref="ScreenTexts"/>).</summary>
internal static class NestTexts
{
    /// <summary>
    /// Slots 5 and 8 hold the same Thai text here and in the arrays below, so a change to one must
    /// be made in both.
    /// </summary>
    public static readonly string[] Hatch = ["Hatch now", "바로 부화", "今すぐ孵化", "立即孵化", "Chocar já", "ฟักเลย", "Faire éclore", "Eclosionar ya", "ฟักเลย", "Jetzt schlüpfen"];
    public static readonly string[] HatchReady = ["Hatch!", "부화!", "孵化！", "孵化！", "Chocar!", "ฟัก!", "Éclore !", "¡Eclosionar!", "ฟัก!", "Schlüpfen!"];
    public static readonly string[] ChoicesTitle = ["Hatch this egg now?", "이 알을 바로 부화할까요?", "この卵を今すぐ孵しますか？", "现在孵化这颗蛋吗？", "Chocar este ovo agora?", "ฟักไข่ใบนี้เลยไหม?", "Faire éclore cet œuf ?", "¿Eclosionar este huevo ya?", "ฟักไข่ใบนี้เลยไหม?", "Dieses Ei jetzt ausbrüten?"];
    public static readonly string[] WithVideo = ["Watch a video", "광고 보기", "動画を見る", "观看视频", "Ver um vídeo", "ดูวิดีโอ", "Voir une vidéo", "Ver un vídeo", "ดูวิดีโอ", "Video ansehen"];
    /// <summary>
    /// Kept apart from BossTexts.Skip: the two differ in Korean, slot 1.
    /// </summary>
    public static readonly string[] Skip = ["Skip", "건너뛰기", "スキップ", "跳过", "Pular", "ข้าม", "Passer", "Saltar", "ข้าม", "Überspringen"];
    /// <summary>
    /// The one second per tap is written into each translation, so a different tap effect needs all
    /// ten strings edited.
    /// </summary>
    public static readonly string[] TapHint = ["Tap an egg to pick it. Each tap warms it by a second.", "알을 눌러 고르세요. 누를 때마다 1초씩 빨라져요.", "卵をタップして選ぼう。タップごとに1秒早まります。", "点击蛋来选择，每点一次快一秒。", "Toque num ovo para escolher. Cada toque adianta um segundo.", "แตะไข่เพื่อเลือก แตะแต่ละครั้งเร็วขึ้นหนึ่งวินาที", "Touchez un œuf pour le choisir. Chaque touche le réchauffe d'une seconde.", "Toca un huevo para elegirlo. Cada toque lo calienta un segundo.", "แตะไข่เพื่อเลือก แตะแต่ละครั้งเร็วขึ้นหนึ่งวินาที", "Tippe ein Ei an, um es zu wählen. Jedes Tippen wärmt es eine Sekunde."];
    public static readonly string[] PickEgg = ["Pick an egg", "알을 고르세요", "卵を選んでね", "请选择一颗蛋", "Escolha um ovo", "เลือกไข่", "Choisissez un œuf", "Elige un huevo", "เลือกไข่", "Wähle ein Ei"];
    /// <summary>
    /// The spot builders append the spot number plus one, so spot 0 reads "Egg 1" in English.
    /// </summary>
    public static readonly string[] Egg = ["Egg", "알", "卵", "蛋", "Ovo", "ไข่", "Œuf", "Huevo", "ไข่", "Ei"];
    public static readonly string[] EmptyNest = ["Your nest is empty", "둥지가 비었어요", "巣が空っぽです", "巢穴是空的", "Seu ninho está vazio", "รังว่างเปล่า", "Votre nid est vide", "Tu nido está vacío", "รังว่างเปล่า", "Dein Nest ist leer"];
    public static readonly string[] Hatching = ["A dinosaur is hatching!", "공룡이 태어나요!", "恐竜が生まれるよ！", "恐龙要出生了！", "Um dinossauro está nascendo!", "ไดโนเสาร์กำลังฟัก!", "Un dinosaure éclot !", "¡Un dinosaurio está naciendo!", "ไดโนเสาร์กำลังฟัก!", "Ein Dino schlüpft!"];
}
