/*
 * Walks the object tree depth first, passing transform, view, alpha, clip, mask and depth down by
 * value, and gathers an item for each visited object with a widget or collider. Visit adds to two
 * lists in step, a sort key and its item; Collect then sorts the items by those keys.
 */
using System.Runtime.InteropServices;

namespace Velmora.Engine.Rendering;

/// <summary>Lists what is shown from back to front, the one order that both drawing and picking go by.</summary>
public sealed class SceneWalk
{
    private readonly List<SceneItem> _items = [];
    private readonly List<long> _keys = [];

    /// <summary>The list is reused by the next call.</summary>
    public List<SceneItem> Collect(World world)
    {
        _items.Clear();
        _keys.Clear();
        var screen = new Area(Vector2.Zero, world.Settings.ScreenSize);
        var top = new Context(Matrix3x2.Identity, Camera.ViewOf(world, SceneObject.DefaultLayer), 1, screen, null, 0);
        foreach (var child in world.Top.DrawOrder) Visit(child, top);
        CollectionsMarshal.AsSpan(_keys).Sort(CollectionsMarshal.AsSpan(_items));
        return _items;
    }

    private void Visit(Transform transform, Context context)
    {
        var item = transform.Object;
        var widget = item.Widget;
        // Returning here drops the whole subtree; a disabled widget of another kind is still
        // listed, and Renderer skips it.
        if (!item.ActiveSelf || widget is Panel { Enabled: false }) return;

        context.ToWorld = transform.LocalToParent * context.ToWorld;
        if (item.OwnLayer is { } layer) context.View = Camera.ViewOf(item.World, layer);
        if (widget is Panel { HasDepth: true } sorted) context.Depth = sorted.Depth;
        var toScreen = context.ToWorld * context.View;

        // Only children get this widget's alpha, clip and mask; its own item keeps the inherited
        // ones.
        var inner = context;
        inner.Alpha *= widget?.Alpha ?? 1;
        if (widget is Panel { Clipping: not Clipping.None } panel)
        {
            inner.Clip = inner.Clip.Intersect(panel.Area.Transformed(toScreen));
            if (panel is { Clipping: Clipping.Texture, ClipTexture: { } mask }) inner.Mask = new MaskPlace(mask, panel.Area, toScreen);
        }

        var children = transform.DrawOrder;
        var next = 0;
        while (next < children.Count && children[next].Object.Widget is { Depth: < 0 }) Visit(children[next++], inner);
        if (widget != null || item.Collider != null)
        {
            // The count makes keys unique, so the unstable sort keeps tree order within a depth:
            // depth 1 after two items gives 4294967298.
            var order = ((long)context.Depth << 32) + _items.Count;
            _keys.Add(order);
            _items.Add(new SceneItem(item, toScreen, context.Alpha, context.Clip, context.Mask, order));
        }
        while (next < children.Count) Visit(children[next++], inner);
    }

    private record struct Context(Matrix3x2 ToWorld, Matrix3x2 View, float Alpha, Area Clip, MaskPlace? Mask, int Depth);
}
