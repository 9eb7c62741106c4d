namespace Kelbrin.Effects.PoolSample;

/// <summary>The sample's shooter: each press of the primary button takes a bullet from the pool and puts it one unit
/// above the player.</summary>
public sealed class Player : Behaviour
{
    public string bulletName = "bullet";

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0))
        {
            return;
        }

        var bullet = ObjectPool.Instance?.PopFromPool(bulletName);
        if (bullet is null)
        {
            return;
        }

        bullet.transform.position = transform.position + Vector3.up;
        bullet.SetActive(true);
    }
}
