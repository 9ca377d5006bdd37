namespace Kelvanor.Game.Tests.Support;

/// <summary>Waits for the requests of a game that a test steps by hand.</summary>
public static class Requests
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>Steps until every request, also one that a callback has started, is answered and has called back.</summary>
    public static void DeliverAnswers(this Runtime runtime)
    {
        do
        {
            Assert.True(runtime.Http.Flush(Patience));
            runtime.Step();
        }
        while (!runtime.Http.IsIdle);
    }
}
