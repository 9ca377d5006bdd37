namespace Kelvanor.Baker.Sounds;

/// <summary>A piece of music or an effect as timed notes. Times are seconds.</summary>
/// <param name="Level">The RMS level of the loudest moment, in decibels below full scale.</param>
public sealed record Score(IReadOnlyList<Note> Notes, double Length, bool Loops, double Level);

/// <summary>An instrument and its place in the mix.</summary>
/// <param name="Pan">From -1, left, to 1, right.</param>
/// <param name="Reverb">The share that is sent to the hall.</param>
/// <param name="Strum">The seconds between the notes of a chord.</param>
public sealed record Track(Layer[] Patch, float Gain, float Pan, float Reverb, int Transpose, double Strum);

/// <summary>One pitch, played once.</summary>
public sealed record Note(Track Track, int Pitch, double Start, double Length, float Strength);
