namespace Kelbrin.Content.Scenes.Select;

/// <summary>The boss mode's labels (the boss cards and the fight's bars) in every language number (0 English,
/// 1 Korean, 2 Japanese, 3 Chinese, 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German).</summary>
internal static class BossTexts
{
    public static readonly string[] Boss = ["Boss", "보스", "ボス", "首领", "Chefe", "บอส", "Boss", "Jefe", "บอส", "Boss"];
    public static readonly string[] Fight = ["Fight", "도전", "挑戦", "挑战", "Lutar", "สู้เลย", "Combattre", "Luchar", "สู้เลย", "Kämpfen"];
    public static readonly string[] Skip = ["Skip", "스킵", "スキップ", "跳过", "Pular", "ข้าม", "Passer", "Saltar", "ข้าม", "Überspringen"];
    public static readonly string[] Win = ["Win", "승리", "勝利", "胜利", "Vitória", "ชนะ", "Victoire", "Victoria", "ชนะ", "Sieg"];
    public static readonly string[] Resting = ["Resting", "휴식 중", "休憩中", "休息中", "Descansando", "กำลังพัก", "Au repos", "Descansando", "กำลังพัก", "Ruht"];
    public static readonly string[] Locked = ["Locked", "잠김", "ロック中", "未解锁", "Bloqueado", "ล็อกอยู่", "Verrouillé", "Bloqueado", "ล็อกอยู่", "Gesperrt"];
    public static readonly string[] Time = ["Time", "시간", "時間", "时间", "Tempo", "เวลา", "Temps", "Tiempo", "เวลา", "Zeit"];
}
