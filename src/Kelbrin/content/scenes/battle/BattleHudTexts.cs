namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The battle interface's labels in every language number (0 English, 1 Korean, 2 Japanese, 3 Chinese,
/// 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German), read like the other screens' labels. The auto
/// switch's "Auto On"/"Auto Off" are the same in every language.</summary>
internal static class BattleHudTexts
{
    public static readonly string[] Paused = ["Paused", "정지", "一時中断", "已停下", "Pausado", "หยุดชั่วคราว", "Pause", "En pausa", "หยุดชั่วคราว", "Pause"];
    public static readonly string[] Home = ["Home", "메인 화면", "メイン", "返回", "Início", "หน้าหลัก", "Accueil", "Inicio", "หน้าหลัก", "Start"];
    public static readonly string[] MeatTitle = ["Need meat?", "고기가 부족해요?", "肉が足りない?", "肉不足了?", "Falta carne?", "เนื้อไม่พอใช่ไหม?", "Besoin de viande ?", "¿Te falta carne?", "เนื้อไม่พอใช่ไหม?", "Fleisch knapp?"];
    public static readonly string[] MeatBody = ["Watch a short video and get 30 meat.", "짧은 영상을 보고 고기 30개를 받아 가세요.", "短い動画を見ると肉が30個もらえます。", "观看短视频，获得30块肉。", "Assista a um vídeo curto e ganhe 30 carnes.", "ดูวิดีโอสั้นๆ รับเนื้อ 30 ชิ้น", "Regardez une courte vidéo et gagnez 30 viandes.", "Mira un video corto y gana 30 de carne.", "ดูวิดีโอสั้นๆ รับเนื้อ 30 ชิ้น", "Sieh ein kurzes Video und erhalte 30 Fleisch."];
    public static readonly string[] Watch = ["Watch", "보기", "見る", "观看", "Assistir", "ดู", "Regarder", "Ver", "ดู", "Ansehen"];
    public static readonly string[] NoThanks = ["No thanks", "다음에", "今はいい", "不用了", "Não, obrigado", "ไม่เป็นไร", "Non merci", "No, gracias", "ไม่เป็นไร", "Nein danke"];
}
