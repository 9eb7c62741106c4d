using Kelbrin.Platform.Rendering;

namespace Kelbrin.TeamBattle;

/// <summary>Keeps the endless field covered: a backdrop tile that has fallen behind the left edge of the view moves
/// to the far right end of the row. Every other tile is mirrored, so neighbours meet with the same picture at their
/// common edge.</summary>
public sealed class BackdropLoop : Behaviour
{
    public Transform[] tiles = [];

    /// <summary>How far right of its origin a tile reaches, and a mirrored one.</summary>
    public float tileRight;
    public float mirroredRight;

    /// <summary>The distance between the origins of neighbouring tiles.</summary>
    public float tileWidth;

    public float viewHalfWidth = 14f;

    protected override void LateUpdate()
    {
        if (Camera.main is not { } cam || !cam || tiles.Length == 0)
        {
            return;
        }

        var left = cam.transform.position.x - viewHalfWidth;
        foreach (var tile in tiles)
        {
            if (tile && tile.position.x + (tile.localScale.x < 0f ? mirroredRight : tileRight) < left)
            {
                tile.position += new Vector3(tileWidth * tiles.Length, 0f, 0f);
            }
        }
    }
}
