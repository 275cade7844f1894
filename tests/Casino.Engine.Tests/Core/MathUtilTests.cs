/*
 * Checks the conversion between Euler angles in degrees and quaternions, and the signed shortest
 * turn between two angles.
 */
using System.Numerics;
using Casino.Engine;

namespace Casino.Engine.Tests.Core;

public class MathUtilTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-50, 0, 30)]
    [InlineData(10, 20, 30)]
    [InlineData(80, 170, 250)]
    [InlineData(0, 0, 359)]
    public void Euler_angles_survive_a_round_trip(float x, float y, float z)
    {
        var rotation = MathUtil.FromEulerDegrees(new Vector3(x, y, z));
        var back = MathUtil.FromEulerDegrees(MathUtil.ToEulerDegrees(rotation));
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared; near 1 means equal.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, back)) > 0.9999f);
    }

    [Fact]
    public void Euler_angles_read_back_as_given_within_range()
    {
        var euler = MathUtil.ToEulerDegrees(MathUtil.FromEulerDegrees(new Vector3(10, 20, 30)));
        Assert.Equal(10, euler.X, 2);
        Assert.Equal(20, euler.Y, 2);
        Assert.Equal(30, euler.Z, 2);
    }

    /// <summary>
    /// From 350 to 10 is -340, which wraps to 20. A half turn comes out as 180, not -180, and whole
    /// turns such as 720 drop out.
    /// </summary>
    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, 180, 180)]
    [InlineData(720, 90, 90)]
    public void Delta_angle_takes_the_short_way(float from, float to, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(from, to), 3);
}
