using System.Runtime.InteropServices;

namespace Kelvanor.Engine;

/// <summary>Keeps the bodies out of each other and tells them whom they touch.</summary>
internal sealed class PhysicsWorld
{
    /// <summary>Bodies that were just eased apart still touch across a gap this wide.</summary>
    private const float Skin = 0.03f;

    /// <summary>Bodies this close may be pushed into each other within the step.</summary>
    private const float Vicinity = 0.2f;

    /// <summary>Centres this close give no direction in which to part.</summary>
    private const float Coincident = 1e-5f;

    private const int Passes = 6;

    /// <summary>The most that one pass parts a pair, so that bodies set down on one spot glide apart.</summary>
    private const float MaxPush = 0.06f;

    /// <summary>The share of a blocked stride that turns into a step aside.</summary>
    private const float Sidestep = 0.7f;

    /// <summary>The share of a blocked stride that is taken back, which keeps pressure from building up in a crowd.</summary>
    private const float Restraint = 0.5f;

    private readonly List<Disc> discs = [];
    private readonly List<(int First, int Second)> neighbours = [];

    public List<Collider> Colliders { get; } = [];

    public List<Rigidbody> Bodies { get; } = [];

    public void Step()
    {
        Bodies.RemoveAll(static body => body.IsDestroyed);
        discs.Clear();
        foreach (var body in Bodies)
        {
            body.BeginStep();
            if (body.IsSolid)
                discs.Add(new Disc(body));
        }

        var all = CollectionsMarshal.AsSpan(discs);
        FindNeighbours(all);
        foreach (var (first, second) in neighbours)
            Meet(ref all[first], ref all[second]);

        for (int pass = 0; pass < Passes; pass++)
        {
            foreach (var (first, second) in neighbours)
                Separate(ref all[first], ref all[second], first + second);
        }

        foreach (ref var disc in all)
            disc.Settle();

        foreach (var body in Bodies)
            body.ReportContacts();
    }

    private static void Meet(ref Disc a, ref Disc b)
    {
        var offset = b.Center - a.Center;
        float overlap = a.Radius + b.Radius - offset.Length();
        if (overlap < -Skin)
            return;

        a.Body.Touching.Add(b.Body);
        b.Body.Touching.Add(a.Body);
        if (overlap > 0)
        {
            StepAside(ref a, offset.Normalized(), overlap);
            StepAside(ref b, -offset.Normalized(), overlap);
        }
    }

    // Without it, a walker would stay stuck behind whoever stands straight in its way.
    private static void StepAside(ref Disc walker, Vector2 toObstacle, float overlap)
    {
        float blocked = Math.Min(Vector2.Dot(walker.Stride, toObstacle), overlap);
        if (blocked <= 0 || walker.Give == 0)
            return;

        var side = new Vector2(toObstacle.Y, -toObstacle.X);
        var change = (side * (Vector2.Dot(walker.Stride, side) < 0 ? -Sidestep : Sidestep) - toObstacle * Restraint) * blocked;
        walker.Center += change;
        walker.Stride += change;
    }

    /// <param name="spareAngle">The direction in which to part two discs that share their centre, in radians.</param>
    private static void Separate(ref Disc a, ref Disc b, float spareAngle)
    {
        var offset = b.Center - a.Center;
        float reach = a.Radius + b.Radius, give = a.Give + b.Give;
        if (offset.LengthSquared() >= reach * reach || give == 0)
            return;

        float distance = offset.Length();
        var direction = distance > Coincident ? offset / distance : new Vector2(MathF.Cos(spareAngle), MathF.Sin(spareAngle));
        var push = direction * (Math.Min(reach - distance, MaxPush) / give);
        a.Center -= push * a.Give;
        b.Center += push * b.Give;
    }

    // For the few hundred bodies of a battle, trying every pair of a flat list beats keeping a grid.
    private void FindNeighbours(ReadOnlySpan<Disc> all)
    {
        neighbours.Clear();
        for (int i = 0; i < all.Length; i++)
        {
            var center = all[i].Center;
            float margin = all[i].Radius + Vicinity;
            for (int j = i + 1; j < all.Length; j++)
            {
                float reach = margin + all[j].Radius;
                if (Vector2.DistanceSquared(center, all[j].Center) < reach * reach)
                    neighbours.Add((i, j));
            }
        }
    }

    /// <summary>A body's numbers for the length of one step.</summary>
    private struct Disc
    {
        public readonly Rigidbody Body;
        public readonly float Radius;

        /// <summary>The inverse of its mass.</summary>
        public readonly float Give;

        /// <summary>How the game has moved it since the last step.</summary>
        public Vector2 Stride;

        public Vector2 Center;

        public Disc(Rigidbody body)
        {
            var position = body.Owner.Position;
            (Body, Radius, Center) = (body, body.Radius, new Vector2(position.X, position.Z));
            Give = body.IsFrozen ? 0 : 1 / (Radius * Radius);
            Stride = Center - body.RestingPlace;
        }

        public readonly void Settle()
        {
            Body.RestingPlace = Center;
            Body.Owner.Position = new Vector3(Center.X, Body.Owner.Position.Y, Center.Y);
        }
    }
}
