namespace Kelvanor.Baker.Models.Shapes;

/// <summary>Chance that comes out the same in every bake.</summary>
public static class Noise
{
    /// <summary>A number from 0 up to 1 that depends on nothing but the arguments.</summary>
    public static float Fraction(int seed, int index)
    {
        uint bits = (uint)seed * 0x9E3779B1 + (uint)index * 0x85EBCA77 + 1;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return (bits >> 8) / (float)(1 << 24);
    }
}
