/*
 * Checks ray casts, contact events and the pushing apart of bodies in a stepped engine. Small
 * helpers place bodies and move them by writing their positions; Runtime.Step then separates
 * bodies and reports contacts, so a move must be followed by a step before its effect is asserted.
 * The distances rest on the default ellipsoid being one unit across, so two bodies touch when
 * their centres are one unit apart.
 */
namespace Kelvanor.Engine.Tests;

public sealed class PhysicsTests : EngineTest
{
    private const float Stride = 0.04f;

    /// <summary>
    /// Scaling by 2 puts the ball's centre at y = 1 with half-axes of 2, 1 and 1. At x = 1.2 its
    /// surface is at 1 + sqrt(1 - 0.6²) = 1.8. At 2.5 the ray misses the ball and meets the slab's
    /// top at 0, and at 6 it is past the slab's edge at 5.
    /// </summary>
    [Theory]
    [InlineData(0f, "ball", 2f)]
    [InlineData(1.2f, "ball", 1.8f)]
    [InlineData(2.5f, "slab", 0f)]
    [InlineData(6f, null, null)]
    public void Ray_meets_the_first_shape_in_its_way(float x, string? name, float? height)
    {
        new SceneObject("slab").With(new BoxCollider { Center = new(0, -0.5f, 0), Size = new(10, 1, 10) });
        new SceneObject("ball").Scaled(2).With(new EllipsoidCollider { Center = new(0, 0.5f, 0), Size = new(2, 1, 1) });

        var hit = Physics.Raycast(new Ray(new(x, 9, 0), -Vector3.UnitY));

        Assert.Equal(name, hit?.Collider.Owner.Name);
        Assert.Equal(height ?? 0, hit?.Point.Y ?? 0, 0.001f);
    }

    [Fact]
    public void Ray_passes_through_what_is_switched_off_hidden_refused_or_behind_it()
    {
        At(1, "off").With(new BoxCollider { Enabled = false });
        At(2, "hidden").With(new BoxCollider()).Hidden();
        At(3, "refused").With(new BoxCollider());
        At(-3, "behind").With(new EllipsoidCollider());
        At(5, "solid").With(new BoxCollider());

        var hit = Physics.Raycast(new Ray(default, Vector3.UnitZ), collider => collider.Owner.Name != "refused");

        Assert.Equal("solid", hit?.Collider.Owner.Name);
    }

    [Fact]
    public void Contact_begins_once_lasts_while_both_are_frozen_and_ends_when_they_part()
    {
        var (walker, other, log) = (Body(0), Body(1.1f), new ContactLog());
        walker.Owner.Add(log);
        // The gap of 0.1 takes about three strides to close. Stopping at the first event leaves
        // the later entries to the plain steps below.
        while (log.Events.Count == 0)
            Walk([walker], other.Owner.Position);

        walker.IsFrozen = other.IsFrozen = true;
        Runtime.Step();
        Runtime.Step();
        // Two steps follow the parting, so a second exit or a late stay would show in the log.
        other.Owner.Position += Vector3.UnitZ;
        Runtime.Step();
        Runtime.Step();

        Assert.Equal(["enter", "stay", "stay", "exit"], log.Events);
    }

    [Fact]
    public void Walker_goes_round_a_frozen_body_that_stands_straight_in_its_way()
    {
        var (walker, wall) = (Body(0), Body(2));
        wall.IsFrozen = true;

        // 180 strides cover 7.2 units where the straight way is 5, which leaves room for the
        // detour. Strides are not shortened near the goal, so the walker ends up hovering about
        // it, hence the tolerance below.
        for (int step = 0; step < 180; step++)
            Walk([walker], new Vector3(0, 0, 5));

        Assert.Equal(new Vector3(0, 0, 2), wall.Owner.Position);
        Assert.InRange(walker.Owner.Position.Z, 4.9f, 5.1f);
    }

    [Fact]
    public void Bodies_on_one_spot_part_unless_the_collider_is_off()
    {
        var (first, second, ghost) = (Body(0), Body(0), Body(0));
        ghost.Owner.Require<Collider>().Enabled = false;

        for (int step = 0; step < 20; step++)
            Runtime.Step();

        Assert.Equal(1, Vector3.Distance(first.Owner.Position, second.Owner.Position), 0.01f);
        Assert.Equal(Vector3.Zero, ghost.Owner.Position);
    }

    [Fact]
    public void Crowd_that_presses_towards_one_point_does_not_collapse()
    {
        // Integer division and remainder lay out a 10 by 10 grid, one unit apart, so neighbours
        // just touch at the start.
        Rigidbody[] crowd = [.. Enumerable.Range(0, 100).Select(i => Body(i / 10, x: i % 10))];

        for (int step = 0; step < 400; step++)
            Walk(crowd, new Vector3(4.5f, 0, 12));

        float closest = crowd.Min(a => crowd.Where(b => b != a).Min(b => Vector3.Distance(a.Owner.Position, b.Owner.Position)));
        Assert.InRange(closest, 0.9f, 1.05f);
    }

    private static SceneObject At(float z, string name = "", float x = 0) => new(name) { Position = new Vector3(x, 0, z) };

    /// <summary>
    /// With hands back the object and Add the component, so the chain must end in Add to yield the
    /// Rigidbody.
    /// </summary>
    private static Rigidbody Body(float z, float x = 0) => At(z, x: x).With(new EllipsoidCollider()).Add(new Rigidbody());

    private void Walk(Rigidbody[] bodies, Vector3 goal)
    {
        foreach (var body in bodies)
            body.Owner.Position += (goal - body.Owner.Position).Normalized() * Stride;

        Runtime.Step();
    }

    private sealed class ContactLog : Component, IContactListener
    {
        public List<string> Events { get; } = [];

        public void OnContactEnter(SceneObject other) => Events.Add("enter");

        public void OnContactStay(SceneObject other) => Events.Add("stay");

        public void OnContactExit(SceneObject other) => Events.Add("exit");
    }
}
