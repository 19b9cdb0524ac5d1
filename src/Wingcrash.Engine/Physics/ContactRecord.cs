using Wingcrash.Engine.Core;

namespace Wingcrash.Engine.Physics;

/// <summary>
/// A touching pair found in one step; hosts are the objects of the bodies that carried each side then.
/// Solid pairs keep where the solver found them touching.
/// </summary>
internal readonly record struct ContactRecord(long Key, Collider A, Collider B, bool IsTrigger, GameObject? HostA, GameObject? HostB, SolidHit? Hit = null)
{
    public static long MakeKey(Collider a, Collider b, bool trigger)
    {
        var (low, high) = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
        return ((long)low << 33) | ((long)high << 1) | (trigger ? 1L : 0L);
    }

    public bool Involves(Collider c) => A == c || B == c;
}
