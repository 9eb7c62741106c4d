/*
 * Builds the whole free-rewards panel once and returns its cover, leaving it to the caller to hide
 * it and to open it later. One Free_Available on the window serves the videos, most link buttons
 * and the share band, while each social gift carries a Free_Available of its own. Buttons are tied
 * to a component and a method name, so the code here only lays out and wires, and the rewards
 * happen in those components. The promotion pop-up is built under the same cover, and its opener
 * is wired here.
 */
using Kelbrin.Content.Art;
using Kelbrin.Economy;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using UIText = Kelbrin.Platform.UI.Text;

namespace Kelbrin.Content.Scenes.Main;

/// <summary>The free-rewards panel "FreeRewardsPanel": video buttons on the left, the one-time social gifts ("like",
/// "insta", each with its "CantUse" cover) and the outside links on the right, the share band ("SharePanel") below,
/// then the promotion and close buttons. The promotion pop-up "PopupCross" opens over it.</summary>
internal static class MainFreePanel
{
    /// <summary>Over the dinosaur's gauges and the main screen's world, under the main screen's windows.</summary>
    public const int SortingOrder = 45;

    private static readonly Vector2 s_windowSize = new(1100f, 640f);
    /// <summary>
    /// Shared by the buttons of this panel. Columns stand 260 apart and rows 80 apart, so this size
    /// leaves gaps of 10 and 18 units; a larger button needs wider steps in Videos, Gifts and
    /// LinkButtons.
    /// </summary>
    private static readonly Vector2 s_buttonSize = new(250f, 62f);
    private const int MinLabel = 12;

    /// <summary>
    /// The bomb panel is optional: with null the gold bomb button is still built, only without the
    /// extra listener that opens that panel.
    /// </summary>
    public static Image Build(Canvas canvas, GameObject? goldBombPanel = null)
    {
        var settings = ServiceSettings.Load();
        var cover = SceneKit.Box(canvas, "FreeRewardsPanel", Vector2.zero, new Vector2(1280f, 720f), new Color(0f, 0f, 0f, 0.55f));
        var group = cover.gameObject.AddComponent<Canvas>();
        // A canvas nested in another follows its parent's order unless it overrides it; without
        // this the sorting order set next would have no effect.
        group.overrideSorting = true;
        group.sortingOrder = SortingOrder;
        var window = UiKit.Panel(cover, "FreeRewardsBox", Vector2.zero, s_windowSize);
        MainUi.FitOneLine(ScreenFrame.Title(window, "Title", new Vector2(0f, 270f), new Vector2(700f, 56f), MainUi.In(FreeTexts.FreeGifts)), 20);

        // This instance is handed to Videos, LinkButtons and ShareBand, so its links are filled in
        // before any button is tied to it.
        var free = window.gameObject.AddComponent<Free_Available>();
        Links(free, settings);
        Videos(window, free, goldBombPanel);
        Gifts(window, settings);
        LinkButtons(window, free);
        ShareBand(window, free);

        // The pop-up hangs on the cover rather than the window, so that it spans the full 1280 ×
        // 720 and lies over the window. It must exist before the switch below can point to it.
        var popup = MainFreePromotion.Build(cover, settings);
        var more = window.gameObject.AddComponent<FreePanelSwitch>();
        more.panel = popup.gameObject;
        Button(window, "MoreGamesBtn", new Vector2(-150f, -262f), MainUi.In(FreeTexts.MoreGames), more, nameof(FreePanelSwitch.Open));
        // A second switch on the same window: each FreePanelSwitch holds one panel, so opening the
        // pop-up and closing the cover need one each.
        var close = window.gameObject.AddComponent<FreePanelSwitch>();
        close.panel = cover.gameObject;
        Button(window, "CloseBtn", new Vector2(150f, -262f), MainUi.In(FreeTexts.Close), close, nameof(FreePanelSwitch.Close));
        // Later siblings are drawn on top, so the pop-up has to stay behind no other child of the
        // cover.
        popup.transform.SetAsLastSibling();
        return cover;
    }

    /// <summary>
    /// Called once for the window's component and once for each gift's, because each instance holds
    /// its own addresses. Three come from the service settings passed in, the fourth from
    /// SupportSettings, which is loaded anew on each call.
    /// </summary>
    private static void Links(Free_Available free, ServiceSettings settings)
    {
        free.facebookURL = settings.FacebookLink;
        free.instaURL = settings.InstagramLink;
        free.facebookURL_dino = settings.FacebookDinoLink;
        free.fathomReachUrl = SupportSettings.Load().OtherGameLink;
    }

    private static void Videos(Image window, Free_Available free, GameObject? goldBombPanel)
    {
        MainUi.FitOneLine(MainUi.Text(window, "VideosTitle", new Vector2(-270f, 212f), new Vector2(520f, 36f), MainUi.In(FreeTexts.WatchVideo), 24), 14);
        (string Name, string[] Label, string Method)[] videos =
        [
            ("AutoFireBtn", FreeTexts.AutoFire, nameof(Free_Available.WatchAds_auto)),
            ("DoubleAttackBtn", FreeTexts.DoubleAttack, nameof(Free_Available.WatchAds_2times)),
            ("HerbBtn", FreeTexts.OneHerb, nameof(Free_Available.WatchAds_hurb1)),
            ("RedPotionBtn", FreeTexts.RedPotions, nameof(Free_Available.WatchAds_redPotion3)),
            ("GreenPotionBtn", FreeTexts.GreenPotions, nameof(Free_Available.WatchAds_greenPotion1)),
            ("GoldBombBtn", FreeTexts.GoldBomb, nameof(Free_Available.WatchAds_goldBomb)),
        ];
        for (var i = 0; i < videos.Length; i++)
        {
            // Two columns filled row by row: even indexes go left, odd ones right, and the integer
            // division gives the row. Index 3 lands at (−140, 65), index 5 at (−140, −15).
            var at = new Vector2(i % 2 == 0 ? -400f : -140f, 145f - (i / 2 * 80f));
            var button = Button(window, videos[i].Name, at, "▶ " + MainUi.In(videos[i].Label), free, videos[i].Method);
            // Found by its method rather than by its index, so the list above can be reordered
            // without moving the extra listener to another button.
            if (videos[i].Method == nameof(Free_Available.WatchAds_goldBomb) && goldBombPanel is not null)
            {
                // Once the video is over the player sees the bomb's new level and its cool-down.
                var show = button.gameObject.AddComponent<FreePanelSwitch>();
                show.panel = goldBombPanel;
                // Added beside the listener for the video, so one press reaches both components.
                button.onClick.AddPersistentListener(show, nameof(FreePanelSwitch.Open));
            }
        }
    }

    private static void Gifts(Image window, ServiceSettings settings)
    {
        Gift(window, "like", new Vector2(140f, 145f), FreeTexts.LikeUs, nameof(Free_Available.OpenFaceBook), settings);
        Gift(window, "insta", new Vector2(400f, 145f), FreeTexts.FollowUs, nameof(Free_Available.OpenInsta), settings);
    }

    // The gift is its own object so that its name tells the panel which flag covers it.
    private static void Gift(Image window, string name, Vector2 at, string[] label, string method, ServiceSettings settings)
    {
        // The holder takes the position and the face sits at its centre, so the face can bear the
        // bare name "like" or "insta".
        var holder = SceneKit.Element(window, name + "Holder", at, s_buttonSize);
        // The amount on the label is read from Free_Available, so a changed gift size shows here
        // without an edit.
        var face = UiKit.PlainButton(holder, name, Vector2.zero, s_buttonSize, MainUi.In(label) + " +" + Free_Available.SocialGift);
        ScreenFrame.UseBodyFont(ScreenFrame.LabelOf(face));
        MainUi.FitOneLine(ScreenFrame.LabelOf(face), MinLabel);
        // A gift has its own instance because thisButton and cantuse describe a single button; on
        // the shared one the second gift would overwrite the first.
        var gift = face.gameObject.AddComponent<Free_Available>();
        Links(gift, settings);
        gift.thisButton = face;
        face.onClick.AddPersistentListener(gift, method);

        // Made after the label and as large as the button, so it covers the whole face when shown.
        // It starts hidden, and the gift's component gets it as cantuse.
        var taken = MainUi.DarkPanel(face, Free_Available.CoverName, Vector2.zero, s_buttonSize);
        var text = MainUi.Text(taken, "Text", Vector2.zero, s_buttonSize - new Vector2(16f, 8f), MainUi.In(FreeTexts.Taken), 24);
        text.color = UiKit.LightInk;
        MainUi.FitOneLine(text, MinLabel);
        gift.cantuse = taken.gameObject;
        taken.gameObject.SetActive(false);
    }

    private static void LinkButtons(Image window, Free_Available free)
    {
        // The link buttons continue the grid of the gifts above: x 140 and 400, with rows at 65
        // and −15 level with the second and third video rows.
        Button(window, "ReviewBtn", new Vector2(140f, 65f), MainUi.In(FreeTexts.Review), free, nameof(Free_Available.REVIEWLINK));
        // "Our page" is the maker's page; the game's own page is the one the like gift opens.
        var maker = window.gameObject.AddComponent<FacebookBtn>();
        Button(window, "OurPageBtn", new Vector2(400f, 65f), MainUi.In(FreeTexts.OurPage), maker, nameof(FacebookBtn.urlFacebook));
        Button(window, "DinoPageBtn", new Vector2(140f, -15f), MainUi.In(FreeTexts.DinoPage), free, nameof(Free_Available.OpenFaceBook_dino));
        Button(window, "FathomreachBtn", new Vector2(400f, -15f), MainUi.In(FreeTexts.Fathomreach), free,
            nameof(Free_Available.downloadFathomreach));
    }

    private static void ShareBand(Image window, Free_Available free)
    {
        var band = MainUi.DarkPanel(window, "SharePanel", new Vector2(0f, -140f), new Vector2(1010f, 100f));
        var limit = band.gameObject.AddComponent<share_limit>();
        // The band uses the window's Free_Available as its reward target, not a new one.
        limit.reward = free;
        // Left empty here because share_limit receives the label as text1.
        var left = MainUi.Text(band, "ShareText", new Vector2(-290f, 0f), new Vector2(390f, 60f), string.Empty, 24, TextAnchor.MiddleLeft);
        left.color = UiKit.LightInk;
        limit.text1 = left;
        Button(band, "ShareLinkBtn", new Vector2(120f, 0f), MainUi.In(FreeTexts.ShareLink) + " +" + Free_Available.ShareGift, limit,
            nameof(share_limit.share_button_onclick));
        Button(band, "SharePictureBtn", new Vector2(380f, 0f), MainUi.In(FreeTexts.SharePicture), limit, nameof(share_limit.capture_and_share));
    }

    /// <summary>
    /// Gives the panel's buttons one size and one smallest label size. The method is passed as a
    /// string, so callers use nameof to have a rename caught when compiling.
    /// </summary>
    private static Button Button(Component parent, string name, Vector2 at, string label, Object target, string method)
    {
        var button = ScreenFrame.TextButton(parent, name, at, s_buttonSize, label, target, method);
        MainUi.FitOneLine(ScreenFrame.LabelOf(button), MinLabel);
        return button;
    }

    /// <summary>
    /// Used by the promotion cards. The offset is measured from the parent's centre and fits a card
    /// laid out like the one in MainFreePromotion.Card; moving that picture means checking this
    /// too.
    /// </summary>
    internal static UIText Pitch(Component parent, string text)
    {
        var t = MainUi.Text(parent, "Pitch", new Vector2(0f, -130f), new Vector2(440f, 40f), text, 24);
        MainUi.FitOneLine(t, MinLabel);
        return t;
    }

    internal const string GlarrowArt = PromoArt.Glarrow;
    internal const string DrennickArt = PromoArt.Drennick;
}
