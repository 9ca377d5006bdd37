/*
 * Turns the "clip" statements of a model source into keyframes for each joint. Figure calls Extend
 * for each such statement, which collects motions; once the figure is complete, ModelSource calls
 * Sample, which adds up the motions of each joint at evenly spread times. A motion is a rhythm, a
 * function from cycles to a weight, together with the move, turn and growth that the weight
 * multiplies.
 */
using Kelvanor.Baker.Models.Source;

namespace Kelvanor.Baker.Models;

/// <summary>A clip as a sum of motions, each of which swings one bone or pair of bones to a rhythm.</summary>
public sealed class ClipRecipe(string name)
{
    private const int FramesPerSecond = 30;

    // The blow lands as the clip ends, so the strike peaks just before.
    private static readonly Vector2[] Windup = [new(0, 0), new(0.35f, 0), new(0.72f, 1), new(0.78f, 1), new(0.88f, 0), new(1, 0)];
    /// <summary>
    /// Keys hold a time in X and a weight in Y. Eased needs X to rise from 0 to 1, and equal
    /// weights at both ends, here 0.3, let the rhythm repeat without a jump.
    /// </summary>
    private static readonly Vector2[] Strike = [new(0, 0.3f), new(0.2f, 0), new(0.78f, 0), new(0.9f, 1), new(1, 0.3f)];

    private readonly List<Motion> motions = [];
    private float length = 1;
    private bool loops;

    /// <summary>Adds a "clip" statement. Several may share a name, so that a family can add to a shared gait.</summary>
    public void Extend(Arguments args, IEnumerable<Statement> statements)
    {
        // A later statement keeps the length so far unless it gives its own, whereas a loop, once
        // asked for, stays.
        length = args.Number("length", length);
        loops |= args.Flag("loop");
        foreach (var statement in statements.Where(statement => statement.AppliesTo(args.Variation.Tier)))
            statement.Blame(() => motions.Add(Read(statement.Verb, new Arguments(statement, args.Variation))));
    }

    public AnimationClip Sample(IReadOnlyList<Joint> joints, float scale)
    {
        // At least one frame, even for a very short clip: 0.01 seconds would round to 0.
        int frames = Math.Max(1, (int)MathF.Round(length * FramesPerSecond));
        return new AnimationClip(name, length, loops,
            [.. joints.Select(joint => Shapes.Shape.Evenly(frames).Select(time => Pose(joint, time, scale)).ToArray())]);
    }

    private BonePose Pose(Joint joint, float time, float scale)
    {
        Vector3 move = default, turn = default, grow = default;
        foreach (var motion in motions.Where(motion => motion.Bone == joint.Name))
        {
            // Phase is counted in cycles, so half a cycle puts the left one of a pair opposite the
            // right one: a wave at 0.25 weighs 1 on the right and -1 on the left.
            float weight = motion.Rhythm(time * motion.Cycles + motion.Phase + (joint.Mirrored && motion.Alternates ? 0.5f : 0));
            bool flipped = joint.Mirrored && !motion.Unmirrored;
            move += weight * motion.Move * new Vector3(flipped ? -1 : 1, 1, 1);
            // A mirror image across x reverses yaw and lean but keeps pitch, just as it reverses
            // only the x of a move.
            turn += weight * motion.Turn * (flipped ? new Vector3(1, -1, -1) : Vector3.One);
            grow += weight * motion.Grow;
        }

        // Only the move is a distance and needs the model's scale. Growth is added to 1, so 0.2
        // makes the bone 1.2 times as large.
        return new BonePose(move * scale, Figure.Rotation(turn), Vector3.One + grow);
    }

    private static Motion Read(string verb, Arguments args)
    {
        // Time is in cycles here. "spin" returns it unbounded, so that a turn of 360 goes round
        // once in each cycle, while "step" rests at 0 for the second half of its cycle.
        Func<float, float> rhythm = verb switch
        {
            "wave" => time => MathF.Sin(time * MathF.Tau),
            "hop" => time => MathF.Abs(MathF.Sin(time * MathF.PI)),
            "step" => time => MathF.Max(0, MathF.Sin(time * MathF.Tau)),
            "spin" => time => time,
            "hold" => _ => 1,
            "windup" => time => Eased(Windup, time),
            "strike" => time => Eased(Strike, time),
            _ => throw new FormatException($"There is no motion \"{verb}\"."),
        };
        var motion = new Motion(
            args.Subject("a bone"), rhythm, args.Vector("move"), args.Vector("turn"), args.Vector("grow"),
            args.Number("cycles", 1), args.Number("phase"), args.Flag("alternate"), args.Flag("unmirrored"));
        // Has to follow the last read, since values not asked for by now are rejected.
        args.RejectUnread();
        return motion;
    }

    private static float Eased(Vector2[] keys, float time)
    {
        // Keeps the fraction, also below zero: -0.25 becomes 0.75. The search starts at key 1, so
        // there is a key before the one found.
        time -= MathF.Floor(time);
        int next = Array.FindIndex(keys, 1, key => key.X >= time);
        // Smooths the way between two keys. Strike at 0.81 is a quarter of the way from 0.78 to
        // 0.9, which gives a weight of about 0.16.
        float share = (time - keys[next - 1].X) / (keys[next].X - keys[next - 1].X);
        return float.Lerp(keys[next - 1].Y, keys[next].Y, share * share * (3 - 2 * share));
    }

    private sealed record Motion(
        string Bone, Func<float, float> Rhythm, Vector3 Move, Vector3 Turn, Vector3 Grow,
        float Cycles, float Phase, bool Alternates, bool Unmirrored);
}
