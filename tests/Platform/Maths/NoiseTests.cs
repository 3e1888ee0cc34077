/*
 * Samples Noise over a grid to check the range of its values and its smoothness.
 */
namespace MosaicRoll.Tests.Platform;

public sealed class NoiseTests
{
    /// <summary>
    /// 40,000 points from -10 to 9.9 in steps of 0.1, which include whole coordinates on both sides
    /// of zero, so that the small step back in the seam test crosses them.
    /// </summary>
    static readonly Vector2[] Points =
        [.. from x in Enumerable.Range(-100, 200) from y in Enumerable.Range(-100, 200) select new Vector2(x, y) / 10];

    [Fact]
    public void Each_noise_fills_its_range_and_stays_inside_it()
    {
        Assert.InRange(Points.Min(at => Noise.Signed(at.X, at.Y)), -1.001f, -0.7f);
        Assert.InRange(Points.Max(at => Noise.Signed(at.X, at.Y)), 0.7f, 1.001f);
        Assert.InRange(Points.Min(at => Noise.Unit(at.X, at.Y)), 0, 0.15f);
        Assert.InRange(Points.Max(at => Noise.Unit(at.X, at.Y)), 0.85f, 1);
    }

    [Fact]
    public void Noise_has_no_seams_at_cell_borders_on_either_side_of_zero() =>
        Assert.All(Points, at => Assert.Equal(Noise.Signed(at.X, at.Y), Noise.Signed(at.X - 0.001f, at.Y - 0.001f), 0.01f));
}
