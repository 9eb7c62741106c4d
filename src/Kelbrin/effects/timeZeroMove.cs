namespace Kelbrin.Effects;

/// <summary>Bobs its object 5 units around its starting height at 0.2 units per frame. It steps per frame, so it keeps
/// moving while game time stands still.</summary>
public sealed class timeZeroMove : Behaviour
{
    public float startYpos;
    public float range;
    public float moveSpd;
    public Vector3 spdVector;
    public bool moveDown_b;

    protected override void Start()
    {
        startYpos = transform.localPosition.y;
        range = 5f;
        moveSpd = 0.2f;
        spdVector = new Vector3(0f, 0.2f, 0f);
    }

    protected override void Update()
    {
        var y = transform.localPosition.y;
        if (y > startYpos + range)
        {
            moveDown_b = true;
        }
        else if (y < startYpos - range)
        {
            moveDown_b = false;
        }

        transform.localPosition += moveDown_b ? spdVector * -1f : spdVector;
    }
}
