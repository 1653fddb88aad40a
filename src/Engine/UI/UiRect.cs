using System.Numerics;

namespace YardRunner.Engine;

/// <summary>
/// The rectangle of a UI object, laid out in its parent's rectangle (the canvas for a direct child of
/// the canvas object). Objects between without a UiRect pass their parent's rectangle through.
/// </summary>
/// <remarks>
/// Anchors are fractions of the parent rectangle. With both anchors at one point, <see cref="Size"/> is
/// the size; with stretched anchors it is added to the anchors' span (0 fills it exactly).
/// <see cref="AnchoredPosition"/> places the pivot relative to the anchors' reference point.
/// </remarks>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that is placed, in fractions of its own size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Scales the rectangle and everything inside it about the pivot.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees counter-clockwise about the pivot. Drawing only: children and hit tests ignore it.</summary>
    public float Rotation { get; set; }

    /// <summary>Stops the pointer from reaching anything below, even where nothing here reacts to it (modal panels).</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>
    /// Drawn and hit over the whole window, beyond the canvas's bars, so a dim or backdrop leaves no bright strip
    /// beside the canvas; children still lay out in the rectangle the anchors give.
    /// </summary>
    public bool FillsWindow { get; set; }

    /// <summary>Fills the parent rectangle, less <paramref name="inset"/> on every side.</summary>
    public UiRect Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        Size = new Vector2(-2f * inset);
        return this;
    }

    /// <summary>Fills the parent rectangle for the children and the whole window for the eye and the pointer.</summary>
    public UiRect FillWindow()
    {
        FillsWindow = true;
        return Stretch();
    }

    /// <summary>A fixed-size rectangle whose pivot sits at <paramref name="position"/> from the anchor point.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        AnchoredPosition = position;
        Size = size;
        return this;
    }

    /// <summary>The rectangle on the canvas, with the scales of this object and its ancestors applied.</summary>
    public Rect CanvasRect => Resolve().Rect;

    /// <summary>Where the pivot lies on the canvas; setting it moves the object there.</summary>
    public Vector2 CanvasPosition
    {
        get => Resolve().CanvasPivot;
        set
        {
            var r = Resolve();
            AnchoredPosition += CanvasMap.Divide(value - r.CanvasPivot, r.ParentMap.Scale);
        }
    }

    /// <summary>The canvas this object is drawn on, or null when it is on none.</summary>
    public Canvas? Canvas => Ui.CanvasAbove(Transform);

    internal Layout Resolve()
    {
        var parentLayout = ParentLayout(out var map);
        return Layout.Of(this, parentLayout, map);
    }

    /// <summary>The parent's layout rectangle and the mapping from its layout space to the canvas.</summary>
    Rect ParentLayout(out CanvasMap map)
    {
        for (var t = Transform.Parent; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() != null) break;
            var rect = t.GameObject.GetComponent<UiRect>();
            if (rect == null) continue;
            var layout = rect.Resolve();
            map = layout.ChildMap;
            return layout.Local;
        }
        map = CanvasMap.Identity;
        return Ui.CanvasBounds;
    }
}

/// <summary>canvas = Offset + Scale * point, for points in a layout space.</summary>
internal readonly record struct CanvasMap(Vector2 Offset, Vector2 Scale)
{
    public static readonly CanvasMap Identity = new(Vector2.Zero, Vector2.One);

    public Vector2 Apply(Vector2 p) => Offset + Scale * p;

    /// <summary>A canvas distance back in layout units; an axis scaled to nothing stays put.</summary>
    public static Vector2 Divide(Vector2 d, Vector2 scale) =>
        new(scale.X == 0f ? 0f : d.X / scale.X, scale.Y == 0f ? 0f : d.Y / scale.Y);
}

/// <summary>A UiRect resolved: its rectangle in its parent's layout space, on the canvas, and the map its children use.</summary>
internal readonly record struct Layout(Rect Local, Rect Rect, Vector2 CanvasPivot, CanvasMap ParentMap, CanvasMap ChildMap)
{
    public static Layout Of(UiRect e, Rect parent, CanvasMap map)
    {
        var anchorMin = parent.Min + e.AnchorMin * parent.Size;
        var anchorMax = parent.Min + e.AnchorMax * parent.Size;
        var size = anchorMax - anchorMin + e.Size;
        var reference = Vector2.Lerp(anchorMin, anchorMax, e.Pivot);
        var pivot = reference + e.AnchoredPosition;
        var min = pivot - e.Pivot * size;
        var layout = new Rect(min.X, min.Y, size.X, size.Y);
        // Children share the parent's layout space, scaled about this pivot.
        var child = new CanvasMap(map.Offset + map.Scale * pivot * (Vector2.One - e.Scale), map.Scale * e.Scale);
        var a = child.Apply(layout.Min);
        var b = child.Apply(layout.Max);
        var rect = e.FillsWindow ? Ui.WindowBounds : Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        return new Layout(layout, rect, map.Apply(pivot), map, child);
    }
}
