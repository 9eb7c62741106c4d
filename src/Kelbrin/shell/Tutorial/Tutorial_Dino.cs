using Kelbrin.Platform.Animation;
using Kelbrin.Platform.Audio;
using Kelbrin.Platform.Physics;
using Kelbrin.Platform.Rendering;
using Kelbrin.State;

namespace Kelbrin.Shell;

/// <summary>The tutorial dinosaur: once enabled, fires a shot toward every pointer press, always to the right.</summary>
public sealed class Tutorial_Dino : Behaviour
{
    /// <summary>The push of a shot per world unit of aim (a long aim is cut to length 1 first when it reaches
    /// <see cref="LongAim"/>).</summary>
    public const float ForcePerUnit = 100f * 1.5f;

    public const float LongAim = 100f;

    public AudioClip? dinoSound;
    public AudioClip? fireSound;
    public Transform? Mouth;
    public GameObject? bullet;

    private Animator? _animator;

    protected override void Awake() => _animator = GetComponent<Animator>();

    /// <summary>The push a shot gets when aimed from <paramref name="mouth"/> at <paramref name="point"/>.</summary>
    public static Vector2 ShotForce(Vector2 mouth, Vector2 point)
    {
        var d = point - mouth;
        d.x = MathF.Abs(d.x);
        if (d.x < 1f)
        {
            d.x = 1f;
        }

        return d.magnitude < LongAim ? d * ForcePerUnit : d.normalized * ForcePerUnit;
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0))
        {
            return;
        }

        _animator?.SetTrigger("Fire");
        if (!bullet || Camera.main is not { } cam)
        {
            return;
        }

        var p = cam.ScreenToWorldPoint(Input.mousePosition);
        var from = Mouth ? Mouth!.position : transform.position;
        var shot = Instantiate(bullet!, new Vector3(from.x, from.y, 0f), Quaternion.identity);
        if (shot.GetComponent<Rigidbody2D>() is { } body)
        {
            body.AddForce(ShotForce(new Vector2(from.x, from.y), new Vector2(p.x, p.y)));
        }
    }

    /// <summary>Animation event of the firing animation.</summary>
    public void FireSoundSet()
    {
        if (ControlTowerScript.instance is { SoundOff: true })
        {
            return;
        }

        AudioSource.PlayClipAtPoint(dinoSound, transform.position, 0.7f);
        AudioSource.PlayClipAtPoint(fireSound, transform.position, 1f);
    }
}
