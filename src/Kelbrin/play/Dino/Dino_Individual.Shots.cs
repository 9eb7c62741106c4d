using System.Collections;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Play;

/// <summary>The tap shot and the auto shot, both taken from the dinosaur's pool.</summary>
public sealed partial class Dino_Individual
{
    /// <summary>Speed of an auto shot, world units per second.</summary>
    public const float AutoShotSpeed = 23f;

    private static readonly WaitForSeconds s_adShotDelay = new(0.1f);

    /// <summary>A tap shot: on the main screen it always flies to the right, whatever side was clicked.</summary>
    public void ShootingFire()
    {
        if (dead)
        {
            return;
        }

        soundTrue = true;
        CalculateTotPower();
        thisAnimator?.SetTrigger("Fire");
        FireSoundSet();

        var p = PointerWorld();
        var shot = LaunchShot();
        if (!shot)
        {
            return;
        }

        var body = shot!.GetComponent<Rigidbody2D>();
        if (body)
        {
            body!.velocity = Vector2.zero;
        }

        if (Layer1().IsName("rageon"))
        {
            shot.transform.localScale *= 2f;
        }

        var mouth = MouthPoint;
        if (sceneNumber != BattleScene)
        {
            var d = p - mouth;
            var v = new Vector2(MathF.Abs(d.x), d.y);
            if (v.x < 1f)
            {
                v.x = 3f;
            }

            body?.AddForce(v.magnitude < fireMaxSpeed ? v * powerGain * 1.5f : v * fireMaxSpeed * 1.5f);
            Exp_WhenLevelUp();
        }
        else
        {
            var d = p - mouth;
            body?.AddForce(d.magnitude < fireMaxSpeed ? d * powerGain : d.normalized * fireMaxSpeed);
            FaceTowards(p.x);
        }

        RageGage();
        crit = false;
    }

    /// <summary>An auto shot: thrown at the pointer at a fixed speed, without gravity.</summary>
    public void ShootingFire_Auto()
    {
        if (dead)
        {
            return;
        }

        CalculateTotPower();
        soundTrue = true;
        thisAnimator?.SetTrigger("Fire");
        FireSoundSet();

        var shot = LaunchShot();
        if (!shot)
        {
            return;
        }

        if (sceneNumber == BattleScene)
        {
            shot!.transform.Find("Particle System")?.gameObject.SetActive(false);
        }

        var body = shot!.GetComponent<Rigidbody2D>();
        if (body)
        {
            body!.gravityScale = 0f;
        }

        var pointer = PointerWorld();
        var u = (pointer - mouthPos).normalized * AutoShotSpeed;
        if (u.x >= 0f && u.x <= 1f)
        {
            u.x *= u.x;
        }

        autoVector = u;
        if (transform.localScale.x != 0f && body)
        {
            body!.velocity = autoVector;
        }

        if (Input.touchCount == 1)
        {
            var d = pointer - MouthPoint;
            var v = new Vector2(MathF.Abs(d.x), d.y);
            if (v.x < 1f)
            {
                v.x = 3f;
            }

            if (v.magnitude < fireMaxSpeed)
            {
                body?.AddForce(v * powerGain * 3f);
            }

            if (v.magnitude >= fireMaxSpeed)
            {
                body?.AddForce(v * fireMaxSpeed * 3f);
            }
        }

        RageGage();
        crit = false;
    }

    /// <summary>Animation event: a tap shot a moment after the clip asks for it.</summary>
    public void adShoot()
    {
        if (!dead && isActiveAndEnabled)
        {
            StartCoroutine(AdShot());
        }
    }

    private IEnumerator AdShot()
    {
        yield return s_adShotDelay;
        ShootingFire();
    }

    /// <summary>Takes a shot from the pool, puts it at the mouth with this shot's power and switches it on.</summary>
    private GameObject? LaunchShot()
    {
        if (pooling_class is null)
        {
            return null;
        }

        // A shot in flight leaves the dinosaur, whose animations key its scale, and keeps its own size and path; the
        // pool takes it back under the dinosaur.
        var shot = pooling_class.PopFromPool();
        shot.transform.SetParent(null, false);
        shot.transform.position = Mouth ? Mouth!.position : transform.position;
        if (shot.GetComponent<BulletScript>() is { } bullet)
        {
            bullet.crit = crit;
            bullet.totPower = totalPower;
        }

        shot.SetActive(true);
        return shot;
    }

    private Vector2 MouthPoint => Mouth ? (Vector2)Mouth!.position : (Vector2)transform.position;

    /// <summary>The pointer in the world; without a camera, straight ahead of the mouth.</summary>
    private Vector2 PointerWorld()
    {
        var camera = Camera.main;
        return camera ? (Vector2)camera!.ScreenToWorldPoint(Input.mousePosition) : MouthPoint + Vector2.right;
    }

    /// <summary>In battles the dinosaur turns to face the tap.</summary>
    private void FaceTowards(float x)
    {
        var scale = transform.localScale;
        var here = transform.position.x;
        if ((x < here && scale.x > 0f) || (x > here && scale.x < 0f))
        {
            scale.x = -scale.x;
            transform.localScale = scale;
        }
    }
}
