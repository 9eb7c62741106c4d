namespace Kelbrin.Shell;

/// <summary>The level-up particle and caption the gauges create from their templates.</summary>
public static class LevelUpEffect
{
    public const string MainCanvasTag = "MainCanvas";

    /// <summary>A copy of the particle template, where the template puts it or at <paramref name="at"/>.</summary>
    public static GameObject? Particle(GameObject? template, Vector3? at = null)
    {
        if (!template)
        {
            return null;
        }

        var copy = Object.Instantiate(template!);
        if (at is { } position)
        {
            copy.transform.position = position;
        }

        return copy;
    }

    /// <summary>A copy of the caption template under the object tagged "MainCanvas", at the world origin, scaled.</summary>
    public static GameObject? Caption(GameObject? template, float scale)
    {
        if (!template)
        {
            return null;
        }

        var copy = Object.Instantiate(template!);
        var canvas = GameObject.FindWithTag(MainCanvasTag);
        if (canvas)
        {
            copy.transform.SetParent(canvas!.transform, true);
        }

        copy.transform.position = Vector3.zero;
        copy.transform.localScale = new Vector3(scale, scale, scale);
        return copy;
    }
}
