namespace Kelbrin.Effects;

/// <summary>A steady drift of <see cref="moveDir"/> and growth of <see cref="scaleFactor"/> units per second.</summary>
public sealed class MoveToAnywhere : Behaviour
{
    public Vector3 moveDir;
    public Vector3 scaleFactor;
    public bool moving;
    public bool scaling;

    protected override void Update()
    {
        if (moving)
        {
            transform.position += moveDir * Time.deltaTime;
        }

        if (scaling)
        {
            transform.localScale += scaleFactor * Time.deltaTime;
        }
    }
}
