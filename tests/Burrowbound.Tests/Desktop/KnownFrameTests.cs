using Burrowbound.Desktop;

namespace Burrowbound.Tests;

public class KnownFrameTests
{
    [Fact]
    public void Out_of_full_screen_the_window_keeps_room_for_the_frame_it_had_before()
    {
        var frame = new KnownFrame();
        var usable = new PixelSize(1920, 1080);
        KnownFrame.Widths framed = new(5, 22, 5, 5), none = default;
        PixelSize RoomWhen(bool hasFrame, KnownFrame.Widths measured) => KnownFrame.Room(usable, frame.Now(hasFrame, () => measured));

        // Shown as a window, then full screen, where the window has no frame to measure.
        Assert.Equal(new(1910, 1053), RoomWhen(true, framed));
        Assert.Equal(new(1910, 1053), RoomWhen(false, none));

        // A window that shows no frame yet is measured as it is, and the frame seen last still stands in full screen.
        Assert.Equal(usable, RoomWhen(true, none));
        Assert.Equal(new(1910, 1053), RoomWhen(false, none));
        Assert.Equal(new(1900, 1040), RoomWhen(true, new(10, 30, 10, 10)));
        Assert.Equal(new(1900, 1040), RoomWhen(false, framed));
    }
}
