/*
 * Checks that asking for the window's state allocates no managed memory, by comparing this
 * thread's allocated bytes before and after 60 rounds.
 */
using Whiskers.Desktop.Window;

namespace Whiskers.Desktop.Tests;

public class SdlNativeTests
{
    // The window asks every frame whether it is minimised or hidden.
    [Fact]
    public void AskingWhetherTheWindowIsPutAwayAllocatesNothingOnceAsked()
    {
        // Called before counting starts, so its one-time costs stay out.
        SdlNative.IsPutAway(IntPtr.Zero);
        Assert.Null(SdlNative.Problem);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 60; frame++)
        {
            SdlNative.IsPutAway(IntPtr.Zero);
            SdlNative.IsFullscreen(IntPtr.Zero);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
