namespace Kelbrin.Effects.PoolSample;

/// <summary>The sample's bullet: it flies up for <see cref="lifeTime"/> seconds and goes back to the pool named
/// <see cref="poolItemName"/>.</summary>
public sealed class BulletMove : Behaviour
{
    public string poolItemName = "bullet";
    public float moveSpeed = 3f;
    public float lifeTime = 3f;
    public float _elapsedTime;
    public bool _isInitialized;

    protected override void OnEnable() => _isInitialized = true;

    protected override void Update()
    {
        transform.position += Vector3.up * moveSpeed * Time.deltaTime;
        if (GetTimer() > lifeTime)
        {
            SetTimer();
            ObjectPool.Instance?.PushToPool(poolItemName, gameObject);
        }
    }

    public float GetTimer() => _elapsedTime += Time.deltaTime;

    public void SetTimer() => _elapsedTime = 0f;
}
