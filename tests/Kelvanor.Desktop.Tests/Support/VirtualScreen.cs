using System.Diagnostics;
using SkiaSharp;

namespace Kelvanor.Desktop.Tests.Support;

/// <summary>
/// An X server of the test's own, with a pointer and keyboard worked from outside and a screen that can be read.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    public const int Width = 1000;
    public const int Height = 1008;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvanor-screen-");
    private readonly Process server;

    public VirtualScreen()
    {
        // The server picks a free display and prints its number when it is ready.
        server = Launch(new("Xvfb",
            ["-displayfd", "1", "-noreset", "-nocursor", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.FullName]));
        Display = ":" + (server.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException(server.StandardError.ReadToEnd()));
    }

    public string Display { get; }

    public static Process Launch(ProcessStartInfo program)
    {
        program.RedirectStandardOutput = program.RedirectStandardError = true;
        return Process.Start(program) ?? throw new InvalidOperationException($"{program.FileName} did not start.");
    }

    public static void Terminate(Process process)
    {
        using var signal = Launch(new("sh", ["-c", $"kill {process.Id}"]));
        signal.WaitForExit();
    }

    /// <summary>Runs xdotool on this screen and answers what it printed.</summary>
    public string Xdotool(params object[] words)
    {
        using var tool = Launch(new("xdotool", words.Select(word => $"{word}")) { Environment = { ["DISPLAY"] = Display } });
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public SKBitmap Capture()
    {
        // The server keeps its screen in a file: a header, a colour map, and then the pixels.
        byte[] file = File.ReadAllBytes(Path.Combine(folder.FullName, "Xvfb_screen0"));
        var bitmap = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        file.AsSpan(^bitmap.ByteCount).CopyTo(bitmap.GetPixelSpan());
        return bitmap;
    }

    public void Dispose()
    {
        // Asked to end rather than killed, so that it removes its socket.
        Terminate(server);
        server.WaitForExit();
        server.Dispose();
        folder.Delete(recursive: true);
    }
}
