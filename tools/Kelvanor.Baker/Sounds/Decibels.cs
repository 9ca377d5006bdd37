namespace Kelvanor.Baker.Sounds;

/// <summary>Converts between decibels and factors of amplitude.</summary>
public static class Decibels
{
    public static float ToGain(double decibels) => (float)double.Exp10(decibels / 20);

    public static double Of(double gain) => 20 * Math.Log10(gain);
}
