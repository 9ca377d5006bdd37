namespace Kelvanor.Server;

internal static class Program
{
    private static int Main() => 1;
}
