/*
 * Turns one canvas's tree into draw-list calls: CanvasWalker reports the elements in draw order
 * and DrawVisitor passes each report to the builder.
 */
using Kelbrin.Platform.Rendering;

namespace Kelbrin.Platform.UI;

/// <summary>Adds a sorting canvas's tree to the draw list as one group (render phase).</summary>
internal static class CanvasDrawer
{
    public static void Draw(Canvas canvas, DrawListBuilder builder)
    {
        // A nested canvas without its own sorting stops here, because its root's walk already
        // draws it.
        if (!canvas.IsSortingRoot
            || !CanvasWalker.TryMapping(canvas, builder.HasCamera, builder.CameraMapping, builder.Screen, out var map))
        {
            return;
        }

        // Opened only after both checks pass, so the early return leaves no group open.
        builder.BeginGroup(builder.SortingLayers.ValueOf(canvas.sortingLayerName), canvas.sortingOrder, canvas.transform.position.z);
        var visitor = new DrawVisitor(builder);
        CanvasWalker.Walk(canvas, map, ref visitor);
        builder.EndGroup();
    }

    private readonly struct DrawVisitor : ICanvasVisitor
    {
        private readonly DrawListBuilder _builder;

        public DrawVisitor(DrawListBuilder builder) => _builder = builder;

        public void Graphic(Graphic graphic, in UINode node, in UIEffects effects) => graphic.Draw(_builder, node, effects);

        public void BeginClip(Rect screenRect) => _builder.PushClip(screenRect);

        public void EndClip() => _builder.PopClip();

        /// <summary>
        /// The walker calls this after EndClip, so the caret lies over the children and outside the
        /// field's own mask.
        /// </summary>
        public void AfterChildren(InputField field, in UINode node) => field.DrawCaret(_builder, node);
    }
}
