using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// Keeps the C heap of glibc from holding on to the memory of pictures once they are gone. A decoded
/// picture and the graphics driver's copy of it are megabytes each; glibc raises its threshold for
/// giving blocks their own mapping to the largest block freed so far, so after the first picture
/// they all land in the heap, and the holes they leave when a screen's pictures are unloaded stay
/// resident. Fixing the threshold sends every large block to a mapping of its own, returned to the
/// system when freed; a trim after the pictures of a screen are unloaded returns what smaller
/// blocks freed. Elsewhere (another C library, another system) this does nothing.
/// </summary>
public static partial class NativeHeap
{
    private const int MmapThresholdOption = -3;
    private const int LargeBlockBytes = 256 * 1024;

    private static volatile bool available = OperatingSystem.IsLinux();

    // The trim walks every arena of the heap, which costs the frame that unloaded the pictures a
    // millisecond or so; glibc's trim is thread-safe, so it runs on the pool, one at a time.
    private static readonly CoalescingWork Trimming = new(() => Call(() => malloc_trim(0)));

    /// <summary>Sets the threshold; call once, before the window opens.</summary>
    public static void Configure()
    {
        if (available)
            Call(() => mallopt(MmapThresholdOption, LargeBlockBytes));
    }

    /// <summary>Gives the free pages of the heap back to the system, on a pool thread; returns at once.</summary>
    public static void Trim()
    {
        if (available)
            Trimming.Request();
    }

    private static void Call(Func<int> call)
    {
        try
        {
            call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            available = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
