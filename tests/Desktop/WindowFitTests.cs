namespace Greenvine.Desktop.Tests;

public sealed class WindowFitTests
{
    [Theory]
    [InlineData(1280, 720, 1920, 1080, 1280, 720)] // room to spare
    [InlineData(1280, 720, 1280, 720, 1280, 720)] // just fits
    [InlineData(1280, 720, 0, 0, 1280, 720)] // the screen's room not known
    [InlineData(1280, 720, 1024, 768, 1024, 768)] // a 4:3 screen: all of it, with no bars a finger misses
    [InlineData(1280, 720, 1366, 698, 1366, 698)] // a panel takes the bottom of a laptop's screen
    [InlineData(2560, 1440, 1920, 1050, 1920, 1050)] // a dense display's doubled window
    [InlineData(1280, 720, 600, 400, 640, 400)] // never below the smallest size
    [InlineData(1280, 720, 1080, 1920, 1080, 607)] // an upright screen: the game's own shape, the whole width
    public void A_window_opens_at_its_size_or_else_takes_the_screens_free_area_whatever_its_shape(int width, int height, int roomWidth, int roomHeight, int expectedWidth, int expectedHeight)
    {
        var (w, h) = WindowFit.Size(width, height, roomWidth, roomHeight);
        Assert.Equal((expectedWidth, expectedHeight), (w, h));
        Assert.True(roomWidth <= 0 || w <= Math.Max(roomWidth, WindowFit.MinimumWidth));
        Assert.True(roomHeight <= 0 || h <= Math.Max(roomHeight, WindowFit.MinimumHeight));
    }
}
