/*
 * Supplies the words for free rewards, sharing, leaderboards and promotions as ten-entry arrays
 * indexed by language number. Most are ready to show, while the shares-left and picture-saved
 * texts are patterns whose "{0}" must be filled first. Reward amounts are otherwise fixed words
 * inside the translations and have to be kept equal to what is granted. Thai occupies 5 and 8 with
 * the same text, so both entries change together.
 */
namespace Kelbrin.Content.Scenes.Main;

/// <summary>The free-rewards panel's, the share panel's, the leaderboards' and the promotion's labels in every language
/// number (0 English, 1 Korean, 2 Japanese, 3 Chinese, 4 Portuguese, 5 Thai, 6 French, 7 Spanish, 8 Thai, 9 German).
/// "{0}" is a number or a path filled in when shown.</summary>
internal static class FreeTexts
{
    public static readonly string[] Free = ["Free", "무료", "無料", "免费", "Grátis", "ฟรี", "Gratuit", "Gratis", "ฟรี", "Gratis"];

    /// <summary>
    /// A phrase of its own rather than Free plus a noun, because the adjective follows the noun in
    /// some languages ("Regalos gratis") and is joined to it in German ("Gratis-Geschenke").
    /// </summary>
    public static readonly string[] FreeGifts =
    [
        "Free gifts", "무료 선물", "無料ギフト", "免费礼物", "Presentes grátis", "ของขวัญฟรี", "Cadeaux gratuits", "Regalos gratis",
        "ของขวัญฟรี", "Gratis-Geschenke",
    ];

    /// <summary>
    /// Asks the player to watch one video. Languages 1, 2, 3 and 5 word it exactly like the event
    /// panel's Videos label, while the others differ, so the two arrays aren't interchangeable.
    /// </summary>
    public static readonly string[] WatchVideo =
    [
        "Watch a video", "영상 보기", "動画を見る", "观看视频", "Assista a um vídeo", "ดูวิดีโอ", "Regarde une vidéo", "Mira un vídeo",
        "ดูวิดีโอ", "Video ansehen",
    ];

    public static readonly string[] AutoFire =
    [
        "Auto fire", "자동 공격", "オート攻撃", "自动攻击", "Ataque automático", "โจมตีอัตโนมัติ", "Tir auto", "Ataque auto",
        "โจมตีอัตโนมัติ", "Auto-Angriff",
    ];

    /// <summary>
    /// The factor two is part of the wording, either as a word ("double") or as a digit ("2배",
    /// "2倍"), so another factor needs new translations.
    /// </summary>
    public static readonly string[] DoubleAttack =
    [
        "Double attack", "공격력 2배", "攻撃力2倍", "双倍攻击", "Ataque duplo", "โจมตีสองเท่า", "Attaque double", "Ataque doble",
        "โจมตีสองเท่า", "Doppelangriff",
    ];

    /// <summary>
    /// The amount and the singular form are both fixed: a reward of 2 would need "herbs", "hierbas"
    /// and so on, not just another digit.
    /// </summary>
    public static readonly string[] OneHerb = ["1 herb", "약초 1개", "薬草 1個", "1 株草药", "1 erva", "สมุนไพร 1", "1 herbe", "1 hierba", "สมุนไพร 1", "1 Kraut"];

    /// <summary>
    /// Says 3 in ten strings, with a counting word in Korean, Japanese, Chinese and Thai. The
    /// reward it describes must stay at three for the label to be true.
    /// </summary>
    public static readonly string[] RedPotions =
    [
        "3 red potions", "빨간 물약 3개", "赤いポーション 3個", "3 瓶红药水", "3 poções vermelhas", "ยาแดง 3 ขวด", "3 potions rouges",
        "3 pociones rojas", "ยาแดง 3 ขวด", "3 rote Tränke",
    ];

    /// <summary>
    /// Follows the wording of RedPotions with only the colour changed, so an edit to the amount or
    /// the counting word normally applies to both.
    /// </summary>
    public static readonly string[] GreenPotions =
    [
        "3 green potions", "초록 물약 3개", "緑のポーション 3個", "3 瓶绿药水", "3 poções verdes", "ยาเขียว 3 ขวด", "3 potions vertes",
        "3 pociones verdes", "ยาเขียว 3 ขวด", "3 grüne Tränke",
    ];

    public static readonly string[] GoldBomb =
    [
        "Gold bomb", "황금 폭탄", "ゴールド爆弾", "黄金炸弹", "Bomba de ouro", "ระเบิดทอง", "Bombe d'or", "Bomba de oro", "ระเบิดทอง",
        "Goldbombe",
    ];

    public static readonly string[] LikeUs =
    [
        "Like our page", "페이지 좋아요", "ページにいいね", "点赞主页", "Curta a página", "กดถูกใจเพจ", "Aime notre page", "Danos me gusta",
        "กดถูกใจเพจ", "Seite liken",
    ];

    public static readonly string[] FollowUs =
    [
        "Follow our photos", "사진 팔로우", "写真をフォロー", "关注相册", "Siga nossas fotos", "ติดตามรูปภาพ", "Suis nos photos",
        "Sigue nuestras fotos", "ติดตามรูปภาพ", "Fotos folgen",
    ];

    /// <summary>
    /// The same ten words as EventTexts.Received, held separately here; change both to keep a
    /// claimed reward worded alike on the two panels.
    /// </summary>
    public static readonly string[] Taken = ["Received", "받음", "受取済み", "已领取", "Recebido", "รับแล้ว", "Reçu", "Recibido", "รับแล้ว", "Erhalten"];

    public static readonly string[] Review =
    [
        "Write a review", "리뷰 쓰기", "レビューを書く", "写评价", "Avalie o jogo", "เขียนรีวิว", "Donne ton avis", "Escribe una reseña",
        "เขียนรีวิว", "Bewerten",
    ];

    public static readonly string[] OurPage = ["Our page", "공식 페이지", "公式ページ", "官方主页", "Nossa página", "เพจของเรา", "Notre page", "Nuestra página", "เพจของเรา", "Unsere Seite"];

    public static readonly string[] DinoPage =
    [
        "Dino fans", "공룡 팬 페이지", "恐竜ファン", "恐龙粉丝", "Fãs de dinos", "แฟนไดโน", "Fans de dinos", "Fans de dinos", "แฟนไดโน",
        "Dino-Fans",
    ];

    /// <summary>
    /// The name stays in Latin letters in each language, and only the verb around it is translated.
    /// The verb comes before or after the name, so the sentence can't be assembled from parts.
    /// </summary>
    public static readonly string[] Fathomreach =
    [
        "Play Fathomreach", "Fathomreach 하기", "Fathomreachで遊ぶ", "玩 Fathomreach", "Jogue Fathomreach", "เล่น Fathomreach",
        "Joue à Fathomreach", "Juega Fathomreach", "เล่น Fathomreach", "Fathomreach spielen",
    ];

    public static readonly string[] MoreGames =
    [
        "More games", "다른 게임", "ほかのゲーム", "更多游戏", "Mais jogos", "เกมอื่น ๆ", "Autres jeux", "Más juegos", "เกมอื่น ๆ",
        "Mehr Spiele",
    ];

    /// <summary>
    /// Shares the link, while SharePicture shares an image. The results are worded separately too:
    /// TextCopied for the first, PictureSaved or PictureFailed for the second.
    /// </summary>
    public static readonly string[] ShareLink =
    [
        "Share the game", "게임 공유", "ゲームをシェア", "分享游戏", "Compartilhar", "แชร์เกม", "Partager le jeu", "Compartir juego",
        "แชร์เกม", "Spiel teilen",
    ];

    public static readonly string[] SharePicture =
    [
        "Share a picture", "사진 공유", "画像をシェア", "分享截图", "Compartilhar foto", "แชร์รูปภาพ", "Partager une image",
        "Compartir imagen", "แชร์รูปภาพ", "Bild teilen",
    ];

    /// <summary>
    /// "{0}" is the number of shares still open today. With 2 left, language 0 reads "Shares left
    /// today: 2" and language 2 "今日の残りシェア: 2回", where a counting word follows the number, so the
    /// pattern must be filled rather than extended at its end.
    /// </summary>
    public static readonly string[] SharesLeft =
    [
        "Shares left today: {0}", "오늘 남은 공유: {0}번", "今日の残りシェア: {0}回", "今日剩余分享: {0} 次", "Compartilhamentos hoje: {0}",
        "แชร์ได้อีกวันนี้: {0} ครั้ง", "Partages restants : {0}", "Compartidos restantes: {0}", "แชร์ได้อีกวันนี้: {0} ครั้ง",
        "Heute noch teilen: {0}",
    ];

    public static readonly string[] Enough =
    [
        "That's enough for today!", "오늘은 충분해요!", "今日はここまで!", "今天已经够了!", "Chega por hoje!", "วันนี้พอแล้ว!",
        "Assez pour aujourd'hui !", "¡Basta por hoy!", "วันนี้พอแล้ว!", "Genug für heute!",
    ];

    /// <summary>
    /// Tells the player that the link is already on the clipboard, so it is true only once the copy
    /// has been made.
    /// </summary>
    public static readonly string[] TextCopied =
    [
        "The link is on the clipboard", "링크를 클립보드에 복사했어요", "リンクをクリップボードにコピーしました", "链接已复制到剪贴板",
        "O link foi copiado", "คัดลอกลิงก์แล้ว", "Le lien est copié", "Enlace copiado", "คัดลอกลิงก์แล้ว", "Link kopiert",
    ];

    /// <summary>
    /// "{0}" is the path of the saved picture and stands last, so a long path runs on after the
    /// message instead of splitting it. The text also promises that the path was copied, which has
    /// to have happened before it is shown.
    /// </summary>
    public static readonly string[] PictureSaved =
    [
        "Picture saved (path copied): {0}", "사진 저장됨 (경로 복사): {0}", "画像を保存 (パスをコピー): {0}", "截图已保存 (路径已复制): {0}",
        "Foto salva (caminho copiado): {0}", "บันทึกรูปแล้ว (คัดลอกที่อยู่): {0}", "Image enregistrée (chemin copié) : {0}",
        "Imagen guardada (ruta copiada): {0}", "บันทึกรูปแล้ว (คัดลอกที่อยู่): {0}", "Bild gespeichert (Pfad kopiert): {0}",
    ];

    /// <summary>
    /// Has no placeholder, unlike PictureSaved: there is no path to show when saving failed.
    /// </summary>
    public static readonly string[] PictureFailed =
    [
        "The picture could not be saved", "사진을 저장하지 못했어요", "画像を保存できませんでした", "截图无法保存", "Não foi possível salvar a foto",
        "บันทึกรูปไม่ได้", "Impossible d'enregistrer l'image", "No se pudo guardar la imagen", "บันทึกรูปไม่ได้",
        "Bild konnte nicht gespeichert werden",
    ];

    public static readonly string[] Ranking = ["Ranking", "랭킹", "ランキング", "排行榜", "Ranking", "อันดับ", "Classement", "Ranking", "อันดับ", "Rangliste"];

    /// <summary>
    /// The plural heading. Chinese uses one word for this and for Ranking, so the two can't be told
    /// apart by their text in language 3.
    /// </summary>
    public static readonly string[] Leaderboards =
    [
        "Leaderboards", "리더보드", "リーダーボード", "排行榜", "Classificações", "กระดานผู้นำ", "Classements", "Clasificaciones",
        "กระดานผู้นำ", "Bestenlisten",
    ];

    /// <summary>
    /// Tells the player that the scores are this computer's own and not a comparison with other
    /// players.
    /// </summary>
    public static readonly string[] LocalProfile =
    [
        "Best scores on this computer", "이 컴퓨터의 최고 기록", "このパソコンでの最高記録", "本机最佳成绩", "Recordes neste computador",
        "สถิติสูงสุดในเครื่องนี้", "Meilleurs scores sur cet ordinateur", "Mejores marcas en este equipo", "สถิติสูงสุดในเครื่องนี้",
        "Bestwerte auf diesem Computer",
    ];

    public static readonly string[] DinoPower = ["Dino power", "공룡 파워", "恐竜パワー", "恐龙战力", "Poder dino", "พลังไดโน", "Puissance dino", "Poder dino", "พลังไดโน", "Dino-Kraft"];

    public static readonly string[] StonesSmashed =
    [
        "Stones smashed", "부순 돌", "割った石", "击碎的石头", "Pedras quebradas", "หินที่ทุบ", "Pierres brisées", "Piedras rotas", "หินที่ทุบ",
        "Zerschlagene Steine",
    ];

    /// <summary>
    /// The best power reached, against DinoPower for the power itself. Chinese builds both on the
    /// same term (战力), so they should be retranslated together.
    /// </summary>
    public static readonly string[] PowerRecord =
    [
        "Power record", "파워 기록", "パワー記録", "战力纪录", "Recorde de poder", "สถิติพลัง", "Record de puissance", "Récord de poder",
        "สถิติพลัง", "Kraft-Rekord",
    ];

    /// <summary>
    /// Words for a board without a result, so a missing score needn't be shown as a number.
    /// </summary>
    public static readonly string[] NoScore = ["No score yet", "기록 없음", "記録なし", "暂无成绩", "Sem pontuação", "ยังไม่มีคะแนน", "Pas encore de score", "Sin marca", "ยังไม่มีคะแนน", "Noch kein Wert"];

    public static readonly string[] Download = ["Download", "다운로드", "ダウンロード", "下载", "Baixar", "ดาวน์โหลด", "Télécharger", "Descargar", "ดาวน์โหลด", "Herunterladen"];

    /// <summary>
    /// The name opens each entry untranslated, and French puts a space before the colon. The pitch
    /// is therefore stored whole rather than built from a name and a slogan.
    /// </summary>
    public static readonly string[] GlarrowPitch =
    [
        "Glarrow: sail the sky islands!", "Glarrow: 하늘 섬을 항해하세요!", "Glarrow: 空の島を旅しよう!", "Glarrow: 航行天空群岛!",
        "Glarrow: navegue pelas ilhas do céu!", "Glarrow: ล่องเกาะลอยฟ้า!", "Glarrow : vogue vers les îles du ciel !",
        "Glarrow: ¡navega las islas del cielo!", "Glarrow: ล่องเกาะลอยฟ้า!", "Glarrow: Segle zu den Himmelsinseln!",
    ];

    public static readonly string[] DrennickPitch =
    [
        "Drennick: grow a mushroom town!", "Drennick: 버섯 마을을 키우세요!", "Drennick: キノコの町を育てよう!", "Drennick: 建造蘑菇小镇!",
        "Drennick: cultive uma vila de cogumelos!", "Drennick: สร้างเมืองเห็ด!", "Drennick : fais pousser un village champignon !",
        "Drennick: ¡cultiva un pueblo de setas!", "Drennick: สร้างเมืองเห็ด!", "Drennick: Lass ein Pilzdorf wachsen!",
    ];

    /// <summary>
    /// Identical to the Close arrays of CouponTexts and EventTexts; each class keeps its own copy,
    /// so a new wording has to be repeated in all three.
    /// </summary>
    public static readonly string[] Close = ["Close", "닫기", "閉じる", "关闭", "Fechar", "ปิด", "Fermer", "Cerrar", "ปิด", "Schließen"];
}
