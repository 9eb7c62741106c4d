using Kelbrin.Platform.Core;
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Platform.UI;

/// <summary>
/// Walks the tree of a sorting canvas in draw order (an object's graphics, then its children in sibling order),
/// working out each element's place on screen from its transform and rectangle on the way down, so no transform is
/// asked for its world values more than once. Nested canvases with their own sorting are left to their own walk;
/// the tree of a switched-off nested canvas is not walked at all.
/// Used in the render phase to draw and in the pointer phase to hit; allocates nothing.
/// </summary>
internal static class CanvasWalker
{
    public static void Walk<TVisitor>(Canvas canvas, in ScreenMapping map, ref TVisitor visitor)
        where TVisitor : struct, ICanvasVisitor
    {
        var t = canvas.transform;
        var parentSize = canvas.rectTransform.ParentRectTransform?.rect.size ?? Vector2.zero;

        // On a y-down screen a counter-clockwise world turn looks clockwise-negative, unless the view is mirrored.
        var turn = map.ScaleX * map.ScaleY < 0f ? -1f : 1f;
        Visit(t, t.position, t.lossyScale, t.rotation.zDegrees, parentSize, true, map, turn, ref visitor);
    }

    /// <summary>The live canvas that decides how <paramref name="canvas"/>'s tree is mapped to the screen, and that
    /// mapping; false when nothing maps it (a world canvas with no main camera).</summary>
    public static bool TryMapping(Canvas canvas, bool hasCamera, in ScreenMapping cameraMapping, Rect screen, out ScreenMapping map)
    {
        var root = canvas.rootCanvas;
        if (root.renderMode == RenderMode.ScreenSpaceCamera)
        {
            var rt = root.transform;
            map = ScreenMapping.FromCanvasPlane(rt.position, rt.lossyScale, (int)screen.width, (int)screen.height);
            return true;
        }

        map = cameraMapping;
        return hasCamera;
    }

    private static void Visit<TVisitor>(Transform t, Vector3 position, Vector3 scale, float rotation, Vector2 parentSize,
        bool isRoot, in ScreenMapping map, float turn, ref TVisitor visitor)
        where TVisitor : struct, ICanvasVisitor
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
        {
            return;
        }

        RectTransform? rt = null;
        Shadow? shadow = null;
        Outline? outline = null;
        InputField? field = null;
        var clips = false;
        var graphics = 0;
        foreach (var c in go.ComponentList)
        {
            switch (c)
            {
                case RectTransform r when !r.IsDestroyed:
                    rt ??= r;
                    break;
                case Canvas cv when !isRoot && (!cv.enabled || cv.overrideSorting):
                    // A switched-off canvas hides its tree; one with its own sorting is walked as a group of its own.
                    return;
                case Graphic g when g.isActiveAndEnabled:
                    graphics++;
                    break;
                case Outline o when o.isActiveAndEnabled:
                    outline ??= o;
                    break;
                case Shadow s when s.isActiveAndEnabled:
                    shadow ??= s;
                    break;
                case RectMask2D m when m.isActiveAndEnabled:
                    clips = true;
                    break;
                case InputField f when f.isActiveAndEnabled:
                    field ??= f;
                    break;
            }
        }

        var size = rt?.SizeIn(parentSize) ?? Vector2.zero;
        var rect = rt?.RectFor(size) ?? default;
        var node = new UINode(map.Map(position), scale.x * map.ScaleX, scale.y * map.ScaleY, turn * rotation, rect);
        if (graphics > 0)
        {
            var effects = new UIEffects(shadow, outline);
            foreach (var c in go.ComponentList)
            {
                if (c is Graphic g && g.isActiveAndEnabled)
                {
                    visitor.Graphic(g, node, effects);
                }
            }
        }

        if (clips)
        {
            visitor.BeginClip(node.ScreenRect);
        }

        foreach (var child in t.ChildList)
        {
            if (child.IsDestroyed)
            {
                continue;
            }

            var lp = child.localPosition;
            var ls = child.localScale;
            var childPosition = new Vector3(position.x + (lp.x * scale.x), position.y + (lp.y * scale.y), position.z + (lp.z * scale.z));
            var childScale = new Vector3(scale.x * ls.x, scale.y * ls.y, scale.z * ls.z);
            Visit(child, childPosition, childScale, rotation + child.localRotation.zDegrees, size, false, map, turn, ref visitor);
        }

        if (clips)
        {
            visitor.EndClip();
        }

        if (field is not null)
        {
            visitor.AfterChildren(field, node);
        }
    }
}
