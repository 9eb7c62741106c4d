using System.Collections;

namespace Kelbrin.Play;

/// <summary>
/// Makes a dinosaur hover for show: it rises for <see cref="TurnSeconds"/> and sinks for as long, at
/// <see cref="Speed"/> units per second, while its shadow and its stat canvas keep their place. Changes no game state.
/// </summary>
public sealed class Dino_SpecialMove : Behaviour
{
    public const float Speed = 0.3f;
    public const float TurnSeconds = 1.2f;

    /// <summary>The stat canvas of the dinosaur, once it has one.</summary>
    public Transform? StatCanvas;

    /// <summary>The child "Shadow", once both it and the stat canvas exist.</summary>
    public Transform? Shadow;

    public Vector3 dinoInitPos;
    public Vector3 dinoTargetPos;

    /// <summary>0 rising, 1 sinking.</summary>
    public int turn;

    /// <summary>1 while the next turn is scheduled.</summary>
    public int ifif;

    protected override void Start()
    {
        dinoInitPos = transform.position;
        dinoTargetPos = dinoInitPos + new Vector3(0f, 2f, 0f);
        StartCoroutine(FindShadowAndCanvas());
    }

    protected override void Update()
    {
        var s = Speed * Time.deltaTime;
        if (turn == 0)
        {
            Move(s);
            if (ifif == 0)
            {
                ifif = 1;
                Invoke(nameof(TurnToDown), TurnSeconds);
            }
        }
        else if (turn == 1)
        {
            Move(-s);
            if (ifif == 0)
            {
                ifif = 1;
                Invoke(nameof(TurnToUp), TurnSeconds);
            }
        }
    }

    public void TurnToDown()
    {
        turn = 1;
        ifif = 0;
    }

    public void TurnToUp()
    {
        turn = 0;
        ifif = 0;
    }

    private void Move(float up)
    {
        var step = new Vector3(0f, up, 0f);
        transform.position += step;
        if (Shadow)
        {
            Shadow!.position -= step;
        }

        if (StatCanvas)
        {
            StatCanvas!.position -= step;
        }
    }

    // The stat canvas is made at the dinosaur's set-up, after this starts; both are kept together, so a dinosaur
    // without a shadow keeps everything moving with it.
    private IEnumerator FindShadowAndCanvas()
    {
        var dino = GetComponent<Dino_Individual>();
        while (true)
        {
            var shadow = transform.Find("Shadow");
            if (shadow && dino && dino!.Char_StatCanvas)
            {
                Shadow = shadow;
                StatCanvas = dino.Char_StatCanvas!.transform;
                yield break;
            }

            yield return null;
        }
    }
}
