using Kelbrin.Shell;
using Kelbrin.State;

namespace Kelbrin.Play;

/// <summary>The tenth main-screen target: health from the dinosaur's current shot power and the map, a larger
/// kill-experience bonus, richer drops (potions and eggs among them) and a camera shake on critical hits and on its
/// end.</summary>
public sealed class SpecialTarget : MainTarget
{
    public GameObject? Item_Egg;

    protected override int KillExpBonus(double smashed) => (int)(smashed * 0.25);

    public override void HpModifying()
    {
        var dino = MainDino.Find();
        var stage = TargetHealth.Stage(dino ? dino!.dinosSpecies : 0);
        var level = dino ? dino!.dinosLevel : 0;
        hpCalculator(TargetHealth.SpecialFactor(stage, level));
    }

    /// <summary>Health for the factor <paramref name="multiplyer"/>: enemyNumber × g × P × (20 + r) × (map × 0.2 + 1),
    /// P the power of the dinosaur's last shot, r from 0 to 9.</summary>
    public void hpCalculator(int multiplyer)
    {
        var dino = MainDino.Find();
        var power = TargetHealth.Power(dino ? dino!.totalPower : 0f);
        var r = Random.Range(0, 10);
        var state = ControlTowerScript.instance;
        var hp = TargetHealth.Special(enemyNumber, multiplyer, power, r, state ? state!.mapImg : 0);
        Hp_Bar.MaxHp = hp;
        Hp_Bar.CurrentHp = hp;
    }

    protected override void OnHeavyHit() => CamRock();

    /// <summary>Shakes the main camera, when the player allows it, the shop is closed and the camera looks at the
    /// main panel.</summary>
    public void CamRock()
    {
        var shake = CamshakeManager.instance;
        if (!shake || !shake!.camShake || shake.inShop)
        {
            return;
        }

        var camera = GameObject.FindWithTag("MainCamera");
        if (!camera)
        {
            return;
        }

        var p = camera!.transform.position;
        if (p.x < 3f && p.y > -3f)
        {
            camera.GetComponent<Kelbrin.Platform.Animation.Animator>()?.SetTrigger("Critical");
        }
    }

    protected override GameObject? RollDrop() => TargetDrops.Special(Random.Range(0, 100)) switch
    {
        TargetDrop.Meat => Item_m,
        TargetDrop.Potion => Item_p,
        TargetDrop.Herb => Item_h,
        TargetDrop.Helper => Helper1,
        TargetDrop.Egg => Item_Egg,
        TargetDrop.Crystal => Cristal,
        TargetDrop.Coins => Coins,
        _ => null,
    };
}
