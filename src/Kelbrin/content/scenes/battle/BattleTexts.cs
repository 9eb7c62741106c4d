/*
 * Holds the words of the outcome banners, damage counter and reward panel, one array per label
 * with the language number as index. The builders pass a whole array to ScreenTexts.In, so the
 * order must match in each: entry 9 of Continue is "Weiter". Leaving one out would shift all later
 * languages.
 */
namespace Kelbrin.Content.Scenes.Battle;

/// <summary>The battle's labels in every language number (0 English, 1 Korean, 2 Japanese, 3 Chinese, 4 Portuguese,
/// 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German).</summary>
internal static class BattleTexts
{
    public static readonly string[] Victory = ["Victory!", "승리!", "勝利！", "胜利！", "Vitória!", "ชนะ!", "Victoire !", "¡Victoria!", "ชนะ!", "Sieg!"];
    public static readonly string[] Defeat = ["Defeat", "패배", "敗北", "失败", "Derrota", "แพ้", "Défaite", "Derrota", "แพ้", "Niederlage"];
    public static readonly string[] Rewards = ["Rewards", "보상", "報酬", "奖励", "Recompensas", "รางวัล", "Récompenses", "Recompensas", "รางวัล", "Belohnung"];
    public static readonly string[] Continue = ["Continue", "계속", "つづける", "继续", "Continuar", "ไปต่อ", "Continuer", "Continuar", "ไปต่อ", "Weiter"];
    /// <summary>
    /// Used by the reward panel's exit; the pause menu reads BattleHudTexts.Home, whose Korean,
    /// Japanese and Chinese words differ.
    /// </summary>
    public static readonly string[] Home = ["Home", "홈", "ホーム", "主页", "Início", "หน้าหลัก", "Accueil", "Inicio", "หน้าหลัก", "Start"];
    public static readonly string[] Damage = ["Damage", "피해", "ダメージ", "伤害", "Dano", "ความเสียหาย", "Dégâts", "Daño", "ความเสียหาย", "Schaden"];
    public static readonly string[] VideoBonus = ["Video bonus", "영상 보너스", "動画ボーナス", "视频加成", "Bônus do vídeo", "โบนัสวิดีโอ", "Bonus vidéo", "Bono de vídeo", "โบนัสวิดีโอ", "Videobonus"];
}
