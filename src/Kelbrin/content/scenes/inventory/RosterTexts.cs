/*
 * Holds the roster's words as parallel ten-entry arrays, in which the position in the array is the
 * language number. A lookup takes one array and picks the entry for the current language, so the
 * order of entries is the contract and inserting one in the middle shifts the languages after it.
 * Thai sits at both 5 and 8, so a change to a Thai label has to be made twice.
 */
namespace Kelbrin.Content.Scenes.Inventory;

/// <summary>The roster screen's labels in every language number (0 English, 1 Korean, 2 Japanese, 3 Chinese,
/// 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German), read through <see cref="ScreenTexts.In"/>.</summary>
internal static class RosterTexts
{
    /// <summary>
    /// An abbreviation in some languages (HP, PV, LP) and a full word in others, so a layout has to
    /// allow for more than two letters.
    /// </summary>
    public static readonly string[] Health = ["HP", "체력", "体力", "生命", "Vida", "พลังชีวิต", "PV", "Vida", "พลังชีวิต", "LP"];
    public static readonly string[] Attack = ["Attack", "공격력", "攻撃力", "攻击", "Ataque", "พลังโจมตี", "Attaque", "Ataque", "พลังโจมตี", "Angriff"];
    /// <summary>
    /// HerbHint repeats this term beside its number, for example "EP" here and "+1000 EP" there for
    /// language 9, so the two change together.
    /// </summary>
    public static readonly string[] Experience = ["EXP", "경험치", "経験値", "经验", "EXP", "ค่าประสบการณ์", "EXP", "EXP", "ค่าประสบการณ์", "EP"];
    public static readonly string[] Herb = ["Herb", "약초", "薬草", "草药", "Erva", "สมุนไพร", "Herbe", "Hierba", "สมุนไพร", "Kraut"];
    public static readonly string[] GoldHerb = ["Gold Herb", "황금 약초", "金の薬草", "黄金草药", "Erva dourada", "สมุนไพรทอง", "Herbe d'or", "Hierba dorada", "สมุนไพรทอง", "Goldkraut"];
    /// <summary>
    /// The amount is part of the text, not a placeholder: another herb value means editing ten
    /// strings. Languages 1 to 3 put the term before the number, so the hint can't be built by
    /// joining "+1000" to a label.
    /// </summary>
    public static readonly string[] HerbHint = ["+1000 EXP", "경험치 +1000", "経験値 +1000", "经验 +1000", "+1000 EXP", "+1000 ค่าประสบการณ์", "+1000 EXP", "+1000 EXP", "+1000 ค่าประสบการณ์", "+1000 EP"];
    public static readonly string[] GoldHerbHint = ["+1 Lv.", "+1 레벨", "+1 レベル", "+1 级", "+1 nível", "+1 เลเวล", "+1 niveau", "+1 nivel", "+1 เลเวล", "+1 Stufe"];
    public static readonly string[] Feed = ["Feed", "먹이기", "食べさせる", "喂食", "Alimentar", "ให้กิน", "Nourrir", "Alimentar", "ให้กิน", "Füttern"];
    public static readonly string[] Rename = ["Rename", "이름 변경", "名前変更", "改名", "Renomear", "เปลี่ยนชื่อ", "Renommer", "Renombrar", "เปลี่ยนชื่อ", "Umbenennen"];
    /// <summary>
    /// A noun phrase for the new name itself, where Rename is the verb for the action.
    /// </summary>
    public static readonly string[] RenameTitle = ["A new name", "새 이름", "新しい名前", "新名字", "Um novo nome", "ชื่อใหม่", "Un nouveau nom", "Un nombre nuevo", "ชื่อใหม่", "Ein neuer Name"];
    public static readonly string[] Release = ["Release", "놓아주기", "逃がす", "放生", "Soltar", "ปล่อย", "Relâcher", "Liberar", "ปล่อย", "Freilassen"];
    /// <summary>
    /// The reward of 1 soul is spelled out in each translation, so these strings must agree with
    /// what releasing really pays.
    /// </summary>
    public static readonly string[] ReleaseQuestion = ["Release this dinosaur? You get 1 soul.", "이 공룡을 놓아줄까요? 영혼 1개를 얻어요.", "この恐竜を逃がしますか？魂を1つもらえます。", "要放生这只恐龙吗？可获得1个灵魂。", "Soltar este dinossauro? Você ganha 1 alma.", "ปล่อยไดโนเสาร์ตัวนี้ไหม? ได้รับ 1 วิญญาณ", "Relâcher ce dinosaure ? Vous gagnez 1 âme.", "¿Liberar este dinosaurio? Obtienes 1 alma.", "ปล่อยไดโนเสาร์ตัวนี้ไหม? ได้รับ 1 วิญญาณ", "Diesen Dino freilassen? Du bekommst 1 Seele."];
    public static readonly string[] Training = ["Training", "훈련", "トレーニング", "训练", "Treino", "ฝึกฝน", "Entraînement", "Entrenamiento", "ฝึกฝน", "Training"];
    public static readonly string[] Power = ["Power", "힘", "パワー", "力量", "Força", "พลัง", "Force", "Fuerza", "พลัง", "Kraft"];
    public static readonly string[] Adrenaline = ["Adrenaline", "아드레날린", "アドレナリン", "肾上腺素", "Adrenalina", "อะดรีนาลีน", "Adrénaline", "Adrenalina", "อะดรีนาลีน", "Adrenalin"];
    public static readonly string[] CriticalRate = ["Critical rate", "치명타 확률", "会心率", "暴击率", "Taxa crítica", "โอกาสคริติคอล", "Taux critique", "Prob. crítica", "โอกาสคริติคอล", "Kritische Rate"];
    /// <summary>
    /// Most translations say critical damage rather than power, which tells it apart from the rate
    /// above.
    /// </summary>
    public static readonly string[] CriticalPower = ["Critical power", "치명타 피해", "会心ダメージ", "暴击伤害", "Dano crítico", "พลังคริติคอล", "Dégâts critiques", "Daño crítico", "พลังคริติคอล", "Kritischer Schaden"];
    /// <summary>
    /// The verb for the action, while Training is the noun. Languages 1 and 3 use one word for
    /// both, the others differ.
    /// </summary>
    public static readonly string[] Train = ["Train", "훈련", "鍛える", "训练", "Treinar", "ฝึก", "Entraîner", "Entrenar", "ฝึก", "Trainieren"];
    public static readonly string[] Cancel = ["Cancel", "취소", "キャンセル", "取消", "Cancelar", "ยกเลิก", "Annuler", "Cancelar", "ยกเลิก", "Abbrechen"];
}
