using Kelvanor.Game.Data;

namespace Kelvanor.Game;

/// <summary>Sets the game up in the current runtime.</summary>
public static class GameApp
{
    /// <summary>Returns every static hub to its first state and registers the scenes and templates. It loads no scene.</summary>
    public static void Boot()
    {
        LocalManager.Reset();
    }
}
