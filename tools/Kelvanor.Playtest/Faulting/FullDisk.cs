using System.Runtime.InteropServices;

namespace Kelvanor.Playtest.Faulting;

/// <summary>
/// A disk on which nothing more can be written, for as long as it lasts: the process's limit on the size of the files it
/// writes is set to nothing, so every write fails as on a full disk, with no mount and no privileges. Linux only, and for
/// the whole process: what it prints meanwhile is held back, and a test that fills it must run alone.
/// </summary>
internal sealed partial class FullDisk : IDisposable
{
    private const int FileSizeLimit = 1;
    private const int FileSizeExceeded = 25;
    private static readonly IntPtr Ignore = 1;

    private readonly Limit before;
    private readonly IntPtr handler;
    private readonly (TextWriter Out, TextWriter Error) consoles = (Console.Out, Console.Error);
    private readonly StringWriter held = new();
    private bool isDisposed;

    private FullDisk()
    {
        if (GetLimit(FileSizeLimit, out before) != 0)
            throw new PlatformNotSupportedException("The size of files cannot be limited here.");

        // Past the limit the kernel sends a signal that ends the process unless it is ignored; then the write just fails.
        handler = Signal(FileSizeExceeded, Ignore);

        Console.SetOut(held);
        Console.SetError(held);
        var nothing = before with { Current = 0 };
        if (SetLimit(FileSizeLimit, in nothing) != 0)
        {
            Dispose();
            throw new PlatformNotSupportedException("The size of files cannot be limited here.");
        }
    }

    public static bool IsPossible => OperatingSystem.IsLinux();

    /// <summary>What was printed while the disk was full.</summary>
    public string Printed => held.ToString();

    public static FullDisk Fill() => new();

    /// <summary>Gives the disk its room back; a second call changes nothing.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = true;
        SetLimit(FileSizeLimit, in before);
        Signal(FileSizeExceeded, handler);
        Console.SetOut(consoles.Out);
        Console.SetError(consoles.Error);
    }

    [LibraryImport("libc", EntryPoint = "getrlimit")]
    private static partial int GetLimit(int resource, out Limit limit);

    [LibraryImport("libc", EntryPoint = "setrlimit")]
    private static partial int SetLimit(int resource, in Limit limit);

    [LibraryImport("libc", EntryPoint = "signal")]
    private static partial IntPtr Signal(int signal, IntPtr handler);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Limit(ulong Current, ulong Maximum);
}
