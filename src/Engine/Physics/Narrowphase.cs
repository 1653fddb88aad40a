using System.Numerics;

namespace YardRunner.Engine;

/// <summary>Exact overlap of two world shapes: how deep the first sits in the second, and which way it leaves.</summary>
internal static class Narrowphase
{
    const float Tiny = 1e-6f;
    const float Grazing = 1e-4f;   // below this a gap is float noise far down the track: take a face normal instead

    /// <summary>
    /// Penetration depth of <paramref name="a"/> into <paramref name="b"/> (negative: the gap between them) and the unit
    /// normal that pushes <paramref name="a"/> out, pointing from b towards a.
    /// </summary>
    internal static float Depth(Collider a, Collider b, out Vector3 normal)
    {
        if (!a.IsBox)
            return b.IsBox ? RoundBox(a, b, out normal) : RoundRound(a, b, out normal);
        if (b.IsBox) return BoxBox(a, b, out normal);
        float depth = RoundBox(b, a, out normal);
        normal = -normal;
        return depth;
    }

    /// <summary>Whether the two shapes overlap at all (a positive depth), without the way out a trigger has no use for.</summary>
    internal static bool Overlap(Collider a, Collider b) => Inside(a, b) || Inside(b, a) || Depth(a, b, out _) > 0f;

    /// <summary>
    /// The bounds of <paramref name="inner"/> strictly within the aligned box <paramref name="outer"/>: then so is its centre,
    /// and every axis sees the two overlap. A long trigger volume holds most of what it meets this way.
    /// </summary>
    static bool Inside(Collider inner, Collider outer) =>
        outer.IsAligned &&
        inner.Min.X > outer.Min.X && inner.Min.Y > outer.Min.Y && inner.Min.Z > outer.Min.Z &&
        inner.Max.X < outer.Max.X && inner.Max.Y < outer.Max.Y && inner.Max.Z < outer.Max.Z;

    static float RoundRound(Collider a, Collider b, out Vector3 normal)
    {
        ClosestSegmentSegment(a.WorldA, a.WorldB, b.WorldA, b.WorldB, out var pa, out var pb);
        var between = pa - pb;
        float distance = between.Length();
        // Centred on each other: any way out is as good; up is the least surprising.
        normal = distance > Tiny ? between / distance : Vector3.UnitY;
        return a.WorldRadius + b.WorldRadius - distance;
    }

    /// <summary>A sphere swept along a segment against an oriented box, worked out in the box's own frame.</summary>
    static float RoundBox(Collider round, Collider box, out Vector3 normal)
    {
        var p0 = ToBox(round.WorldA, box);
        var p1 = ToBox(round.WorldB, box);
        var h = box.Half;
        float r = round.WorldRadius;
        var q = Vector3.Lerp(p0, p1, ClosestSegmentParameter(p0, p1, h));
        var outside = q - Vector3.Clamp(q, -h, h);
        float distance = outside.Length();
        Vector3 local;
        float depth;
        if (distance > Grazing)
        {
            local = outside / distance;
            depth = r - distance;
        }
        else
        {
            // The core segment touches or is inside: leave through the face that needs the shortest push.
            var lo = Vector3.Min(p0, p1);
            var hi = Vector3.Max(p0, p1);
            var up = h - lo + new Vector3(r);
            var down = hi + h + new Vector3(r);
            depth = up.X; local = Vector3.UnitX;
            if (down.X < depth) { depth = down.X; local = -Vector3.UnitX; }
            if (up.Y < depth) { depth = up.Y; local = Vector3.UnitY; }
            if (down.Y < depth) { depth = down.Y; local = -Vector3.UnitY; }
            if (up.Z < depth) { depth = up.Z; local = Vector3.UnitZ; }
            if (down.Z < depth) { depth = down.Z; local = -Vector3.UnitZ; }
        }
        normal = box.AxisX * local.X + box.AxisY * local.Y + box.AxisZ * local.Z;
        return depth;
    }

    static Vector3 ToBox(Vector3 world, Collider box)
    {
        var d = world - box.WorldA;
        return new Vector3(Vector3.Dot(d, box.AxisX), Vector3.Dot(d, box.AxisY), Vector3.Dot(d, box.AxisZ));
    }

    /// <summary>
    /// The point of segment p0-p1 nearest to the box [-h, h]. The squared distance is convex and piecewise quadratic
    /// in the parameter, so its slope is piecewise linear and rising: find where it crosses zero between breakpoints.
    /// </summary>
    internal static float ClosestSegmentParameter(Vector3 p0, Vector3 p1, Vector3 h)
    {
        var d = p1 - p0;
        if (Slope(p0, d, h, 0f) >= 0f) return 0f;
        if (Slope(p0, d, h, 1f) <= 0f) return 1f;
        Span<float> breaks = stackalloc float[8];
        int n = 0;
        breaks[n++] = 0f;
        AddBreaks(breaks, ref n, p0.X, d.X, h.X);
        AddBreaks(breaks, ref n, p0.Y, d.Y, h.Y);
        AddBreaks(breaks, ref n, p0.Z, d.Z, h.Z);
        breaks[n++] = 1f;
        for (int i = 2; i < n - 1; i++)
            for (int j = i; j > 1 && breaks[j] < breaks[j - 1]; j--)
                (breaks[j], breaks[j - 1]) = (breaks[j - 1], breaks[j]);
        float prevT = 0f, prevSlope = Slope(p0, d, h, 0f);
        for (int i = 1; i < n; i++)
        {
            float t = breaks[i];
            float slope = Slope(p0, d, h, t);
            if (slope >= 0f)
            {
                float rise = slope - prevSlope;
                return rise > 0f ? prevT + (t - prevT) * (-prevSlope / rise) : t;
            }
            prevT = t;
            prevSlope = slope;
        }
        return 1f;
    }

    static float Slope(Vector3 p0, Vector3 d, Vector3 h, float t)
    {
        var q = p0 + d * t;
        return Vector3.Dot(d, q - Vector3.Clamp(q, -h, h));
    }

    static void AddBreaks(Span<float> breaks, ref int n, float start, float delta, float half)
    {
        if (MathF.Abs(delta) < 1e-12f) return;
        float t0 = (-half - start) / delta, t1 = (half - start) / delta;
        if (t0 > 0f && t0 < 1f) breaks[n++] = t0;
        if (t1 > 0f && t1 < 1f) breaks[n++] = t1;
    }

    /// <summary>Oriented boxes by separating axes: the box faces and the cross products of their edges.</summary>
    static float BoxBox(Collider a, Collider b, out Vector3 normal)
    {
        var between = a.WorldA - b.WorldA;
        if (a.IsAligned && b.IsAligned) return AlignedBoxBox(a, b, between, out normal);
        float best = float.MaxValue;
        normal = Vector3.UnitY;
        for (int i = 0; i < 3; i++)
        {
            TryAxis(AxisOf(a, i), a, b, between, ref best, ref normal);
            TryAxis(AxisOf(b, i), a, b, between, ref best, ref normal);
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(AxisOf(a, i), AxisOf(b, j));
                float length = axis.Length();
                if (length > 1e-4f) TryAxis(axis / length, a, b, between, ref best, ref normal);
            }
        return best;
    }

    /// <summary>The same answer as the separating axes for two boxes on the world's axes, whose other axes repeat these.</summary>
    static float AlignedBoxBox(Collider a, Collider b, Vector3 between, out Vector3 normal)
    {
        var overlap = a.Half + b.Half - Vector3.Abs(between);
        float best = overlap.X;
        normal = between.X < 0f ? -Vector3.UnitX : Vector3.UnitX;
        if (overlap.Y < best)
        {
            best = overlap.Y;
            normal = between.Y < 0f ? -Vector3.UnitY : Vector3.UnitY;
        }
        if (overlap.Z < best)
        {
            best = overlap.Z;
            normal = between.Z < 0f ? -Vector3.UnitZ : Vector3.UnitZ;
        }
        return best;
    }

    static Vector3 AxisOf(Collider box, int i) => i == 0 ? box.AxisX : i == 1 ? box.AxisY : box.AxisZ;

    static void TryAxis(Vector3 axis, Collider a, Collider b, Vector3 between, ref float best, ref Vector3 normal)
    {
        float distance = Vector3.Dot(between, axis);
        float overlap = Reach(a, axis) + Reach(b, axis) - MathF.Abs(distance);
        if (overlap >= best) return;
        best = overlap;
        normal = distance < 0f ? -axis : axis;
    }

    static float Reach(Collider box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= Tiny && e <= Tiny) { s = 0f; t = 0f; }
        else if (a <= Tiny) { s = 0f; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = a * e - b * b;
                s = denominator > Tiny ? Math.Clamp((b * f - c * e) / denominator, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}
