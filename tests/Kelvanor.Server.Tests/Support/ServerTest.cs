namespace Kelvanor.Server.Tests.Support;

/// <summary>Gives each test a new server with one new player on it.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected ServerTest() => Player = Server.Visit();

    protected TestServer Server { get; } = new();

    protected Visitor Player { get; }

    public Task InitializeAsync() => Player.LogIn("first-device");

    public Task DisposeAsync()
    {
        Server.Dispose();
        return Task.CompletedTask;
    }
}
