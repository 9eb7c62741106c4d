using System.Globalization;
using Kelbrin.Platform.UI;
using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>The meat button: one meat gives 100 rage to the dinosaur in play, or in a battle to every fighting
/// dinosaur. Nothing is spent while there is no meat or no dinosaur to eat it.</summary>
public sealed class MeatBtn : Behaviour
{
    public const int MeatRage = 100;
    private const int BattleScene = 2;

    /// <summary>The effect shown on the dinosaur in play.</summary>
    public GameObject? meatParticle;
    public Text? meatNumber;

    protected override void OnEnable() => ShowCount();

    public void MeatNumber()
    {
        var ct = ControlTowerScript.instance;
        if (ct && ct!.meat > 0 && HasEater(ct))
        {
            ct.meat--;
            MeatEffect();
            if (ct.meat == 0)
            {
                // The hub's count switches the button off now, before a second press can come in.
                BtnsNeedUpdate.RefreshAll();
            }
        }

        ShowCount();
    }

    public void MeatEffect()
    {
        BtnSounds.instance?.Eat();
        AlarmManager.Toast(IfBtnClicked.RageToast);
        var ct = ControlTowerScript.instance;
        if (ct && ct!.SceneNumber == BattleScene)
        {
            foreach (var go in GameObject.FindGameObjectsWithTag("Dino"))
            {
                go.GetComponent<Dino_Individual>()?.RageGageUP(MeatRage);
            }

            return;
        }

        if (!GameObject.FindWithTag("Player") || ItemManagerMain.DinoInPlay() is not { } dino)
        {
            return;
        }

        dino.RageGageUP(MeatRage);
        if (meatParticle && dino.transform.Find("Body") is { } body)
        {
            Instantiate(meatParticle!, body.position, Quaternion.identity);
        }
    }

    private static bool HasEater(ControlTowerScript ct)
    {
        if (ct.SceneNumber == BattleScene)
        {
            foreach (var go in GameObject.FindGameObjectsWithTag("Dino"))
            {
                if (go.GetComponent<Dino_Individual>() is not null)
                {
                    return true;
                }
            }

            return false;
        }

        return GameObject.FindWithTag("Player") && ItemManagerMain.DinoInPlay() is not null;
    }

    private void ShowCount()
    {
        if (meatNumber && ControlTowerScript.instance is var ct && ct)
        {
            meatNumber!.text = ct!.meat.ToString(CultureInfo.InvariantCulture);
        }
    }
}
