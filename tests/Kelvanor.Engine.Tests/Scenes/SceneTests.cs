/*
 * Checks how the engine drives components, scenes, templates, routines and the camera. Most tests
 * attach a Probe, which writes a word for each lifecycle call into a list, then step the engine
 * and compare the whole list, so a missing, extra or misplaced call fails alike. The log belongs
 * to the test instance; a probe whose calls do not matter gets a throwaway list instead.
 */
namespace Kelvanor.Engine.Tests;

public sealed class SceneTests : EngineTest
{
    private readonly List<string> log = [];

    [Fact]
    public void Each_kind_of_step_reaches_every_component_in_order_before_the_next_kind()
    {
        Scenes.Register("scene", () =>
        {
            new SceneObject().Add(new Probe("a", log));
            // This probe is added second, yet its lower Order puts it first in each kind of step.
            // That it even wakes first shows that waking waits until the scene's builder has
            // returned.
            new SceneObject().Add(new Probe("b", log) { Order = -1 });
            // The handler receives the scene's name, which is the bare word "scene" in the
            // expected text. It falls after all waking and before the first start.
            Scenes.Loaded += log.Add;
        });
        Scenes.Load("scene");
        Step();

        Assert.Equal(
            "b.awake b.enable a.awake a.enable scene b.start a.start b.update a.update b.late a.late", string.Join(' ', log));
    }

    [Fact]
    public void Component_below_an_inactive_object_wakes_when_that_is_shown_and_starts_only_once()
    {
        var parent = new SceneObject().Hidden();
        new SceneObject().Named("child").SetParent(parent);
        parent.Children[0].Add(new Probe("a", log));
        Step();
        Assert.Empty(log);
        Assert.Null(Scenes.Find("child"));

        // The first pass wakes, starts and updates the probe, the second only disables it, and the
        // third enables and updates it without another awake or start.
        foreach (bool active in new[] { true, false, true })
        {
            parent.Active = active;
            Step();
        }

        Assert.Equal("a.awake a.enable a.start a.update a.late a.disable a.enable a.update a.late", string.Join(' ', log));
    }

    [Fact]
    public void Object_destroyed_during_a_step_takes_no_more_and_reads_as_gone_with_all_below_it()
    {
        var victim = new SceneObject();
        var child = new SceneObject();
        child.SetParent(victim);
        // The killer is added before the other probe, so its update runs first and destroys the
        // victim when the child has started but not yet updated. Its own calls go to a throwaway
        // list.
        new SceneObject().Add(new Probe("killer", []) { OnUpdate = victim.Destroy });
        var probe = child.Add(new Probe("a", log));
        Step();

        Assert.Equal("a.awake a.enable a.start a.disable a.destroy", string.Join(' ', log));
        Assert.Null(probe.OrNull());
        Assert.False(child.Exists());
    }

    [Fact]
    public void Destroyed_object_cannot_be_moved_back_among_its_siblings()
    {
        SceneObject kept = new(), gone = new();
        var parent = new SceneObject().Containing(kept, gone);
        gone.Destroy();

        gone.SetSiblingIndex(0);
        gone.BringToFront();

        Assert.Equal([kept], parent.Children);
    }

    [Fact]
    public void Scene_load_spares_only_what_is_marked_to_survive()
    {
        var (kept, lost) = (new SceneObject { SurvivesSceneLoads = true }, new SceneObject());
        Scenes.Register("next", () => { });
        Scenes.Load("next");
        Step();

        Assert.Equal((true, false, "next"), (kept.Exists(), lost.Exists(), Scenes.Current));
    }

    [Fact]
    public void Template_is_found_in_any_letter_case_and_wakes_only_when_it_is_whole()
    {
        Resources.RegisterTemplate("prefab/Thing", () =>
        {
            var thing = new SceneObject().With(new Probe("a", log));
            // Written after the probe is attached but before the builder returns. Since "a.awake"
            // must come later, waking is held back until Create has the finished object.
            log.Add("built");
            return thing;
        });

        // The object has no name of its own, so it takes the last part of the path, in the letter
        // case used at registration rather than in the request.
        Assert.Equal("Thing", Resources.Load<Template>("PREFAB/thing")?.Create().Name);
        Assert.Equal(["built", "a.awake", "a.enable"], log);
        Assert.Null(Resources.Load<Sprite>("prefab/Thing"));
    }

    /// <summary>
    /// At 60 steps a second the wait is rounded up to whole steps, and is at least one: 0.05 s is
    /// exactly 3, while 0.51 s is 30.6 and so takes 31.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.05f, 3)]
    [InlineData(0.51f, 31)]
    [InlineData(10f, 600)]
    public void Routine_runs_at_once_and_resumes_in_the_first_step_after_its_wait(float seconds, int steps)
    {
        var routine = new SceneObject().Add(new Probe("a", [])).StartRoutine(Note(seconds));
        // For a wait of zero this takes no step at all, so "before" must have been logged by
        // StartRoutine itself.
        Step(steps - 1);
        Assert.Equal(["before"], log);

        Step();
        Assert.Equal(["before", "after"], log);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Routine_ends_when_it_is_stopped_or_its_owner_is_destroyed()
    {
        new SceneObject().Add(new Probe("a", [])).StartRoutine(Note(0.1f)).Stop();
        var owner = new SceneObject();
        owner.Add(new Probe("b", [])).StartRoutine(Note(0.1f));
        owner.Destroy();
        // The waits of 0.1 s would end after 6 steps, so 20 leave ample time for a wrongly
        // surviving routine to write "after".
        Step(20);

        Assert.Equal(["before", "before"], log);
    }

    [Fact]
    public void Camera_projects_a_point_to_where_its_ray_meets_it_again()
    {
        var camera = new SceneObject { Position = new(5, 16, -6), Rotation = Rotations.Euler(47, 0, 0) }.Add(new Camera());
        var right = new Vector3(9.5f, 0, 3);

        var screen = camera.WorldToScreenPoint(right);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));

        Assert.True(screen.X > Screen.Width / 2f && screen.Y < Screen.Height / 2f && screen.Z > 0);
        // The ray is followed to the ground plane y = 0, where t = -Origin.Y / Direction.Y,
        // because the chosen point lies on that plane.
        Assert.True(Vector3.Distance(right, ray.At(-ray.Origin.Y / ray.Direction.Y)) < 0.001f);
        // This point is above and behind the camera, and a negative Z is what tells it from a
        // visible one.
        Assert.True(camera.WorldToScreenPoint(new Vector3(5, 30, -20)).Z < 0);
    }

    private IEnumerator<Wait> Note(float seconds)
    {
        log.Add("before");
        yield return Wait.Seconds(seconds);
        log.Add("after");
    }

    private sealed class Probe(string name, List<string> log) : Component
    {
        public Action? OnUpdate { get; init; }

        protected override void Awake() => log.Add($"{name}.awake");

        protected override void OnEnable() => log.Add($"{name}.enable");

        protected override void Start() => log.Add($"{name}.start");

        protected override void Update()
        {
            log.Add($"{name}.update");
            // Runs after the probe's own entry, so an action that destroys objects cannot suppress
            // the "update" of the probe that carries it.
            OnUpdate?.Invoke();
        }

        protected override void LateUpdate() => log.Add($"{name}.late");

        protected override void OnDisable() => log.Add($"{name}.disable");

        protected override void OnDestroy() => log.Add($"{name}.destroy");
    }
}
