using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Tests;

/// <summary>Where things are drawn on the canvas, for checks that one thing does not cover another.</summary>
public static class Layout
{
    /// <summary>The shown objects under <paramref name="root"/> (itself included) that draw <typeparamref name="T"/>.</summary>
    public static List<UiRect> Shown<T>(GameObject root) where T : Component
    {
        var found = new List<UiRect>();
        Walk(root.Transform, t =>
        {
            if (t.GameObject.GetComponent<T>() is not { Enabled: true } part || t.GameObject.GetComponent<UiRect>() is not { } rect) return;
            bool drawn = part switch
            {
                Text text => text.Value.Length > 0 && text.Color.A > 0f,
                Image image => image.Sprite is { Length: > 0 } && image.Color.A > 0f,
                _ => true,
            };
            if (drawn) found.Add(rect);
        });
        return found;
    }

    static void Walk(Transform t, Action<Transform> visit)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        visit(t);
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), visit);
    }

    /// <summary>
    /// The canvas box an element covers once drawn turned about its pivot: an icon's shapes, fitted to the
    /// square in the middle of its rectangle as the drawer fits them, else the whole rectangle.
    /// </summary>
    public static Rect Drawn(UiRect element)
    {
        var r = element.CanvasRect;
        if (element.GameObject.GetComponent<Image>() is { Sprite: { } sprite } && SpriteLibrary.Find(sprite) is { } recipe)
        {
            float side = MathF.Min(r.Width, r.Height), k = side / recipe.Size;
            var topLeft = new Vector2(r.X + (r.Width - side) / 2f, r.Y + (r.Height + side) / 2f);
            Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
            foreach (var shape in recipe.Shapes)
            {
                var (from, to) = Bounds(shape);
                lo = Vector2.Min(lo, from);
                hi = Vector2.Max(hi, to);
            }
            // Recipes count y downwards.
            r = Rect.FromMinMax(new Vector2(topLeft.X + lo.X * k, topLeft.Y - hi.Y * k), new Vector2(topLeft.X + hi.X * k, topLeft.Y - lo.Y * k));
        }
        var pivot = element.CanvasPosition;
        float a = element.Rotation * MathF.PI / 180f;
        var turn = Matrix3x2.CreateRotation(a, pivot);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var corner in new[] { r.Min, r.Max, new Vector2(r.X, r.YMax), new Vector2(r.XMax, r.Y) })
        {
            var p = Vector2.Transform(corner, turn);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>A shape's box in its recipe's units.</summary>
    public static (Vector2 min, Vector2 max) Bounds(SpriteShape shape) => shape switch
    {
        CircleShape c => (c.Centre - new Vector2(c.Radius), c.Centre + new Vector2(c.Radius)),
        RingShape r => (r.Centre - new Vector2(r.Outer), r.Centre + new Vector2(r.Outer)),
        BoxShape b => (b.Corner, b.Corner + b.Size),
        TriangleShape t => (Vector2.Min(t.A, Vector2.Min(t.B, t.C)), Vector2.Max(t.A, Vector2.Max(t.B, t.C))),
        LineShape l => (Vector2.Min(l.From, l.To), Vector2.Max(l.From, l.To)),
        _ => throw new ArgumentException("Unknown shape " + shape),
    };

    /// <summary>The two share more than a sliver: edges that touch do not count.</summary>
    public static bool Overlap(Rect a, Rect b)
    {
        var both = a.Intersect(b);
        return both.Width > 0.5f && both.Height > 0.5f;
    }

    /// <summary>Inside, give or take half a unit.</summary>
    public static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    public static bool Within(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
