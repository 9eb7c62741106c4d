/*
 * Holds the advertising texts as parallel arrays in which the position of a string is its language
 * number. AdOverlay hands a whole array to MainUi.In and draws the string it gets back, so order
 * and length matter more than the wording. Each array has ten entries, with the same Thai text at
 * 5 and 8. A new language needs one more entry at the same position in each array.
 */
namespace Kelbrin.Economy.Ads;

/// <summary>The advertising labels in every language number (0 English, 1 Korean, 2 Japanese, 3 Chinese, 4 Portuguese,
/// 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German).</summary>
internal static class AdTexts
{
    /// <summary>
    /// Heads both the video card and the interstitial card.
    /// </summary>
    public static readonly string[] Caption =
    [
        "Simulated advertisement", "모의 광고", "広告のシミュレーション", "模拟广告", "Anúncio simulado", "โฆษณาจำลอง",
        "Publicité simulée", "Anuncio simulado", "โฆษณาจำลอง", "Simulierte Werbung",
    ];

    /// <summary>
    /// Drawn only on the video card; an interstitial leaves the hint blank. Unlike the caption, it
    /// is not passed through FitOneLine, so a longer translation has to be checked against its 480
    /// by 40 box.
    /// </summary>
    public static readonly string[] WatchToEnd =
    [
        "Watch to the end to get the reward.", "끝까지 보면 보상을 받아요.", "最後まで見るとごほうびがもらえます。", "看到最后即可领取奖励。",
        "Assista até o fim para ganhar a recompensa.", "ดูจนจบเพื่อรับรางวัล", "Regardez jusqu'au bout pour la récompense.",
        "Míralo hasta el final para recibir la recompensa.", "ดูจนจบเพื่อรับรางวัล", "Bis zum Ende ansehen für die Belohnung.",
    ];

    /// <summary>
    /// The label is set when the card opens, but its button stays hidden until the session's
    /// CanCollect is true.
    /// </summary>
    public static readonly string[] Collect = ["Collect", "받기", "受け取る", "领取", "Coletar", "รับรางวัล", "Récupérer", "Recoger", "รับรางวัล", "Abholen"];

    public static readonly string[] Skip = ["Skip", "건너뛰기", "スキップ", "跳过", "Pular", "ข้าม", "Passer", "Saltar", "ข้าม", "Überspringen"];

    /// <summary>
    /// Belongs to the interstitial card only; the video card offers Skip in its place.
    /// </summary>
    public static readonly string[] Close = ["Close", "닫기", "閉じる", "关闭", "Fechar", "ปิด", "Fermer", "Cerrar", "ปิด", "Schließen"];

    /// <summary>
    /// Read again each time the banner is switched on, so a changed language shows from the next
    /// ShowBanner(true). The text has 308 by 44 pixels, the strip less its margins.
    /// </summary>
    public static readonly string[] Banner =
    [
        "Banner advertisement", "배너 광고", "バナー広告", "横幅广告", "Anúncio em banner", "โฆษณาแบนเนอร์", "Bannière publicitaire",
        "Anuncio de banner", "โฆษณาแบนเนอร์", "Werbebanner",
    ];

    public static readonly string[] GoldBomb = ["Gold bomb", "골드 폭탄", "ゴールドボム", "金币炸弹", "Bomba de ouro", "ระเบิดทอง", "Bombe d'or", "Bomba de oro", "ระเบิดทอง", "Goldbombe"];

    /// <summary>
    /// The 15 minutes are AdManager.GoldBombSeconds, 900 / 60, written out in each translation;
    /// changing that constant means editing all ten strings.
    /// </summary>
    public static readonly string[] GoldBombHint =
    [
        "A short video drops a pile of coins. It grows each time, then needs 15 minutes to refill.",
        "짧은 영상을 보면 코인이 쏟아져요. 받을 때마다 커지고, 다시 채워지려면 15분이 걸려요.",
        "短い動画でコインがたくさん降ってきます。使うたびに増え、次まで15分かかります。",
        "看一段短视频就能得到一堆金币。每次都会变多，之后需要15分钟恢复。",
        "Um vídeo curto solta um monte de moedas. Cresce a cada vez e leva 15 minutos para recarregar.",
        "ดูวิดีโอสั้น ๆ แล้วรับเหรียญกองโต ยิ่งใช้ยิ่งมาก แล้วต้องรอ 15 นาทีจึงใช้ได้อีก",
        "Une courte vidéo fait tomber des pièces. Le tas grandit à chaque fois, puis il faut 15 minutes.",
        "Un vídeo corto suelta un montón de monedas. Crece cada vez y luego tarda 15 minutos en volver.",
        "ดูวิดีโอสั้น ๆ แล้วรับเหรียญกองโต ยิ่งใช้ยิ่งมาก แล้วต้องรอ 15 นาทีจึงใช้ได้อีก",
        "Ein kurzes Video bringt einen Haufen Münzen. Er wächst jedes Mal, dann dauert es 15 Minuten.",
    ];

    public static readonly string[] Watch = ["Watch", "보기", "見る", "观看", "Assistir", "ดูวิดีโอ", "Regarder", "Ver", "ดูวิดีโอ", "Ansehen"];

    /// <summary>
    /// The game's name is spelled out inside each translation, so a rename has to touch all ten.
    /// </summary>
    public static readonly string[] Explain =
    [
        "Videos keep Kelbrin free. Only the ones you choose to watch play, and each one you watch to the end gives its reward.",
        "영상 덕분에 Kelbrin은 무료예요. 직접 고른 영상만 나오고, 끝까지 보면 보상을 받아요.",
        "動画のおかげでKelbrinは無料です。選んだ動画だけが流れ、最後まで見るとごほうびがもらえます。",
        "视频让Kelbrin保持免费。只播放你选择观看的视频，看到最后就能获得奖励。",
        "Os vídeos mantêm Kelbrin grátis. Só passam os que você escolhe, e cada um visto até o fim dá a recompensa.",
        "วิดีโอทำให้ Kelbrin เล่นฟรี จะเล่นเฉพาะที่คุณเลือกดู และดูจนจบจะได้รับรางวัล",
        "Les vidéos gardent Kelbrin gratuit. Seules celles que vous choisissez passent, et chacune vue en entier récompense.",
        "Los vídeos mantienen Kelbrin gratis. Solo se ven los que eliges, y cada uno visto entero da su recompensa.",
        "วิดีโอทำให้ Kelbrin เล่นฟรี จะเล่นเฉพาะที่คุณเลือกดู และดูจนจบจะได้รับรางวัล",
        "Videos halten Kelbrin kostenlos. Es laufen nur die, die du wählst, und jedes bis zum Ende bringt seine Belohnung.",
    ];

    /// <summary>
    /// The repeated "OK" entries must stay: removing one would shift each later language to the
    /// wrong word.
    /// </summary>
    public static readonly string[] Understood = ["OK", "확인", "OK", "好的", "OK", "ตกลง", "OK", "Vale", "ตกลง", "OK"];
}
