using Kelbrin.Battle;
using Kelbrin.Content.Templates;
using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.Platform.Resources;
using Kelbrin.Play;

namespace Kelbrin.Tests.Battle.Defence;

/// <summary>Small pieces the defence tests put into the real battle scene, far from the team (beyond the archers'
/// search radius of 30) unless a test wants them near the tower.</summary>
internal static class DefenceFixtures
{
    /// <summary>A spot high above the field, inside the view's width (shots are removed only past its sides), that no
    /// dinosaur of the team reaches within an archer's search radius.</summary>
    public static Vector3 FarAway => new(Camera.main!.transform.position.x, 60f, 0f);

    /// <summary>An archer of <paramref name="kind"/> from its real template, placed at <paramref name="at"/>; its
    /// first update has run when this returns.</summary>
    public static Enemy_Archer Archer(BattleWorld w, int kind, Vector3 at)
    {
        var template = Resources.Load(DefenceTemplates.Archer(kind), typeof(GameObject)) as GameObject
            ?? throw new InvalidOperationException("No archer template.");
        var go = Object.Instantiate(template, at, Quaternion.identity);
        w.Host.RunFrames(1);
        return go.GetComponent<Enemy_Archer>()!;
    }

    /// <summary>A target the archers can find: tagged "Dino" with an animator, without a body or shape.</summary>
    public static GameObject StandIn(string name, Vector3 at)
    {
        var go = new GameObject(name) { tag = "Dino" };
        go.transform.position = at;
        go.AddComponent<Animator>();
        return go;
    }

    /// <summary>A player shot lying at <paramref name="at"/>. Its own contact handling is off, so it neither goes
    /// back nor draws a random number: only the receiver acts.</summary>
    public static BulletScript Shot(Vector3 at, float power)
    {
        var go = new GameObject("TestShot") { tag = "Bullet" };
        go.transform.position = at;
        go.AddComponent<BoxCollider2D>().isTrigger = true;
        var shot = go.AddComponent<BulletScript>();
        shot.enabled = false;
        shot.totPower = power;
        return shot;
    }

    public static CristalTower Tower() => GameObject.Find("CristalTower")!.GetComponent<CristalTower>()!;
}
