/*
 * Checks the source and destination rectangles that NineSlice.Parts computes. Corners keep their
 * texture size times the scale, the centre takes what is left, and borders that do not fit shrink
 * in proportion. A column or row without size yields no parts, so the number of parts depends on
 * the case.
 */
using Desktop.Rendering;
using Desktop.Window;
using Platform.Widgets;

namespace Desktop.Tests.Rendering;

public class NineSliceTests
{
    // A 100 x 60 picture with a border of 10 left, 5 bottom, 20 right, 15 top.
    private static readonly SliceBorder Border = new(10f, 5f, 20f, 15f);

    [Theory]
    // window x, width, scale -> the columns' screen edges
    [InlineData(0f, 300f, 1f, new[] { 0f, 10f, 280f, 300f })]      // corners keep their size, the centre takes the rest
    [InlineData(50f, 300f, 2f, new[] { 50f, 70f, 310f, 350f })]    // at twice the window scale, twice the pixels
    [InlineData(0f, 15f, 1f, new[] { 0f, 5f, 15f })]               // narrower than both borders: 1 : 2, no centre
    [InlineData(0f, 30f, 1f, new[] { 0f, 10f, 30f })]              // exactly both borders
    public void Columns_keep_the_corners_and_shrink_in_proportion(float x, float width, float scale, float[] edges)
    {
        // At width 15 the side borders of 10 and 20 would need 30, so both are halved to 5 and 10,
        // which gives the edges 0, 5 and 15.
        var parts = NineSlice.Parts(100f, 60f, Border, new ScreenRect(x, 0f, width, 500f), scale);
        // Column starts repeat in each row, so duplicates are dropped; the right-hand edge is
        // added because no part starts there.
        var columns = parts.Select(p => p.Destination.X).Append(parts.Max(p => p.Destination.X + p.Destination.Width)).Distinct().Order();
        Assert.Equal(edges, columns);
    }

    [Fact]
    public void Each_part_takes_its_own_region_of_the_texture()
    {
        var parts = NineSlice.Parts(100f, 60f, Border, new ScreenRect(0f, 0f, 300f, 200f), 1f);
        Assert.Equal(9, parts.Count);
        var topLeft = parts[0];
        Assert.Equal((0f, 0f, 10f, 15f), (topLeft.Source.X, topLeft.Source.Y, topLeft.Source.Width, topLeft.Source.Height));
        Assert.Equal((0f, 0f, 10f, 15f), (topLeft.Destination.X, topLeft.Destination.Y, topLeft.Destination.Width, topLeft.Destination.Height));
        var centre = parts[4];
        // The centre is what the borders leave: 100 - 10 - 20 = 70 by 60 - 15 - 5 = 40 in the
        // texture.
        Assert.Equal((10f, 15f, 70f, 40f), (centre.Source.X, centre.Source.Y, centre.Source.Width, centre.Source.Height));
        Assert.Equal((10f, 15f, 270f, 180f), (centre.Destination.X, centre.Destination.Y, centre.Destination.Width, centre.Destination.Height));
        var bottomRight = parts[8];
        Assert.Equal((80f, 55f, 20f, 5f), (bottomRight.Source.X, bottomRight.Source.Y, bottomRight.Source.Width, bottomRight.Source.Height));
        Assert.Equal((280f, 195f, 20f, 5f), (bottomRight.Destination.X, bottomRight.Destination.Y, bottomRight.Destination.Width, bottomRight.Destination.Height));
    }

    [Fact]
    public void A_border_wider_than_its_picture_reads_the_whole_picture()
    {
        // Borders of 30 and 10 exceed the picture's 20 pixels and are scaled by 20 / 40 to 15 and
        // 5. No centre column remains, and the zero top and bottom borders leave a single row,
        // hence two parts.
        var parts = NineSlice.Parts(20f, 20f, new SliceBorder(30f, 0f, 10f, 0f), new ScreenRect(0f, 0f, 400f, 100f), 1f);
        Assert.Equal(new[] { 0f, 15f }, parts.Select(p => p.Source.X));
        Assert.Equal(new[] { 15f, 5f }, parts.Select(p => p.Source.Width));
        Assert.Equal(new[] { 15f, 5f }, parts.Select(p => p.Destination.Width));
    }
}
