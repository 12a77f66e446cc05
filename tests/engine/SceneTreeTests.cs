/*
 * Checks how objects under a stage live, run routines and move over time. Time passes only as a
 * test asks for it, through Step for one frame or Wait for a number of seconds, so results can be
 * checked at chosen moments. Lively logs its lifecycle calls to a list shared with its test, while
 * the other tests read names, positions, scales and running flags directly.
 */
namespace Talvorn.Engine.Tests;

public sealed class SceneTreeTests
{
    [Fact]
    public void An_object_lives_through_create_enable_inject_start_updates_and_destroy_in_order()
    {
        using var app = PlayedApp.Start(_ => { });
        var log = new List<string>();
        app.Stage.Scenes.Register("Lively", () => new Widget().Holding(new Lively(log)));
        app.Stage.Scenes.Load("Lively", "the record");
        app.Step().Step();
        // Lively is held by the scene's widget, so switching off and destroying that widget has to
        // reach it. The step in between must add no update.
        app.Stage.Scenes.Active!.IsActive = false;
        app.Step();
        app.Stage.Scenes.Active.Destroy();

        // Two steps give two updates, so start takes no frame of its own; destroying an object
        // already disabled does not disable it again.
        Assert.Equal(["create", "enable", "inject the record", "start", "update", "update", "disable", "destroy"], log);
    }

    [Fact]
    public void Loading_a_scene_replaces_the_last_but_what_is_added_to_the_root_outlives_it()
    {
        using var app = PlayedApp.Start(_ => { });
        var kept = app.Stage.Root.Add(new Widget { Name = "Kept" });
        app.Stage.Scenes.Register("A", () => new Widget { Name = "A" });
        app.Stage.Scenes.Register("B", () => new Widget { Name = "B" });
        app.Stage.Scenes.Load("A");
        app.Step();
        var first = app.Stage.Scenes.Active!;
        app.Stage.Scenes.Load("B");
        app.Step();

        Assert.True(first.IsDestroyed);
        Assert.Equal(("B", false), (app.Stage.Scenes.ActiveName, kept.IsDestroyed));
        // No scene was registered as "C", and the call itself throws, without waiting for a step.
        Assert.Throws<ArgumentException>(() => app.Stage.Scenes.Load("C"));
    }

    [Fact]
    public void A_routine_waits_in_frames_and_seconds_and_ends_with_its_owner()
    {
        using var app = PlayedApp.Start(_ => { });
        var owner = app.Stage.Root.Add(new Widget());
        var steps = new List<string>();
        var routine = owner.StartRoutine(Steps());
        app.Step();
        Assert.Equal(["begin", "a frame later"], steps);
        app.Wait(0.5);
        Assert.Equal(3, steps.Count);
        owner.Destroy();
        // The wait pending at the destroy was for 1 second, so 2 seconds would have let the last
        // step run had the routine lived on.
        app.Wait(2);
        Assert.False(routine.IsRunning);
        Assert.Equal(3, steps.Count);

        // An iterator runs nothing when called; its lines run only as the routine asks for the
        // next wait.
        IEnumerable<Wait> Steps()
        {
            steps.Add("begin");
            yield return Wait.Frame;
            steps.Add("a frame later");
            yield return Wait.Seconds(0.5f);
            steps.Add("half a second later");
            yield return Wait.Seconds(1);
            steps.Add("never, since the owner is gone");
        }
    }

    /// <summary>
    /// At half time OutQuint gives 1 - 0.5^5 and OutExpo 1 - 2^-5, which are both 0.96875, so the
    /// node should be near 9.69 of 10.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    public void A_move_follows_its_curve_and_ends_exactly_at_the_target(Ease ease, float halfway)
    {
        using var app = PlayedApp.Start(_ => { });
        var node = app.Stage.Root.Add(new Node3D());
        var tween = node.MoveTo(new Vector3(10, 0, 0), 1, ease);
        app.Wait(0.5);
        Assert.Equal(10 * halfway, node.Position.X, 0.2f);
        app.Wait(0.6);
        // Compared exactly, because a curve alone may stop short: 1 - 2^-10 would leave the node
        // at about 9.99.
        Assert.Equal(new Vector3(10, 0, 0), node.Position);
        Assert.False(tween.IsRunning);
    }

    [Fact]
    public void A_stopped_tween_stays_where_it_was_and_a_turn_goes_the_short_way()
    {
        using var app = PlayedApp.Start(_ => { });
        var node = app.Stage.Root.Add(new Node3D { LocalEulerAngles = new(0, 0, 350) });
        var turn = node.TurnTo(new Vector3(0, 0, 10), 1, Ease.Linear);
        app.Wait(0.5);
        turn.Stop();
        app.Wait(1);
        // The short way from 350 to 10 is 20 degrees, so half of it ends at 0, where the long way
        // would be at 180. The angle may read as 359.9 or 0.1, and the minimum treats both as 0.1
        // away.
        Assert.Equal(0, Math.Min(node.EulerAngles.Z, 360 - node.EulerAngles.Z), 0.5f);
    }

    [Fact]
    public void A_punch_swings_back_to_the_size_and_a_curved_path_passes_through_its_points()
    {
        using var app = PlayedApp.Start(_ => { });
        var widget = app.Stage.Root.Add(new Widget { Scale = new(2) });
        var largest = 0f;
        widget.PunchScale(0.5f, 1, 4, 0.5f);
        var node = app.Stage.Root.Add(new Node3D());
        var through = new Vector3(5, 5, 0);
        var nearest = float.MaxValue;
        node.MoveAlong([through, new(10, 0, 0)], 1, Ease.Linear, PathType.Curved);
        // The peak and the closest pass fall in the middle of the motion, so they are sampled
        // after every frame; running to 1.1 lets both one-second motions finish.
        for (var time = 0f; time < 1.1f; time += PlayedApp.FRAME_SECONDS)
        {
            app.Step();
            largest = Math.Max(largest, widget.Scale.X);
            nearest = Math.Min(nearest, Vector3.Distance(node.Position, through));
        }
        Assert.InRange(largest, 2.5f, 3);
        Assert.Equal(new Vector2(2), widget.Scale);
        // A straight run from the origin to the end would stay 5 away from this point, so coming
        // this close shows that the path bends through it.
        Assert.True(nearest < 0.2f);
        Assert.Equal(new Vector3(10, 0, 0), node.Position);
    }

    private sealed class Lively(List<string> log) : SceneObject
    {
        /// <summary>
        /// Receives the value given to Load, after create and enable but before start, so OnStart
        /// is the first of the logged hooks that could rely on it.
        /// </summary>
        [Inject]
        public void Initialize(string record) => log.Add($"inject {record}");

        protected override void OnCreate() => log.Add("create");

        protected override void OnEnable() => log.Add("enable");

        protected override void OnStart() => log.Add("start");

        protected override void Update(float deltaTime) => log.Add("update");

        protected override void OnDisable() => log.Add("disable");

        protected override void OnDestroy() => log.Add("destroy");
    }
}
