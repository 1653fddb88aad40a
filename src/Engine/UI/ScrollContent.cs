using System.Numerics;

namespace YardRunner.Engine;

public enum ScrollAxis { Vertical, Horizontal }

/// <summary>
/// A viewport on its object's rectangle that clips its children and scrolls <see cref="Content"/>
/// along one axis when the pointer drags inside it (or the wheel turns over it). The content stays
/// covering the viewport; content smaller than the viewport stays at the start (top or left).
/// A drag that begins on a button inside cancels the button's press.
/// </summary>
public sealed class ScrollContent : Component
{
    /// <summary>Canvas units per second below which a fling stops.</summary>
    const float StopSpeed = 1f;

    /// <summary>Fraction of the fling speed left after one second.</summary>
    const float DecelerationPerSecond = 0.135f;

    /// <summary>Canvas units one wheel notch scrolls.</summary>
    const float WheelStep = 60f;

    public ScrollAxis Axis { get; set; } = ScrollAxis.Vertical;

    /// <summary>The child whose rectangle moves; swap it to show other content in the same viewport.</summary>
    public UiRect? Content { get; set; }

    /// <summary>Keep moving after the pointer lets go of a drag, slowing down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Called whenever the content moves.</summary>
    public Action? OnScroll { get; set; }

    /// <summary>Canvas units per real second along the axis while flung.</summary>
    public float Velocity { get; internal set; }

    /// <summary>0 at the start (top or left), 1 scrolled to the end (bottom or right); 0 when nothing can scroll.</summary>
    public float NormalizedPosition
    {
        get
        {
            if (!Extent(out float scrolled, out float room)) return 0f;
            return room > 0f ? Math.Clamp(scrolled / room, 0f, 1f) : 0f;
        }
        set
        {
            if (!Extent(out float scrolled, out float room)) return;
            float target = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f) * Math.Max(room, 0f);
            MoveBy(target - scrolled);
        }
    }

    internal bool TakesPointer => IsActiveAndEnabled;

    /// <summary>Scrolls by a canvas distance along the axis, forward = towards the end; returns whether it moved.</summary>
    internal bool MoveBy(float forward)
    {
        if (Content == null || !Extent(out float scrolled, out float room)) return false;
        float target = Math.Clamp(scrolled + forward, 0f, Math.Max(room, 0f));
        float step = target - scrolled;
        if (step == 0f) return false;
        // Forward is towards the end: the content moves left, or up (revealing what lies below).
        var canvasMove = Axis == ScrollAxis.Horizontal ? new Vector2(-step, 0f) : new Vector2(0f, step);
        var map = Content.Resolve().ParentMap;
        Content.AnchoredPosition += CanvasMap.Divide(canvasMove, map.Scale);
        try { OnScroll?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
        return true;
    }

    /// <summary>A fling: moves by the velocity and slows down; stops at the ends.</summary>
    internal void Coast(float realDeltaTime)
    {
        if (Velocity == 0f) return;
        if (!MoveBy(Velocity * realDeltaTime)) { Velocity = 0f; return; }
        Velocity *= MathF.Pow(DecelerationPerSecond, realDeltaTime);
        if (MathF.Abs(Velocity) < StopSpeed) Velocity = 0f;
    }

    internal void Wheel(float notches) => MoveBy(-notches * WheelStep);

    /// <summary>How far the content is scrolled from the start, and how far it can be, in canvas units.</summary>
    bool Extent(out float scrolled, out float room)
    {
        scrolled = room = 0f;
        if (Content == null) return false;
        var view = GetComponent<UiRect>();
        if (view == null) return false;
        var v = view.CanvasRect;
        var c = Content.CanvasRect;
        if (Axis == ScrollAxis.Horizontal)
        {
            scrolled = v.X - c.X;
            room = c.Width - v.Width;
        }
        else
        {
            scrolled = c.YMax - v.YMax;
            room = c.Height - v.Height;
        }
        return true;
    }

    internal override void OnDisableInternal() => Velocity = 0f;
}
