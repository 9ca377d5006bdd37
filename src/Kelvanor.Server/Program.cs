/*
 * Runs the server until SIGINT or SIGTERM arrives. Main turns the faults it expects into exit
 * codes: 2 with the usage text for bad arguments or state, 1 for trouble with files, sockets,
 * cryptography or the database. Serve waits on a task that the signal handler completes.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Kelvanor.Server;

/// <summary>The standalone server, which several players share.</summary>
internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        try
        {
            await Serve(CommandLine.Parse(args));
            return 0;
        }
        catch (Exception fault) when (fault is FormatException or InvalidOperationException or ArgumentException)
        {
            Console.Error.WriteLine($"{fault.Message}\n\n{CommandLine.Usage}");
            return 2;
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException
                                          or SocketException or CryptographicException or SqliteException)
        {
            Console.Error.WriteLine($"The server cannot start: {fault.Message}");
            return 1;
        }
    }

    private static async Task Serve(ServerOptions options)
    {
        // Without asynchronous continuations, TrySetResult could run the rest of Serve, the
        // server's disposal included, on the signal handler's thread.
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Registered before the server starts, so a signal during startup already completes the
        // task awaited below.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var server = GameServer.Start(options with
        {
            ReportFault = fault => Console.Error.WriteLine(fault),
            ReportRepair = Console.Error.WriteLine,
            ReportRefusal = (usn, reason) => Console.WriteLine($"Refused player {usn}: {reason}"),
        });
        await server.Started;
        Console.WriteLine($"Listening on {server.BaseUrl}");
        await stopped.Task;

        void Stop(PosixSignalContext signal)
        {
            // Cancels the default action, which would end the process before Serve disposes the
            // server.
            signal.Cancel = true;
            stopped.TrySetResult();
        }
    }
}
