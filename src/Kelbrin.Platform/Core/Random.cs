namespace Kelbrin.Platform.Core;

/// <summary>Random numbers from the running world's source.</summary>
public static class Random
{
    /// <summary>An integer in [min, max): the upper bound is excluded.</summary>
    public static int Range(int min, int max) => World.Current.Services.Random.Range(min, max);

    /// <summary>A float in [min, max], both included.</summary>
    public static float Range(float min, float max) => World.Current.Services.Random.Range(min, max);

    /// <summary>A float in [0, 1], both included.</summary>
    public static float value => World.Current.Services.Random.Value();

    public static Vector2 insideUnitCircle
    {
        get
        {
            var src = World.Current.Services.Random;
            var angle = src.Range(0f, MathF.PI * 2f);
            var r = MathF.Sqrt(src.Value());
            return new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
    }
}
