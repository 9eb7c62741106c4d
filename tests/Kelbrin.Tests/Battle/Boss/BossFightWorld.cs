using Kelbrin.Battle;
using Kelbrin.Platform.Physics;
using Kelbrin.Play;

namespace Kelbrin.Tests.Battle.Boss;

/// <summary>A boss battle opened on the headless host with the game's content; the controller has shown its boss
/// parts.</summary>
internal sealed class BossFightWorld : IDisposable
{
    public BossFightWorld(int boss)
    {
        Battle = new BattleWorld(withContent: true).Boss(boss);
        Battle.State.bossSpec = BossCardManager.DefaultBossImageNumber[boss];
        Battle.Host.RunFrames(1);
    }

    public BattleWorld Battle { get; }

    public BossTime Time => Battle.Controller.Boss_TimeCount_obj!.GetComponent<BossTime>()!;

    public BossTarget Target => Battle.Controller.BossObj!.GetComponent<BossTarget>()!;

    public static BossSave Store => BossSave.instance!;

    /// <summary>A shot of <paramref name="power"/> at the boss's chest, with the tag <paramref name="tag"/>; it hits
    /// in the next physics step.</summary>
    public GameObject Shoot(float power, string tag = "Bullet", bool withScript = true)
    {
        var shot = new GameObject("TestShot") { tag = tag };
        shot.SetActive(false);
        shot.transform.position = Target.transform.position + new Vector3(0f, 1f, 0f);
        var body = shot.AddComponent<Rigidbody2D>();
        body.gravityScale = 0f;
        shot.AddComponent<CircleCollider2D>().isTrigger = true;
        if (withScript)
        {
            shot.AddComponent<BulletScript>().totPower = power;
        }

        shot.SetActive(true);
        return shot;
    }

    public void Dispose() => Battle.Dispose();
}
