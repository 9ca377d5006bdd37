namespace Kelvanor.Desktop;

/// <summary>What the driver was asked to draw in one frame: all its draw calls, and the triangles that they hold.</summary>
public readonly record struct FrameCounts(int Draws, int Triangles);
