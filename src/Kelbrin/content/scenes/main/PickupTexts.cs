namespace Kelbrin.Content.Scenes.Main;

/// <summary>The labels of the flying herb's panel, the missing-item panel and the starter herb help in every language
/// number (0 English, 1 Korean, 2 Japanese, 3 Chinese, 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German).</summary>
internal static class PickupTexts
{
    public static readonly string[] FreeHerbs = ["Free herbs!", "약초 선물!", "薬草ゲット！", "送草药！", "Ervas grátis!", "สมุนไพรฟรี!", "Herbes gratuites !", "¡Hierbas gratis!", "สมุนไพรฟรี!", "Gratis-Kräuter!"];
    public static readonly string[] Watch = ["Watch", "보기", "見る", "看视频", "Assistir", "ดู", "Regarder", "Ver", "ดู", "Ansehen"];
    public static readonly string[] StarterGift = ["Starter gift", "초보자 선물", "スタート薬草", "新手草药", "Presente inicial", "ของขวัญมือใหม่", "Cadeau de départ", "Regalo inicial", "ของขวัญมือใหม่", "Startgeschenk"];
    public static readonly string[] StarterNote = ["Herbs to help you grow!", "성장용 약초!", "成長の薬草！", "成长草药！", "Ervas para ajudar a crescer!", "สมุนไพรช่วยให้โตไว!", "Des herbes pour grandir !", "¡Hierbas para crecer!", "สมุนไพรช่วยให้โตไว!", "Kräuter zum Wachsen!"];
    public static readonly string[] Take = ["Take", "받기", "受け取る", "领取", "Pegar", "รับ", "Prendre", "Tomar", "รับ", "Nehmen"];
}
