/*
 * Pins down the rotation conventions of MathUtil: the direction of each axis, the order in which
 * Euler angles apply, the range they read back in, and the short-way rule for differences.
 * Expected vectors are compared through VectorAssert, within a tolerance. Rotations are compared
 * as rotations where different angles may name the same one.
 */
using System.Numerics;
using Wingcrash.Engine.Mathematics;
using Wingcrash.Engine.Tests.Support;

namespace Wingcrash.Engine.Tests.Mathematics;

public sealed class EulerConventionTests
{
    /// <summary>
    /// Each row gives the three angles, then where forward (UnitZ), right (UnitX) and up (UnitY)
    /// must end up. In the first row, 90 about x sends forward to (0, -1, 0) and up to (0, 0, 1).
    /// </summary>
    [Theory]
    // +x lowers the nose, +y turns the nose right, +z raises the right wing.
    [InlineData(90, 0, 0, 0, -1, 0, 1, 0, 0, 0, 0, 1)]
    [InlineData(0, 90, 0, 1, 0, 0, 0, 0, -1, 0, 1, 0)]
    [InlineData(0, 0, 90, 0, 0, 1, 0, 1, 0, -1, 0, 0)]
    public void Ninety_degrees_about_each_axis_moves_the_axes_as_the_game_expects(
        float x, float y, float z, float fx, float fy, float fz, float rx, float ry, float rz, float ux, float uy, float uz)
    {
        var q = MathUtil.Euler(x, y, z);
        VectorAssert.Near(new Vector3(fx, fy, fz), Vector3.Transform(Vector3.UnitZ, q));
        VectorAssert.Near(new Vector3(rx, ry, rz), Vector3.Transform(Vector3.UnitX, q));
        VectorAssert.Near(new Vector3(ux, uy, uz), Vector3.Transform(Vector3.UnitY, q));
    }

    [Fact]
    public void Euler_applies_z_then_x_then_y_about_fixed_axes()
    {
        var v = new Vector3(0.3f, -0.7f, 1.1f);
        // The three turns are applied one at a time about the world axes, z by 25, x by 40, y by
        // 70, and must match a single Euler(40, 70, 25). Swapping any two steps gives another
        // result.
        var stepwise = Vector3.Transform(v, MathUtil.AngleAxis(25, Vector3.UnitZ));
        stepwise = Vector3.Transform(stepwise, MathUtil.AngleAxis(40, Vector3.UnitX));
        stepwise = Vector3.Transform(stepwise, MathUtil.AngleAxis(70, Vector3.UnitY));

        VectorAssert.Near(stepwise, Vector3.Transform(v, MathUtil.Euler(40, 70, 25)));
    }

    [Theory]
    [InlineData(-10, -20, -30, 350, 340, 330)]
    [InlineData(0, 360, 720, 0, 0, 0)]
    [InlineData(45, 400, -90, 45, 40, 270)]
    [InlineData(-0.0001f, 0, 0, 359.9999f, 0, 0)]
    public void Angles_read_back_in_zero_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var e = MathUtil.ToEuler(MathUtil.Euler(x, y, z));
        // The upper bound lies just under 360, so a tiny negative angle that rounds up to exactly
        // 360 fails.
        Assert.InRange(e.X, 0f, 359.99995f);
        Assert.InRange(e.Y, 0f, 359.99995f);
        Assert.InRange(e.Z, 0f, 359.99995f);
        // Compared as an angular difference, since 359.9999 and 0 are almost the same angle but
        // far apart as numbers.
        Assert.Equal(0f, MathUtil.DeltaAngle(ex, e.X), 2);
        Assert.Equal(0f, MathUtil.DeltaAngle(ey, e.Y), 2);
        Assert.Equal(0f, MathUtil.DeltaAngle(ez, e.Z), 2);
    }

    public static TheoryData<float, float, float> GridAwayFromGimbalLock()
    {
        var data = new TheoryData<float, float, float>();
        // Pitch stops at 80 either way, short of 90 where yaw and roll merge. The 7.5 and 3.25
        // offsets keep yaw and roll off the 0/360 seam, so the test can compare plain numbers. The
        // grid has 9 x 8 x 6 = 432 cases.
        for (var x = -80; x <= 80; x += 20)
            for (var y = 0; y < 360; y += 45)
                for (var z = 0; z < 360; z += 60)
                    data.Add(x, y + 7.5f, z + 3.25f);
        return data;
    }

    [Theory]
    [MemberData(nameof(GridAwayFromGimbalLock))]
    public void Euler_round_trip_gives_back_the_same_angles(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        var e = MathUtil.ToEuler(q);

        // Angles read back in 0 to 360, so a pitch of -80 is expected as 280.
        Assert.Equal(MathUtil.WrapAngle360(x), e.X, 2);
        Assert.Equal(MathUtil.WrapAngle360(y), e.Y, 2);
        Assert.Equal(MathUtil.WrapAngle360(z), e.Z, 2);
        VectorAssert.SameRotation(q, MathUtil.Euler(e));
    }

    [Theory]
    [InlineData(90)]
    [InlineData(-90)]
    public void At_gimbal_lock_the_read_back_still_names_the_same_rotation(float x)
    {
        var q = MathUtil.Euler(x, 30, 20);
        var e = MathUtil.ToEuler(q);
        // At a pitch of 90 or -90, yaw and roll turn about the same line, so only their
        // combination is defined. Roll must read exactly 0 and yaw takes up the rest: 30 - 20 = 10
        // at a pitch of 90, 30 + 20 = 50 at -90.
        Assert.Equal(0f, e.Z);
        VectorAssert.SameRotation(q, MathUtil.Euler(e), 1e-3f);
    }

    /// <summary>
    /// The last row looks straight along up, where the cross product that would give the right axis
    /// is zero.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, -5, 0, 1, 0)]
    [InlineData(3, -4, 0, 0, 1, 0)]
    [InlineData(0, 10, 0, 0, 1, 0)]
    public void LookRotation_points_forward_and_keeps_up_on_the_up_side(float fx, float fy, float fz, float upx, float upy, float upz)
    {
        var forward = new Vector3(fx, fy, fz);
        var up = new Vector3(upx, upy, upz);
        var q = MathUtil.LookRotation(forward, up);

        // Normalizing that zero cross product would give NaN, which this catches.
        Assert.True(float.IsFinite(q.X) && float.IsFinite(q.W));
        VectorAssert.Near(Vector3.Normalize(forward), Vector3.Transform(Vector3.UnitZ, q));
        var right = Vector3.Transform(Vector3.UnitX, q);
        Assert.Equal(0f, Vector3.Dot(right, Vector3.Normalize(forward)), 4);
        // With forward parallel to up, the object's own up is perpendicular to the given one, so
        // the sign check is skipped.
        if (Vector3.Cross(up, forward).LengthSquared() > 1e-6f)
            Assert.True(Vector3.Dot(Vector3.Transform(Vector3.UnitY, q), up) > 0f);
    }

    [Theory]
    [InlineData(370, 10)]
    [InlineData(-10, 350)]
    [InlineData(360, 0)]
    [InlineData(-720, 0)]
    public void WrapAngle360_lands_in_range(float input, float expected) =>
        Assert.Equal(expected, MathUtil.WrapAngle360(input), 3);

    /// <summary>
    /// The result is signed, from the first angle to the second: 350 to 10 is +20 across the seam,
    /// and 10 to 350 is -20. The exact half turn comes out as +180.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(90, 90, 0)]
    public void DeltaAngle_takes_the_short_way(float from, float to, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(from, to), 3);
}
