/*
 * Supplies the gift egg's words as ten-entry arrays indexed by language number. The offer is a
 * question that the watch label answers, while the explanation describes how an egg is earned
 * before one is there. Thai stands at both 5 and 8 and must be kept equal.
 */
namespace Kelbrin.Content.Scenes.Main;

/// <summary>The gift egg's labels in every language number (0 English, 1 Korean, 2 Japanese, 3 Chinese, 4 Portuguese,
/// 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German).</summary>
internal static class GiftEggTexts
{
    public static readonly string[] Title = ["Gift egg", "선물 알", "プレゼントのタマゴ", "礼物蛋", "Ovo de presente", "ไข่ของขวัญ", "Œuf cadeau", "Huevo de regalo", "ไข่ของขวัญ", "Geschenk-Ei"];

    /// <summary>
    /// Worded as a yes-or-no question, so the button that accepts can simply read Watch. It
    /// promises an egg that is ready to hatch, as Explain does; the two must describe the same
    /// reward.
    /// </summary>
    public static readonly string[] Offer =
    [
        "Watch a short video to get an egg that is ready to hatch?",
        "짧은 영상을 보고 바로 부화할 수 있는 알을 받을까요?",
        "短い動画を見て、すぐにふ化できるタマゴをもらう？",
        "观看一段短视频，领取一颗可立即孵化的蛋？",
        "Assistir a um vídeo curto e ganhar um ovo pronto para chocar?",
        "ดูวิดีโอสั้น ๆ เพื่อรับไข่ที่พร้อมฟักไหม?",
        "Regarder une courte vidéo pour recevoir un œuf prêt à éclore ?",
        "¿Ver un vídeo corto para recibir un huevo listo para eclosionar?",
        "ดูวิดีโอสั้น ๆ เพื่อรับไข่ที่พร้อมฟักไหม?",
        "Ein kurzes Video ansehen und ein schlupfbereites Ei bekommen?",
    ];

    public static readonly string[] Watch = ["Watch", "보기", "見る", "观看", "Assistir", "ดูวิดีโอ", "Regarder", "Ver", "ดูวิดีโอ", "Ansehen"];

    /// <summary>
    /// Tells the order of events: the bar fills, the egg arrives, the player taps the bar, the
    /// video plays and the egg is given. A change to any of these steps makes ten sentences wrong.
    /// </summary>
    public static readonly string[] Explain =
    [
        "A gift egg arrives when the bar is full. Then tap the bar: a short video gives you an egg that is ready to hatch.",
        "막대가 가득 차면 선물 알이 도착해요. 막대를 누르면 짧은 영상 뒤에 바로 부화할 수 있는 알을 받아요.",
        "バーがいっぱいになるとプレゼントのタマゴが届きます。バーをタップすると、短い動画のあとにすぐふ化できるタマゴがもらえます。",
        "进度条满了就会送来礼物蛋。点一下进度条，看完短视频就能领取一颗可立即孵化的蛋。",
        "Um ovo de presente chega quando a barra enche. Toque na barra: um vídeo curto dá um ovo pronto para chocar.",
        "เมื่อแถบเต็มจะมีไข่ของขวัญมาถึง แตะที่แถบแล้วดูวิดีโอสั้น ๆ เพื่อรับไข่ที่พร้อมฟัก",
        "Un œuf cadeau arrive quand la barre est pleine. Touchez-la : une courte vidéo vous donne un œuf prêt à éclore.",
        "Cuando la barra se llena llega un huevo de regalo. Tócala: un vídeo corto te da un huevo listo para eclosionar.",
        "เมื่อแถบเต็มจะมีไข่ของขวัญมาถึง แตะที่แถบแล้วดูวิดีโอสั้น ๆ เพื่อรับไข่ที่พร้อมฟัก",
        "Ist der Balken voll, wartet ein Geschenk-Ei. Tippe ihn an: Ein kurzes Video bringt dir ein schlupfbereites Ei.",
    ];
}
