namespace Vestara.Window.Tests.Window;

public class WindowPlacementTests
{
    private static readonly WindowPlacement Laptop = new(0, 0, 1366, 768);
    private static readonly WindowPlacement Desktop = new(0, 0, 1920, 1200);
    private static readonly WindowPlacement RightOfDesktop = new(1920, 0, 1280, 1024);

    public static TheoryData<WindowPlacement, (int, int)?, WindowPlacement?, WindowPlacement> Cases => new()
    {
        // First run: portrait, at most 90 % of the height, centred.
        { Laptop, null, null, new(488, 38, 389, 691) },
        { Desktop, null, null, new(690, 120, 540, 960) },
        // --window wins over the remembered place and the screen.
        { Laptop, (300, 500), new(10, 10, 450, 800), new(533, 134, 300, 500) },
        { Laptop, (2000, 1000), null, new(0, 0, 2000, 1000) },
        // Remembered: same place and size when it fits; shrunk to the screen when it does not.
        { Desktop, null, new(100, 50, 600, 1000), new(100, 50, 600, 1000) },
        { Laptop, null, new(100, 0, 600, 1000), new(100, 0, 415, 691) },
        // On a second monitor that is still there: kept; off every monitor: centred again.
        { Desktop, null, new(2100, 40, 540, 960), new(2100, 40, 540, 960) },
        { Desktop, null, new(5000, 40, 540, 960), new(690, 120, 540, 960) },
        { Desktop, null, new(1900, -950, 540, 960), new(690, 120, 540, 960) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_window_opens_where_the_command_line_memory_or_screen_says(WindowPlacement monitor, (int, int)? requested, WindowPlacement? remembered, WindowPlacement expected)
    {
        Assert.Equal(expected, WindowPlacement.Choose(monitor, [Desktop, RightOfDesktop], requested, remembered));
    }
}
