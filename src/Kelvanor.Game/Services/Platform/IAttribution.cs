namespace Kelvanor.Game.Services;

/// <summary>A marketing-attribution service, which is told of named events.</summary>
public interface IAttribution
{
    void Initialize();

    void SendEvent(string name);
}
