/*
 * Fills and opens three dialogs and hands short notices on to the InstanceAlarm helper. A_Alarm,
 * B_Alarm and D_Alarm go through Show, which writes the texts and then activates the panel; B and
 * D set their picture afterwards. The card panel reaches it through the static instance, which is
 * set in Awake and cleared in OnDestroy.
 */
using Kelbrin.Platform.Resources;
using Kelbrin.Effects;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;

namespace Kelbrin.TeamBattle.Cards;

/// <summary>The card screen's notices: three dialogs (a message, one with an item picture, one with a dinosaur
/// picture) and the rising notices of the upgrade.</summary>
public sealed class Z_AlarmManager : Behaviour
{
    public const string EF_Done = "강화되었습니다";
    public const string EF_CardDeficit_s = "카드가 부족합니다";

    public static Z_AlarmManager? instance;

    public GameObject? A_Panel;
    public Text? A_Name;
    public Text? A_Contents;
    public Text? A_Confirm;
    public GameObject? B_Panel;
    public Text? B_Name;
    public Text? B_Contents;
    public Text? B_Confirm;
    public Image? B_Image;
    public GameObject? D_Panel;
    public Text? D_Name;
    public Text? D_Contents;
    public Text? D_Confirm;
    public Image? D_Image;
    public InstanceAlarmManager? InstanceAlarm;

    /// <summary>The last rising notice asked for.</summary>
    public string LastNotice { get; private set; } = string.Empty;

    /// <summary>
    /// Takes whatever object Singleton hands back, which need not be this one; OnDestroy therefore
    /// compares before it clears the field.
    /// </summary>
    protected override void Awake() => instance = Singleton<Z_AlarmManager>.Instance;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    public void A_Alarm(string name, string contents, string confirm) => Show(A_Panel, A_Name, A_Contents, A_Confirm, name, contents, confirm);

    public void B_Alarm(string name, string contents, string confirm, Sprite? picture = null)
    {
        Show(B_Panel, B_Name, B_Contents, B_Confirm, name, contents, confirm);
        // With no picture given, the image keeps the sprite it already had, from the scene or an
        // earlier call.
        if (picture is not null && B_Image)
        {
            B_Image!.sprite = picture;
        }
    }

    public void D_Alarm(string name, string contents, string confirm, Sprite? picture = null)
    {
        Show(D_Panel, D_Name, D_Contents, D_Confirm, name, contents, confirm);
        if (picture is not null && D_Image)
        {
            D_Image!.sprite = picture;
        }
    }

    public void AlarmOff(GameObject? target) => target?.SetActive(false);

    public void Instance_Alarm(string text)
    {
        // Recorded before the helper is checked, so it tells what was asked for even when nothing
        // could be shown.
        LastNotice = text;
        if (InstanceAlarm)
        {
            InstanceAlarm!.TossAlarm_string(text);
        }
    }

    /// <summary>
    /// The texts are written before the panel is activated, so it opens with its new words in
    /// place.
    /// </summary>
    private static void Show(GameObject? panel, Text? nameText, Text? contentsText, Text? confirmText, string name,
        string contents, string confirm)
    {
        Write(nameText, name);
        Write(contentsText, contents);
        Write(confirmText, confirm);
        panel?.SetActive(true);
    }

    private static void Write(Text? t, string s)
    {
        if (t)
        {
            t!.text = s;
        }
    }
}
