namespace Kelvanor.Engine;

/// <summary>Game time, which advances in equal steps however fast frames are drawn.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;

    /// <summary>The seconds that one step covers.</summary>
    public const float Delta = 1f / StepsPerSecond;

    /// <summary>Game seconds since the start.</summary>
    public static float Elapsed => Runtime.Current.StepCount * Delta;

    /// <summary>The real length of the last drawn frame. For display only: no rule may depend on it.</summary>
    public static float FrameSeconds => Runtime.Current.FrameSeconds;
}
