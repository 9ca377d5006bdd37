/*
 * Checks what the renderer is asked to draw after some steps of the engine: the pose of an
 * animated model, which models are listed and in what order, and which of a model's two meshes is
 * chosen. The constructor places a camera at z = -20 that looks towards greater z, so each test
 * only adds its models. Play then steps the runtime and fills the one draw list, which the
 * assertions read.
 */
namespace Kelvanor.Engine.Tests;

public sealed class ModelDrawingTests : EngineTest
{
    // The root rises by 1 in a second of "Idle" and by 10 in one of "Attack"; the second bone only follows it.
    private static readonly Model Hopper = MeshRenderer.Square(1).Model with
    {
        Bones = [new(-1, Vector3.Zero), new(0, Vector3.UnitX)],
        Clips = [Rise("Attack", 10, loops: false), Rise("Idle", 1, loops: true)],
    };

    private readonly DrawList list = new();

    public ModelDrawingTests() => new SceneObject { Position = new(0, 0, -20) }.With(new Camera());

    /// <summary>
    /// "Idle" runs while no known clip is asked for, and it loops, so 1.5 s gives 0.5. "Attack"
    /// does not loop and holds its end at 10. Half way through a fade of 1 s the two mix evenly:
    /// Idle at 0.5 and Attack at 5 give 2.75.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 1, 1.5f, 0.5f)]
    [InlineData("Unknown", 0, 1, 0.5f, 0.5f)]
    [InlineData("Attack", 0, 1, 1.5f, 10)]
    [InlineData("Attack", 0, 0.5f, 1, 5)]
    [InlineData("Attack", 0, 0, 1, 0)]
    [InlineData("Attack", 1, 1, 0.5f, 2.75f)]
    public void Drawn_pose_follows_the_clip_its_speed_and_its_fade(
        string? clip, float fade, float speed, float seconds, float height)
    {
        var animator = AddHopper(Vector3.Zero).Require<Animator>();
        animator.Speed = speed;
        if (clip is not null)
            animator.CrossFade(clip, fade);

        Play(seconds);

        Assert.Equal(height, list.World.Bones[1].Translation.Y, 0.01f);
    }

    [Fact]
    public void Models_in_view_are_listed_nearest_first_and_the_rest_not_at_all()
    {
        // At z = 0 the view ends at x = 6.5, so the model there is half in it.
        Vector3[] seen = [new(0, 0, -10), new(6.6f, 0, 0), new(0, 0, 30)];
        // Added farthest first, so that the expected order can't come from the order of creation.
        // Speed 0 keeps the pose at rest, which leaves the root bone exactly at the object's
        // place.
        foreach (var place in seen.Reverse().Concat([new(12, 0, 0), new(0, -20, 0), new(0, 0, -30)]))
            AddHopper(place).Require<Animator>().Speed = 0;

        Play(Time.Delta);

        Assert.Equal(seen, list.World.Models.ToArray().Select(model => list.World.Bones[model.Bones][0].Translation));
    }

    // The square is one unit across and about 20 from the camera, where it spans some 120 pixels at a pixel scale of 1.
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(10, 1, 10)]
    [InlineData(200, 1, 200)]
    [InlineData(10, 10, 0)]
    [InlineData(200, 10, 0)]
    public void Models_that_are_small_on_the_screen_take_their_crowd_mesh_however_many_there_are(
        int count, float pixelScale, int simplified)
    {
        var corners = Hopper.Mesh.Vertices;
        var model = new Model(new Mesh(corners, new int[3 * 1000]), [], []) { CrowdMesh = new Mesh(corners, new int[3 * 500]) };
        // Spread over less than 10 units in depth, so even the last of 200 is about 30 from the
        // camera and still small on the screen.
        for (int i = 0; i < count; i++)
            new SceneObject { Position = new(0, 0, i * 0.05f) }.With(new MeshRenderer(model));

        // At a scale of 10 the 120 pixels become some 1200, and the full mesh is expected.
        list.PixelScale = pixelScale;
        Play(Time.Delta);

        Assert.Equal(simplified, list.World.Models.ToArray().Count(drawn => drawn.Mesh == model.CrowdMesh));
        Assert.Equal(count - simplified, list.World.Models.ToArray().Count(drawn => drawn.Mesh == model.Mesh));
    }

    [Fact]
    public void Model_near_the_camera_keeps_its_own_mesh_while_the_same_one_far_off_takes_its_crowd_mesh()
    {
        var corners = Hopper.Mesh.Vertices;
        var model = new Model(new Mesh(corners, new int[3 * 1000]), [], []) { CrowdMesh = new Mesh(corners, new int[3 * 500]) };
        // At a distance of 2 the square spans ten times the 120 pixels it has at 20; at 40 it
        // spans only half of them.
        new SceneObject { Position = new(0, 0, -18) }.With(new MeshRenderer(model));
        new SceneObject { Position = new(0, 0, 20) }.With(new MeshRenderer(model));

        Play(Time.Delta);

        Assert.Equal([model.Mesh, model.CrowdMesh], list.World.Models.ToArray().Select(drawn => drawn.Mesh));
    }

    /// <summary>
    /// Only the root's track moves. The second bone's track stays at rest, so the height measured
    /// there also proves that a parent's motion is passed on.
    /// </summary>
    private static AnimationClip Rise(string name, float height, bool loops) =>
        new(name, 1, loops, [[BonePose.Rest, BonePose.Rest with { Offset = new(0, height, 0) }], [BonePose.Rest, BonePose.Rest]]);

    private static SceneObject AddHopper(Vector3 position) =>
        new SceneObject { Position = position }.With(new Animator(Hopper), new MeshRenderer(Hopper));

    private void Play(float seconds)
    {
        // Rounded, because a float quotient just below a whole number would otherwise change the
        // count of steps. Time.Delta gives exactly one.
        for (int step = 0; step < MathF.Round(seconds / Time.Delta); step++)
            Runtime.Step();

        Runtime.Draw(list);
    }
}
