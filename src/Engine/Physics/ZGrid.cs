using System.Numerics;

namespace YardRunner.Engine;

/// <summary>
/// The broad phase for colliders without a body: the track is long and narrow, so they are binned by world z into
/// cells of a few units. Cells wrap onto a fixed ring of buckets, which keeps memory flat however far the track goes;
/// the exact bounds test sorts out colliders that share a bucket from another lap.
/// </summary>
internal sealed class ZGrid
{
    const float CellSize = 4f;
    const int BucketCount = 1024;               // a power of two: a cell's bucket is its index masked
    const int MaxCells = 64;                    // longer colliders go on a list that every query scans
    const float Reach = 1e8f;                   // beyond this (or not finite) a z cannot be binned
    const int BucketCapacity = 64;              // room up front (a cell of coin rows over a pattern holds dozens), so a track that keeps going does not grow lists

    List<Collider>[] buckets = NewBuckets();
    List<Collider> wide = new();
    int stamp;

    static List<Collider>[] NewBuckets()
    {
        var all = new List<Collider>[BucketCount];
        for (int i = 0; i < all.Length; i++) all[i] = new List<Collider>(BucketCapacity);
        return all;
    }

    /// <summary>Puts the collider where its current bounds belong; cheap when it stayed in the same cells.</summary>
    internal void Update(Collider c)
    {
        bool wideNow = !CellRange(c.Min.Z, c.Max.Z, out int lo, out int hi);
        if (c.InGrid && wideNow == c.InWideList && (wideNow || (lo == c.CellLo && hi == c.CellHi))) return;
        Remove(c);
        if (wideNow)
        {
            c.InWideList = true;
            wide.Add(c);
            return;
        }
        c.CellLo = lo;
        c.CellHi = hi;
        for (int cell = lo; cell <= hi; cell++) buckets[cell & (BucketCount - 1)].Add(c);
    }

    internal void Remove(Collider c)
    {
        if (c.InWideList)
        {
            wide.Remove(c);
            c.InWideList = false;
        }
        for (int cell = c.CellLo; cell <= c.CellHi; cell++) buckets[cell & (BucketCount - 1)].Remove(c);
        c.CellLo = 0;
        c.CellHi = -1;
    }

    /// <summary>Adds to <paramref name="found"/> every binned collider whose bounds meet [min, max].</summary>
    internal void Query(Vector3 min, Vector3 max, List<Collider> found)
    {
        stamp++;
        for (int i = 0; i < wide.Count; i++) Consider(wide[i], min, max, found);
        if (!CellRange(min.Z, max.Z, out int lo, out int hi)) hi = lo + BucketCount - 1;
        hi = Math.Min(hi, lo + BucketCount - 1);
        for (int cell = lo; cell <= hi; cell++)
        {
            var bucket = buckets[cell & (BucketCount - 1)];
            for (int i = 0; i < bucket.Count; i++) Consider(bucket[i], min, max, found);
        }
    }

    void Consider(Collider c, Vector3 min, Vector3 max, List<Collider> found)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        if (Overlaps(c, min, max)) found.Add(c);
    }

    internal static bool Overlaps(Collider c, Vector3 min, Vector3 max) =>
        c.Min.X <= max.X && c.Max.X >= min.X &&
        c.Min.Y <= max.Y && c.Max.Y >= min.Y &&
        c.Min.Z <= max.Z && c.Max.Z >= min.Z;

    static bool CellRange(float minZ, float maxZ, out int lo, out int hi)
    {
        lo = 0;
        hi = -1;
        if (!(minZ > -Reach && maxZ < Reach)) return false;
        lo = (int)MathF.Floor(minZ / CellSize);
        hi = (int)MathF.Floor(maxZ / CellSize);
        return hi - lo < MaxCells;
    }
}
