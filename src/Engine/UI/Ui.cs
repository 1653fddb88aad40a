using System.Numerics;

namespace YardRunner.Engine;

/// <summary>One UI object to draw this frame, resolved.</summary>
/// <param name="Element">The object's rectangle; its other components (panel, image, slider, button, text) say what to draw.</param>
/// <param name="Rect">Where it lies on the canvas, scales applied (rotation not: turn it about the pivot when drawing).</param>
/// <param name="Clip">The scroll viewport it must be cut to, on the canvas, or null.</param>
/// <param name="Scale">The product of its own and its ancestors' scales, for font sizes and corner radii.</param>
public readonly record struct UiDrawItem(UiRect Element, Rect Rect, Rect? Clip, Vector2 Scale);

/// <summary>
/// The UI's canvas and its pointer handling. The 720 x 1280 canvas is scaled uniformly to fit inside the
/// screen and centred on it, so the whole canvas is always visible with bars beside or above it.
/// </summary>
public static class Ui
{
    public const float CanvasWidth = 720f;
    public const float CanvasHeight = 1280f;

    /// <summary>Canvas units the pointer must travel before a press inside scroll content becomes a drag.</summary>
    public const float DragThreshold = 10f;

    internal static readonly Rect CanvasBounds = new(0f, 0f, CanvasWidth, CanvasHeight);

    static List<Canvas> canvases = new();
    static List<Canvas> sortedCanvases = new();
    static List<UiDrawItem> drawList = new();
    static List<ScrollContent> coasting = new();
    static Button? pressedButton;
    /// <summary>The backdrop a press landed on when it found no button there.</summary>
    static UiRect? pressedBackdrop;
    static Slider? draggedSlider;
    static ScrollContent? scrollCandidate;
    static bool dragging;
    static Vector2 pressStart;
    static Vector2 lastPointer;
    static Button? hoveredButton;

    /// <summary>Screen pixels per canvas unit.</summary>
    public static float CanvasScale => MathF.Min(Screen.Width / CanvasWidth, Screen.Height / CanvasHeight);

    /// <summary>Screen position of the canvas's bottom-left corner.</summary>
    public static Vector2 CanvasOrigin
    {
        get
        {
            float s = CanvasScale;
            return new Vector2((Screen.Width - CanvasWidth * s) / 2f, (Screen.Height - CanvasHeight * s) / 2f);
        }
    }

    /// <summary>The whole window in canvas units: the canvas and the bars beside or above it.</summary>
    public static Rect WindowBounds => Rect.FromMinMax(ScreenToCanvas(Vector2.Zero), ScreenToCanvas(new Vector2(Screen.Width, Screen.Height)));

    public static Vector2 ScreenToCanvas(Vector2 screen) => (screen - CanvasOrigin) / CanvasScale;

    public static Vector2 CanvasToScreen(Vector2 canvas) => CanvasOrigin + canvas * CanvasScale;

    public static Rect CanvasToScreen(Rect canvas)
    {
        float s = CanvasScale;
        var min = CanvasToScreen(canvas.Min);
        return new Rect(min.X, min.Y, canvas.Width * s, canvas.Height * s);
    }

    /// <summary>
    /// Every visible UI object in draw order: canvases by sort order, and within a canvas parents before
    /// children and earlier siblings before later ones, so later items draw on top. The list is reused.
    /// </summary>
    public static IReadOnlyList<UiDrawItem> DrawOrder()
    {
        drawList.Clear();
        foreach (var canvas in SortedCanvases())
            for (int i = 0; i < canvas.Transform.ChildCount; i++)
                Collect(drawList, canvas.Transform.GetChild(i), CanvasBounds, CanvasMap.Identity, null);
        return drawList;
    }

    static void Collect(List<UiDrawItem> list, Transform t, Rect parent, CanvasMap map, Rect? clip)
    {
        if (!Enter(t, ref parent, ref map, ref clip, out var item)) return;
        if (item is { } drawn) list.Add(drawn);
        // Indexed, so walking the tree every frame allocates nothing.
        for (int i = 0; i < t.ChildCount; i++) Collect(list, t.GetChild(i), parent, map, clip);
    }

    /// <summary>
    /// Lays out a visible UI object: its draw item when it has a rectangle, and in <paramref name="parent"/>,
    /// <paramref name="map"/> and <paramref name="clip"/> what its children are laid out in. False when it is not shown.
    /// </summary>
    static bool Enter(Transform t, ref Rect parent, ref CanvasMap map, ref Rect? clip, out UiDrawItem? item)
    {
        item = null;
        var obj = t.GameObject;
        if (!obj.ActiveInHierarchy || obj.IsDestroyed) return false;
        // One look through the components for the four that matter here: the pointer's hover walks the tree every frame.
        bool isCanvas = false, cuts = false;
        UiRect? element = null;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is Canvas) isCanvas = true;
            else if (c is UiRect rect) element ??= rect;
            else if (c is ScrollContent or Mask && c.Enabled) cuts = true;
        }
        // A canvas inside a canvas draws in its place but lays its children out on the whole canvas again.
        if (isCanvas)
        {
            parent = CanvasBounds;
            map = CanvasMap.Identity;
            return true;
        }
        if (element == null) return true;
        var layout = Layout.Of(element, parent, map);
        item = new UiDrawItem(element, layout.Rect, clip, layout.ChildMap.Scale);
        if (cuts) clip = clip?.Intersect(layout.Rect) ?? layout.Rect;
        parent = layout.Local;
        map = layout.ChildMap;
        return true;
    }

    static List<Canvas> SortedCanvases()
    {
        sortedCanvases.Clear();
        // Insertion keeps canvases of equal order in their enable order.
        foreach (var canvas in canvases)
        {
            if (CanvasAbove(canvas.Transform) != null) continue; // drawn with the canvas it sits in
            int i = sortedCanvases.Count;
            while (i > 0 && sortedCanvases[i - 1].SortOrder > canvas.SortOrder) i--;
            sortedCanvases.Insert(i, canvas);
        }
        return sortedCanvases;
    }

    /// <summary>The nearest canvas on an ancestor of <paramref name="t"/>, or null.</summary>
    internal static Canvas? CanvasAbove(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.GameObject.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }

    internal static void AddCanvas(Canvas canvas) => canvases.Add(canvas);
    internal static void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Screen position (origin bottom-left) of the centre of an object's UI rectangle, or null if it is on no canvas.</summary>
    public static Vector2? ScreenCentreOf(GameObject obj)
    {
        var element = obj.GetComponent<UiRect>();
        if (element == null || element.Canvas == null) return null;
        return CanvasToScreen(element.CanvasRect.Centre);
    }

    /// <summary>The topmost object under a canvas point that takes the pointer, or null.</summary>
    /// <remarks>Walks the draw order backwards without making it, and stops at the first taker: the hover asks every frame.</remarks>
    public static UiRect? HitTest(Vector2 canvasPoint)
    {
        var sorted = SortedCanvases();
        for (int c = sorted.Count - 1; c >= 0; c--)
        {
            var canvas = sorted[c].Transform;
            for (int i = canvas.ChildCount - 1; i >= 0; i--)
                if (Hit(canvas.GetChild(i), CanvasBounds, CanvasMap.Identity, null, canvasPoint) is { } hit) return hit;
        }
        return null;
    }

    static UiRect? Hit(Transform t, Rect parent, CanvasMap map, Rect? clip, Vector2 point)
    {
        if (!Enter(t, ref parent, ref map, ref clip, out var item)) return null;
        // Children draw over their parent, later ones over earlier ones.
        for (int i = t.ChildCount - 1; i >= 0; i--)
            if (Hit(t.GetChild(i), parent, map, clip, point) is { } hit) return hit;
        return item is { } drawn && TakesPointerAt(drawn, point) ? drawn.Element : null;
    }

    static bool TakesPointerAt(UiDrawItem item, Vector2 point)
    {
        if (!item.Rect.Contains(point)) return false;
        if (item.Clip is { } clip && !clip.Contains(point)) return false;
        var e = item.Element;
        return e.BlocksPointer
            || e.GetComponent<Button>() is { TakesPointer: true }
            || e.GetComponent<Slider>() is { TakesPointer: true }
            || e.GetComponent<ScrollContent>() is { TakesPointer: true };
    }

    /// <summary>Runs each frame once input is read: hover, press, drag, release and click, then flings.</summary>
    internal static void ProcessPointer()
    {
        var pointer = ScreenToCanvas(Input.PointerPosition);
        if (Input.PointerDown) Press(pointer);
        else if (Input.PointerHeld) Drag(pointer);
        if (Input.PointerUp) Release(pointer);
        if (Input.WheelDelta != 0f) ScrollAt(pointer, Input.WheelDelta);
        Hover(pointer);
        Coast();
        lastPointer = pointer;
    }

    static void Press(Vector2 pointer)
    {
        Cancel();
        pressStart = lastPointer = pointer;
        var hit = HitTest(pointer);
        if (hit == null) return;
        if (hit.GetComponent<Slider>() is { TakesPointer: true } slider)
        {
            draggedSlider = slider;
            SlideTo(slider, pointer);
            return;
        }
        if (hit.GetComponent<Button>() is { TakesPointer: true } button)
        {
            pressedButton = button;
            button.Pressed = true;
        }
        else pressedBackdrop = hit;
        scrollCandidate = ScrollAround(hit);
        if (scrollCandidate != null) scrollCandidate.Velocity = 0f;
    }

    static void Drag(Vector2 pointer)
    {
        if (draggedSlider != null)
        {
            if (draggedSlider.TakesPointer) SlideTo(draggedSlider, pointer);
            else draggedSlider = null;
            return;
        }
        if (scrollCandidate != null && !dragging && Vector2.Distance(pointer, pressStart) > DragThreshold)
        {
            dragging = true;
            if (pressedButton != null) pressedButton.Pressed = false;
            pressedButton = null;
        }
        if (dragging && scrollCandidate != null)
        {
            float forward = Forward(scrollCandidate, pointer - lastPointer);
            scrollCandidate.MoveBy(forward);
            float dt = Time.UnscaledDeltaTime;
            if (dt > 0f) scrollCandidate.Velocity = Lerp(scrollCandidate.Velocity, forward / dt, 0.5f);
        }
        if (pressedButton != null) pressedButton.Pressed = pressedButton.TakesPointer && HitTest(pointer)?.GetComponent<Button>() == pressedButton;
    }

    static void Release(Vector2 pointer)
    {
        if (dragging && scrollCandidate != null)
        {
            Drag(pointer);
            if (scrollCandidate.Inertia && !coasting.Contains(scrollCandidate)) coasting.Add(scrollCandidate);
            else if (!scrollCandidate.Inertia) scrollCandidate.Velocity = 0f;
        }
        else if (scrollCandidate != null) scrollCandidate.Velocity = 0f;
        var button = pressedButton ?? (dragging ? null : Uncovered(pointer));
        Cancel();
        if (button == null || !button.TakesPointer) return;
        if (HitTest(pointer)?.GetComponent<Button>() != button) return;
        button.Click();
    }

    /// <summary>
    /// The button under a release whose press landed on a backdrop that has gone since: the press was meant for what
    /// the backdrop uncovered, as a menu that comes up under a click begun on the loading screen.
    /// </summary>
    static Button? Uncovered(Vector2 pointer) =>
        pressedBackdrop is { } backdrop && !backdrop.GameObject.ActiveInHierarchy ? HitTest(pointer)?.GetComponent<Button>() : null;

    static void Cancel()
    {
        pressedBackdrop = null;
        if (pressedButton != null) pressedButton.Pressed = false;
        pressedButton = null;
        draggedSlider = null;
        scrollCandidate = null;
        dragging = false;
    }

    static void Hover(Vector2 pointer)
    {
        var over = HitTest(pointer)?.GetComponent<Button>();
        if (over != null && (!over.TakesPointer || (pressedButton != null && over != pressedButton))) over = null;
        if (over == hoveredButton) return;
        if (hoveredButton != null) hoveredButton.Hovered = false;
        hoveredButton = over;
        if (over != null) over.Hovered = true;
    }

    static void ScrollAt(Vector2 pointer, float notches)
    {
        var hit = HitTest(pointer);
        var scroll = hit == null ? null : ScrollAround(hit);
        if (scroll == null) return;
        scroll.Velocity = 0f;
        scroll.Wheel(notches);
    }

    static void Coast()
    {
        float dt = Time.UnscaledDeltaTime;
        for (int i = coasting.Count - 1; i >= 0; i--)
        {
            var scroll = coasting[i];
            if (scroll == scrollCandidate && dragging) continue;
            if (scroll.TakesPointer) scroll.Coast(dt);
            else scroll.Velocity = 0f;
            if (scroll.Velocity == 0f) coasting.RemoveAt(i);
        }
    }

    static void SlideTo(Slider slider, Vector2 pointer)
    {
        var element = slider.GetComponent<UiRect>();
        if (element == null) return;
        var r = element.CanvasRect;
        if (r.Width > 0f) slider.NormalizedValue = (pointer.X - r.X) / r.Width;
    }

    /// <summary>The nearest enabled scroll content on the object or above it, within its canvas.</summary>
    static ScrollContent? ScrollAround(UiRect element)
    {
        for (var t = element.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<ScrollContent>() is { TakesPointer: true } scroll) return scroll;
            if (t.GameObject.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    static float Forward(ScrollContent scroll, Vector2 delta) => scroll.Axis == ScrollAxis.Horizontal ? -delta.X : delta.Y;

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
