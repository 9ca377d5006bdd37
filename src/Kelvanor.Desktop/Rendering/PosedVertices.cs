using System.Runtime.InteropServices;

namespace Kelvanor.Desktop.Rendering;

/// <summary>A corner of a model's surface as the toon vertex shader leaves it: in clip space, and lit in both bands.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct LitVertex(Vector4 clip, Vector3 lit, float sun, Vector3 shaded, float gloss)
{
    public readonly Vector4 Clip = clip;

    // Half floats keep what the shader's floats would, well within a step of the picture's colours.
    private readonly Half litRed = (Half)lit.X, litGreen = (Half)lit.Y, litBlue = (Half)lit.Z, sun = (Half)sun;
    private readonly Half shadedRed = (Half)shaded.X, shadedGreen = (Half)shaded.Y, shadedBlue = (Half)shaded.Z;
    private readonly Half gloss = (Half)gloss;
}

/// <summary>A corner of a model's outline as the outline vertex shader leaves it: pushed out, with its ink packed.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct InkVertex(Vector4 clip, uint ink)
{
    public readonly Vector4 Clip = clip;
    private readonly uint ink = ink;
}
