using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Tests;

/// <summary>Where things are drawn on the canvas, for checks that one thing does not cover another.</summary>
public static class Layout
{
    public static readonly Rect Canvas = new(0f, 0f, Ui.CanvasWidth, Ui.CanvasHeight);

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

    /// <summary>One thing drawn this frame: where it shows (cut to its clip), in draw order, and whether it hides what lies under it.</summary>
    public readonly record struct Piece(UiRect Element, Rect Rect, int Order, bool Opaque, float Radius)
    {
        public string Name => Element.GameObject.Name;

        /// <summary>Inside it, rounded corners cut off.</summary>
        public bool Covers(Vector2 p)
        {
            if (!Rect.Contains(p)) return false;
            float r = MathF.Min(Radius, MathF.Min(Rect.Width, Rect.Height) / 2f);
            var inner = Vector2.Clamp(p, Rect.Min + new Vector2(r), Rect.Max - new Vector2(r));
            return Vector2.DistanceSquared(p, inner) <= r * r + 0.01f;
        }
    }

    /// <summary>What the renderer draws this frame, in its order, leaving out what draws nothing.</summary>
    public static List<Piece> Drawn()
    {
        var pieces = new List<Piece>();
        foreach (var item in Ui.DrawOrder())
        {
            var obj = item.Element.GameObject;
            var rect = item.Clip is { } clip ? item.Rect.Intersect(clip) : item.Rect;
            var panel = obj.GetComponent<Panel>() is { Enabled: true, Color.A: > 0f } p ? p : null;
            var image = obj.GetComponent<Image>() is { Enabled: true, Color.A: > 0f, FillAmount: > 0f } i ? i : null;
            bool text = obj.GetComponent<Text>() is { Enabled: true, Color.A: > 0f } t && t.Value.Length > 0;
            bool shows = panel != null || image != null || text || obj.GetComponent<Slider>() != null;
            if (!shows || rect.Width <= 0.5f || rect.Height <= 0.5f) continue;
            bool opaque = panel is { Color.A: >= 0.999f } || image is { Sprite: null or "", Color.A: >= 0.999f, FillAmount: >= 1f };
            float radius = panel is { Color.A: >= 0.999f } ? panel.CornerRadius * item.Scale.Y : 0f;
            pieces.Add(new Piece(item.Element, rect, pieces.Count, opaque, radius));
        }
        return pieces;
    }

    /// <summary>The drawn pieces of <paramref name="root"/>'s tree.</summary>
    public static IEnumerable<Piece> Of(this List<Piece> drawn, GameObject root) => drawn.Where(p => Within(p.Element.Transform, root.Transform));

    /// <summary>Where <paramref name="beneath"/> shows through the opaque pieces <paramref name="top"/> draws over it, on a grid of points a few units apart.</summary>
    public static IEnumerable<string> ShowsThrough(List<Piece> drawn, GameObject top, GameObject beneath)
    {
        var cover = drawn.Of(top).Where(p => p.Opaque).ToList();
        foreach (var piece in drawn.Of(beneath))
        {
            var r = piece.Rect;
            int nx = (int)MathF.Ceiling(r.Width / 6f), ny = (int)MathF.Ceiling(r.Height / 6f);
            bool seen = false;
            for (int i = 0; i <= nx && !seen; i++)
                for (int j = 0; j <= ny && !seen; j++)
                {
                    var p = new Vector2(r.X + r.Width * i / nx, r.Y + r.Height * j / ny);
                    // A point on the window's edge is drawn only if inside it.
                    if (!Inside(new Rect(p.X, p.Y, 0f, 0f), Ui.WindowBounds)) continue;
                    seen = !cover.Exists(c => c.Order > piece.Order && c.Covers(p));
                }
            if (seen) yield return $"{piece.Name} of {beneath.Name} shows through {top.Name}";
        }
    }

    /// <summary>
    /// Buttons of <paramref name="root"/> whose middle lies, outside their own tree, under anything opaque drawn after them,
    /// or under a panel or a text of their own screen: a button hidden or half seen, which a tap may not reach.
    /// </summary>
    public static IEnumerable<string> Buried(List<Piece> drawn, GameObject root) =>
        from button in drawn.Of(root)
        where button.Element.GetComponent<Button>() is { Interactable: true }
        let middle = button.Rect.Centre
        from over in drawn
        where over.Order > button.Order && over.Covers(middle) && !Within(over.Element.Transform, button.Element.Transform)
        where over.Opaque || (Within(over.Element.Transform, root.Transform)
            && (over.Element.GetComponent<Panel>() is { Color.A: >= 0.5f } || over.Element.GetComponent<Text>() != null))
        select $"{button.Name} lies under {over.Name}";

    /// <summary>A drawn panel that spans the whole canvas is a dim or a backdrop: it must reach every edge of the window too.</summary>
    public static IEnumerable<string> ShortDims(List<Piece> drawn) =>
        from p in drawn
        where p.Element.GetComponent<Panel>() is { Enabled: true } && Inside(Canvas, p.Element.CanvasRect)
        where !Inside(Ui.WindowBounds, p.Rect)
        select $"{p.Name} dims {Span(p.Rect)}, not the window {Span(Ui.WindowBounds)}";

    /// <summary>A rectangle as its corners, short enough to read in a list of faults.</summary>
    static string Span(Rect r) => FormattableString.Invariant($"({r.X:0},{r.Y:0})-({r.XMax:0},{r.YMax:0})");

    /// <summary>
    /// Texts of <paramref name="root"/> that run outside their box (their lines taller than it, as the renderer sets them),
    /// out of the panel they are written on, or out of the window.
    /// </summary>
    public static IEnumerable<string> Spills(List<Piece> drawn, GameObject root)
    {
        foreach (var piece in drawn.Of(root))
        {
            if (piece.Element.GetComponent<Text>() is not { Enabled: true } text || text.Value.Length == 0) continue;
            var box = piece.Element.CanvasRect;
            float scale = box.Height / MathF.Max(piece.Element.Size.Y, 1e-3f);
            int lines = text.Value.Split('\n').Length;
            if (piece.Element.AnchorMin == piece.Element.AnchorMax && text.FontSize * (1.1f * (lines - 1) + 1f) * scale > box.Height + 0.5f)
                yield return $"{piece.Name} (\"{text.Value}\") is taller than its box";
            // One wholly outside waits off screen to slide in.
            if (Overlap(box, Ui.WindowBounds) && !Inside(box, Ui.WindowBounds)) yield return $"{piece.Name} (\"{text.Value}\") runs out of the window";
            var on = piece.Element.Transform;
            while (on != root.Transform && on.GameObject.GetComponent<Panel>() == null) on = on.Parent!;
            if (on != piece.Element.Transform && on.GameObject.GetComponent<Panel>() != null && on != root.Transform
                && !Inside(box, on.GameObject.GetComponent<UiRect>()!.CanvasRect))
                yield return $"{piece.Name} (\"{text.Value}\") spills out of {on.GameObject.Name}";
        }
    }

    /// <summary>The canvas box the drawn parts of a model cover in the main camera's picture, or null when a part is behind the eye.</summary>
    public static Rect? Seen(GameObject model)
    {
        var camera = Camera.Main!;
        var view = Quaternion.Inverse(camera.Transform.Rotation);
        float tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f), aspect = (float)Screen.Width / Screen.Height;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var part in Parts(model))
        {
            var world = part.Transform.WorldMatrix;
            for (int corner = 0; corner < 8; corner++)
            {
                var unit = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                var local = Vector3.Transform(Vector3.Transform(unit, world) - camera.Transform.Position, view);
                if (local.Z <= camera.NearClip) return null;
                var ndc = new Vector2(local.X / (local.Z * tanHalf * aspect), local.Y / (local.Z * tanHalf));
                var canvas = Ui.ScreenToCanvas((ndc + Vector2.One) / 2f * new Vector2(Screen.Width, Screen.Height));
                min = Vector2.Min(min, canvas);
                max = Vector2.Max(max, canvas);
            }
        }
        return Rect.FromMinMax(min, max);
    }

    static IEnumerable<MeshRenderer> Parts(GameObject model)
    {
        if (!model.ActiveSelf) yield break;
        if (model.GetComponent<MeshRenderer>() is { Enabled: true } part) yield return part;
        foreach (var child in model.Transform.Children)
            foreach (var p in Parts(child.GameObject)) yield return p;
    }

    /// <summary>The model stands in full in the window, with nothing drawn over it but the pieces <paramref name="allowed"/> lets through.</summary>
    public static IEnumerable<string> Hides(List<Piece> drawn, GameObject model, Func<Piece, bool> allowed)
    {
        if (Seen(model) is not { } box) yield return $"{model.Name} is behind the camera";
        else
        {
            // One wholly outside waits off screen to slide in.
            if (Overlap(box, Ui.WindowBounds) && !Inside(box, Ui.WindowBounds)) yield return $"{model.Name} at {box} is cut by the window's edge {Ui.WindowBounds}";
            foreach (var p in drawn.Where(p => !allowed(p) && Overlap(p.Rect, box)))
                yield return $"{p.Name} {Span(p.Rect)} lies on {model.Name} {Span(box)}";
        }
    }
}
