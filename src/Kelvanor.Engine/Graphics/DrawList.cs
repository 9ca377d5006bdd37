namespace Kelvanor.Engine;

/// <summary>One frame as plain data: all that a renderer needs to know of the game.</summary>
public sealed class DrawList
{
    /// <summary>Pixels to a screen point. The renderer sets it before the list is filled, so that text comes out sharp.</summary>
    public float PixelScale { get; set; } = 1;

    public WorldList World { get; } = new();

    /// <summary>The screen elements, drawn over the world.</summary>
    public QuadBatch Ui { get; } = new();

    internal void Clear()
    {
        World.Begin(Camera.Main, PixelScale);
        Ui.Clear();
    }
}
