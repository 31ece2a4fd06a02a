using Roadhaven.Engine.Rendering;

namespace Roadhaven.Engine.Tests.Rendering;

public sealed class SoftwareRasterFlushTests
{
    [Theory]
    [InlineData(true, 150, 2, 3)]   // after the 64th and the 128th draw, then what the pass left
    [InlineData(true, 64, 1, 2)]    // a pass that ends on a flush still flushes at its end
    [InlineData(false, 150, 0, 0)]  // a hardware GL is left alone
    public void A_software_gl_is_flushed_every_so_many_draws_and_where_a_pass_ends(bool software, int draws, int duringPass, int withEnd)
    {
        var flushes = 0;
        var flush = new SoftwareRasterFlush(software, () => flushes++);

        for (var i = 0; i < draws; i++) flush.AfterDraw();
        Assert.Equal(duringPass, flushes);
        flush.Flush();
        Assert.Equal(withEnd, flushes);

        // The count starts again after the flush at a pass's end.
        for (var i = 0; i < SoftwareRasterFlush.DrawsPerFlush - 1; i++) flush.AfterDraw();
        Assert.Equal(withEnd, flushes);
    }
}
