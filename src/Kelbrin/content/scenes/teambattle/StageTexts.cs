namespace Kelbrin.Content.Scenes.TeamBattle;

/// <summary>The team battle's labels in every language number (0 English, 1 Korean, 2 Japanese, 3 Chinese,
/// 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German).</summary>
internal static class StageTexts
{
    public static readonly string[] Stage = ["Stage", "스테이지", "ステージ", "关卡", "Fase", "ด่าน", "Niveau", "Fase", "ด่าน", "Stufe"];
}
