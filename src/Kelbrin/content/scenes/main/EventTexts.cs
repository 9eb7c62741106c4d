/*
 * Supplies the words of the event panel and the gift book as ten-entry arrays, where the index is
 * the language number. Most entries are shown as they stand; the day label is a pattern that needs
 * its number first. Several long texts repeat amounts and names found in the short labels, so a
 * renamed feature or a changed rule touches more than one array. Thai is stored at both 5 and 8,
 * and the two copies have to match.
 */
namespace Kelbrin.Content.Scenes.Main;

/// <summary>The event panel's and the gift book's labels in every language number (0 English, 1 Korean, 2 Japanese,
/// 3 Chinese, 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German). <see cref="Day"/> holds "{0}" where the
/// day number goes.</summary>
internal static class EventTexts
{
    public static readonly string[] Events = ["Events", "이벤트", "イベント", "活动", "Eventos", "กิจกรรม", "Événements", "Eventos", "กิจกรรม", "Events"];

    /// <summary>
    /// The full title. It differs from the button's text only in Thai (5 and 8), where the button
    /// drops the word for book.
    /// </summary>
    public static readonly string[] GiftBook =
        ["Gift book", "선물 책", "ギフト帳", "礼物簿", "Presentes", "สมุดของขวัญ", "Cadeaux", "Regalos", "สมุดของขวัญ", "Geschenke"];

    /// <summary>The gift book's opening button: shorter where the title would not fit the round button.</summary>
    public static readonly string[] GiftBookButton =
        ["Gift book", "선물 책", "ギフト帳", "礼物簿", "Presentes", "ของขวัญ", "Cadeaux", "Regalos", "ของขวัญ", "Geschenke"];

    /// <summary>
    /// GodEggHint and NoticeBody use this same name inside their sentences, so a new translation
    /// here has to be carried into both.
    /// </summary>
    public static readonly string[] GodEgg = ["God egg", "신의 알", "神の卵", "神之蛋", "Ovo divino", "ไข่เทพ", "Œuf divin", "Huevo divino", "ไข่เทพ", "Götterei"];

    /// <summary>
    /// The tap count 5555 and the condition of a single session are plain text in ten strings. They
    /// don't follow the game's rule by themselves, so a different count must be changed here as
    /// well.
    /// </summary>
    public static readonly string[] GodEggHint =
    [
        "Tap 5555 times in one session and a god egg is yours!",
        "한 번 접속해서 5555번 터치하면 신의 알을 받아요!",
        "1回のプレイで5555回タップすると神の卵がもらえる!",
        "一次游戏中点击5555次，即可获得神之蛋!",
        "Toque 5555 vezes numa sessão e ganhe um ovo divino!",
        "แตะ 5555 ครั้งในการเล่นครั้งเดียว รับไข่เทพไปเลย!",
        "Touche 5555 fois en une partie et gagne un œuf divin !",
        "¡Toca 5555 veces en una partida y gana un huevo divino!",
        "แตะ 5555 ครั้งในการเล่นครั้งเดียว รับไข่เทพไปเลย!",
        "Tippe 5555-mal in einer Sitzung und hol dir ein Götterei!",
    ];

    public static readonly string[] Open = ["Open", "열기", "開く", "打开", "Abrir", "เปิด", "Ouvrir", "Abrir", "เปิด", "Öffnen"];

    /// <summary>
    /// The action still to be taken; Received is the state after it. They are separate arrays
    /// because the form of the word changes, as in "Abholen" and "Erhalten".
    /// </summary>
    public static readonly string[] Receive = ["Receive", "받기", "受け取る", "领取", "Receber", "รับ", "Recevoir", "Recibir", "รับ", "Abholen"];

    public static readonly string[] Videos = ["Our videos", "영상 보기", "動画を見る", "观看视频", "Nossos vídeos", "ดูวิดีโอ", "Nos vidéos", "Nuestros vídeos", "ดูวิดีโอ", "Unsere Videos"];

    public static readonly string[] VideosHint =
    [
        "Watch our channel for news and coupons.",
        "채널에서 소식과 쿠폰을 확인하세요.",
        "チャンネルでお知らせとクーポンをチェック。",
        "在频道查看新闻和兑换码。",
        "Veja novidades e cupons no canal.",
        "ดูข่าวและคูปองในช่องของเรา",
        "Nouvelles et coupons sur notre chaîne.",
        "Novedades y cupones en nuestro canal.",
        "ดูข่าวและคูปองในช่องของเรา",
        "Neuigkeiten und Gutscheine im Kanal.",
    ];

    public static readonly string[] Received = ["Received", "받음", "受取済み", "已领取", "Recebido", "รับแล้ว", "Reçu", "Recibido", "รับแล้ว", "Erhalten"];

    public static readonly string[] Seasonal =
        ["Seasonal eggs", "시즌 알", "季節の卵", "季节蛋", "Ovos da estação", "ไข่ประจำฤดู", "Œufs de saison", "Huevos de temporada", "ไข่ประจำฤดู", "Saison-Eier"];

    /// <summary>
    /// Names no end date, so the text stays valid from one season to the next.
    /// </summary>
    public static readonly string[] SeasonalHint =
        ["Only for a while!", "기간 한정!", "期間限定!", "限时登场!", "Por pouco tempo!", "มีเวลาจำกัด!", "Pour peu de temps !", "¡Por tiempo limitado!", "มีเวลาจำกัด!", "Nur kurze Zeit!"];

    /// <summary>
    /// Kept very short; languages 0 to 2 share the Latin "NEW".
    /// </summary>
    public static readonly string[] New = ["NEW", "NEW", "NEW", "新", "NOVO", "ใหม่", "NEUF", "NUEVO", "ใหม่", "NEU"];

    public static readonly string[] Notice = ["Notice", "공지", "お知らせ", "公告", "Aviso", "ประกาศ", "Annonce", "Aviso", "ประกาศ", "Hinweis"];

    /// <summary>
    /// Two sentences in most languages and the longest text of this class, so it sets the room a
    /// notice needs. It refers to both the god egg and the gift book by the names used in their
    /// labels.
    /// </summary>
    public static readonly string[] NoticeBody =
    [
        "Thank you for playing! Keep tapping for the god egg and open the gift book every day.",
        "플레이해 주셔서 감사해요! 계속 터치해서 신의 알을 받고, 선물 책도 매일 열어 보세요.",
        "遊んでくれてありがとう! タップを続けて神の卵をゲットし、ギフト帳も毎日開いてね。",
        "感谢游玩! 继续点击赢取神之蛋，每天别忘了打开礼物簿。",
        "Obrigado por jogar! Continue tocando pelo ovo divino e abra os presentes todo dia.",
        "ขอบคุณที่เล่นนะ! แตะต่อไปเพื่อรับไข่เทพ และเปิดสมุดของขวัญทุกวัน",
        "Merci de jouer ! Continue de toucher pour l'œuf divin et ouvre tes cadeaux chaque jour.",
        "¡Gracias por jugar! Sigue tocando por el huevo divino y abre tus regalos cada día.",
        "ขอบคุณที่เล่นนะ! แตะต่อไปเพื่อรับไข่เทพ และเปิดสมุดของขวัญทุกวัน",
        "Danke fürs Spielen! Tippe weiter für das Götterei und öffne jeden Tag deine Geschenke.",
    ];

    public static readonly string[] GotIt = ["Got it", "확인", "わかった", "知道了", "Entendi", "เข้าใจแล้ว", "Compris", "Entendido", "เข้าใจแล้ว", "Verstanden"];

    public static readonly string[] Close = ["Close", "닫기", "閉じる", "关闭", "Fechar", "ปิด", "Fermer", "Cerrar", "ปิด", "Schließen"];

    /// <summary>
    /// States the book's rule to the player: one gift a day, in order, the next one tomorrow. It
    /// has to change if gifts can ever be skipped or taken together.
    /// </summary>
    public static readonly string[] BookNote =
    [
        "One gift a day, in order. Come back tomorrow for the next one!",
        "하루에 하나씩 순서대로 받아요. 내일 다음 선물을 받으러 오세요!",
        "1日1つ、順番に受け取れます。次のギフトはまた明日!",
        "每天按顺序领取一份。明天再来领下一份吧!",
        "Um presente por dia, em ordem. Volte amanhã para o próximo!",
        "รับได้วันละหนึ่งชิ้นตามลำดับ พรุ่งนี้มารับชิ้นต่อไปนะ!",
        "Un cadeau par jour, dans l'ordre. Reviens demain pour le suivant !",
        "Un regalo al día, en orden. ¡Vuelve mañana por el siguiente!",
        "รับได้วันละหนึ่งชิ้นตามลำดับ พรุ่งนี้มารับชิ้นต่อไปนะ!",
        "Ein Geschenk pro Tag, der Reihe nach. Komm morgen für das nächste wieder!",
    ];

    /// <summary>
    /// The number's place depends on the language: day 3 reads "Day 3" in 0, "3일차" in 1 and "第3天"
    /// in 3. Code must fill the pattern rather than append a number, and a translation that loses
    /// "{0}" loses the day.
    /// </summary>
    public static readonly string[] Day = ["Day {0}", "{0}일차", "{0}日目", "第{0}天", "Dia {0}", "วันที่ {0}", "Jour {0}", "Día {0}", "วันที่ {0}", "Tag {0}"];

    public static readonly string[] Rest = ["Rest", "휴식", "おやすみ", "休息", "Folga", "พัก", "Repos", "Descanso", "พัก", "Pause"];

    public static readonly string[] Egg = ["Egg", "알", "卵", "蛋", "Ovo", "ไข่", "Œuf", "Huevo", "ไข่", "Ei"];
}
