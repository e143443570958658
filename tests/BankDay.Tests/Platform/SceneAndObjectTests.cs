/*
 * Checks how the platform's scenes, objects and behaviours live and die: lookups, deferred loads
 * and destroys, copies, animators and engine settings. Most tests boot a GameHarness on scene "A"
 * from a new registry, act through h.Engine, then call h.Step to let frames pass before they
 * assert. The order matters, because destroys and scene loads are requested first and take effect
 * during a later step. The small Behaviour classes record which callbacks ran or act from inside
 * one. Their log is static, so a test that reads it clears it before booting.
 */
using System.Numerics;
using BankDay.Platform;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Platform;

public class SceneAndObjectTests
{
    private sealed class Lifecycle : Behaviour
    {
        /// <summary>
        /// Static, so it outlives a single test and gathers entries from all Lifecycle instances.
        /// Clear it before building the harness, since the scene's Awake calls are logged while the
        /// harness is being built.
        /// </summary>
        public static readonly List<string> Log = new();
        public string Id = "";
        protected internal override void Awake() => Log.Add("awake " + Id);
        protected internal override void Start() => Log.Add("start " + Id);
        protected internal override void OnDestroy() => Log.Add("destroy " + Id);
    }

    /// <summary>
    /// Builds a new registry on each call, so a test can add its own scene without touching another
    /// test. "Music" is created before "Box", and the expected log order relies on that. "Lid"
    /// carries the same tag as its parent, and "Hidden" starts switched off, which gives the
    /// lookups something to include and something to skip.
    /// </summary>
    private static SceneRegistry Registry() => new SceneRegistry()
        .Register("A", e =>
        {
            e.Create("cam").Add(new Camera());
            var keeper = e.Create("Music");
            keeper.Tag = "music";
            keeper.Add(new Lifecycle { Id = "music" });
            var box = e.Create("Box");
            box.Tag = "item";
            box.Child("Lid").Tag = "item";
            box.Child("Hidden").SetActive(false);
            box.Add(new Lifecycle { Id = "box" });
        })
        .Register("B", e => e.Create("cam").Add(new Camera()));

    [Fact]
    public void Finds_by_name_and_tag_see_only_active_objects_of_the_loaded_scene()
    {
        var h = new GameHarness("A", registry: Registry());
        Assert.NotNull(h.Engine.Find("Lid"));
        Assert.Null(h.Engine.Find("Hidden"));
        // The parent comes before its child, and the array comparison makes that order part of the
        // rule.
        Assert.Equal(new[] { "Box", "Lid" }, h.Engine.FindAllWithTag("item").Select(o => o.Name));
        // Only the parent is switched off here. "Lid" has the tag too, so a null result shows that
        // a child of an inactive object counts as inactive.
        h.Object("Box").SetActive(false);
        Assert.Null(h.Engine.FindWithTag("item"));
    }

    [Fact]
    public void Finding_by_name_or_tag_allocates_nothing_so_scripts_may_look_up_every_frame()
    {
        var h = new GameHarness("A", registry: Registry());
        // Runs both lookups once before measuring, so that one-time costs of a first call are not
        // counted as a cost per frame.
        h.Engine.Find("Lid");
        h.Engine.FindWithTag("item");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            h.Engine.Find("Lid");
            // A miss is measured as well, because a lookup that fails must be as free of
            // allocations as one that succeeds.
            h.Engine.Find("Nowhere");
            h.Engine.FindWithTag("music");
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_kept_object_survives_the_load_and_the_rest_is_destroyed_in_order()
    {
        Lifecycle.Log.Clear();
        var h = new GameHarness("A", registry: Registry());
        h.Engine.DontDestroyOnLoad(h.Object("Music"));
        // One frame must pass before the load, or the two "start" entries expected in the log
        // would be missing.
        h.Step();
        var box = h.Object("Box");
        h.Engine.LoadScene("B");
        // LoadScene only files a request; the old scene stays current until the next step carries
        // it out.
        Assert.Equal("A", h.Scene);
        h.Step();
        Assert.Equal("B", h.Scene);
        Assert.True(box.IsDestroyed);
        Assert.NotNull(h.Engine.Find("Music"));
        // The kept object is neither destroyed nor woken a second time, so "music" has one awake
        // and one start entry and no destroy entry.
        Assert.Equal(new[] { "awake music", "awake box", "start music", "start box", "destroy box" }, Lifecycle.Log);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_a_tween_on_it_never_completes()
    {
        var h = new GameHarness("A", registry: Registry());
        var box = h.Object("Box");
        var completed = false;
        // The tween is started before the destroy, so there is a live completion callback that the
        // destroy has to silence.
        h.Engine.Tweens.Move(box, Vector3.One, 0.05f).OnComplete(() => completed = true);
        h.Engine.Destroy(box);
        Assert.False(box.IsDestroyed);
        h.Step(5);
        Assert.True(box.IsDestroyed);
        Assert.False(completed);
        // "Lid" was never destroyed by name; it goes because its parent went.
        Assert.Null(h.Engine.Find("Lid"));
    }

    /// <summary>
    /// Counts per-frame updates and delayed calls separately, so the test can tell which of the two
    /// would still reach a removed component.
    /// </summary>
    private sealed class Ticker : Behaviour
    {
        public int Updates;
        public int Calls;
        protected internal override void Update() => Updates++;
        public void Tick() => Calls++;
    }

    [Fact]
    public void A_removed_component_goes_at_the_end_of_the_frame_its_object_stays_and_nothing_of_it_runs_again()
    {
        Lifecycle.Log.Clear();
        var h = new GameHarness("A", registry: Registry());
        var box = h.Object("Box");
        var ticker = box.Add(new Ticker());
        h.Step();
        // Leaves a call pending by method name, which has to be dropped together with the
        // component.
        ticker.Invoke(nameof(Ticker.Tick), 0.05f);
        h.Engine.Destroy(box.Require<Lifecycle>());
        h.Engine.Destroy(ticker);
        // Until the frame ends the component can still be fetched, and its OnDestroy has not run.
        Assert.Same(ticker, box.Get<Ticker>());
        Assert.DoesNotContain("destroy box", Lifecycle.Log);
        h.Step();
        Assert.Null(box.Get<Ticker>());
        Assert.Null(box.Get<Lifecycle>());
        Assert.True(ticker.IsRemoved);
        Assert.Single(Lifecycle.Log, l => l == "destroy box");
        // The count is taken after the removal, so it doesn't matter how many updates ran before;
        // only a later change would fail.
        var updates = ticker.Updates;
        h.Step(10);
        Assert.Equal(updates, ticker.Updates);
        Assert.Equal(0, ticker.Calls);
        Assert.False(box.IsDestroyed);
        Assert.Same(box, h.Engine.Find("Box"));
    }

    [Fact]
    public void An_unknown_scene_name_logs_one_line_and_the_game_stays()
    {
        var h = new GameHarness("A", registry: Registry());
        h.Engine.LoadScene("Nowhere");
        h.Step();
        Assert.Equal("A", h.Scene);
        Assert.Single(h.LogLines, l => l.Contains("Nowhere"));
    }

    [Fact]
    public void A_copy_joins_the_scene_with_fresh_behaviours()
    {
        Lifecycle.Log.Clear();
        var h = new GameHarness("A", registry: Registry());
        var copy = h.Engine.Instantiate(h.Object("Box"));
        // The first two entries are "awake music" and "awake box" from the scene load, so a match
        // after them must come from the copy. No step is taken, which means Instantiate itself
        // wakes the copy.
        Assert.Contains("awake box", Lifecycle.Log.Skip(2));
        Assert.Equal(2, h.Engine.FindAllNamed("Box").Count);
        Assert.NotSame(h.Object("Box").Get<Lifecycle>(), copy.Get<Lifecycle>());
    }

    [Fact]
    public void Switching_an_attention_animation_off_and_on_never_drifts_its_rest_pose()
    {
        var h = new GameHarness("A", registry: Registry());
        var box = h.Object("Box");
        var anim = box.Add(new Animator(Animator.Wobble));
        for (var i = 0; i < 20; i++)
        {
            anim.Enabled = true;
            // Runs 7 to 11 frames in turn, so the animation is cut off at different points of its
            // swing.
            h.Step(7 + i % 5);
            anim.Enabled = false;
            h.Step();
        }
        anim.Enabled = true;
        h.Step(54);
        // A small leftover per cycle would add up: half a degree kept each time would be 10
        // degrees after twenty rounds, well outside the range.
        Assert.InRange(box.LocalEulerAngles.Z, -5.01f, 5.01f);
        Assert.InRange(box.LocalScale.X, 0.95f, 1.05f);
    }

    [Fact]
    public void A_copied_toggle_and_field_show_their_own_checkmark_and_placeholder()
    {
        var h = new GameHarness("A", registry: Registry());
        var template = new SceneObject("Form");
        var tick = template.Child("Tick");
        // The toggle refers to a child of the template. A copy that kept this reference would
        // switch the template's "Tick" instead of its own.
        var toggle = template.Add(new Toggle(new Vector2(40, 40)) { Checkmark = tick });
        var hint = template.Child("Hint");
        template.Add(new TextField(new Vector2(200, 40)) { Placeholder = hint });
        tick.SetActive(false);

        var copy = h.Engine.Instantiate(template);
        copy.Require<Toggle>().IsOn = true;
        copy.Require<TextField>().Text = "42";

        Assert.True(copy.FindInChildren("Tick")!.ActiveSelf);
        Assert.False(copy.FindInChildren("Hint")!.ActiveSelf);
        // The template must look as it did before: its tick off, its hint shown and its toggle not
        // on.
        Assert.False(tick.ActiveSelf);
        Assert.True(hint.ActiveSelf);
        Assert.False(toggle.IsOn);
    }

    [Fact]
    public void Playing_another_state_leaves_nothing_of_the_one_before()
    {
        var h = new GameHarness("A", registry: Registry());
        var box = h.Object("Box");
        var anim = box.Add(new Animator(Animator.Wobble, enabled: true));
        anim.Register("Hop", new BounceState());
        h.Step(10);
        anim.Play("Hop");
        h.Step(10);
        // Compared exactly and not within a tolerance, so the wobble's turn and scale must be put
        // back fully and not merely fade towards rest.
        Assert.Equal(0f, box.LocalEulerAngles.Z);
        Assert.Equal(Vector3.One, box.LocalScale);
    }

    private sealed class TurnsOnMultiTouch : Behaviour
    {
        protected internal override void Awake() => Engine.MultiTouchEnabled = true;
    }

    [Fact]
    public void The_game_turns_multi_touch_on_and_it_stays_on_in_the_next_scene()
    {
        // Only "C" holds the behaviour that sets the switch. "B" has none, so a true value there
        // must have been carried over from the scene before.
        var registry = Registry().Register("C", e => e.Create("overlay").Add(new TurnsOnMultiTouch()));
        var h = new GameHarness("A", registry: registry);
        h.Step();
        Assert.False(h.Engine.Input.MultiTouch);
        h.Engine.LoadScene("C");
        h.Step();
        h.Engine.LoadScene("B");
        h.Step(2);
        Assert.True(h.Engine.Input.MultiTouch);
    }

    /// <summary>
    /// Asks for another destroy while a destroy is already being carried out, so the engine has to
    /// take on new requests during that work.
    /// </summary>
    private sealed class TakesPartnerAlong : Behaviour
    {
        public SceneObject? Partner;
        protected internal override void OnDestroy() => Engine.Destroy(Partner!);
    }

    [Fact]
    public void An_object_destroyed_from_another_ones_OnDestroy_goes_in_the_same_frame()
    {
        var h = new GameHarness("A", registry: Registry());
        var shadow = h.Engine.Create("Shadow");
        h.Object("Box").Add(new TakesPartnerAlong { Partner = shadow });
        h.Engine.Destroy(h.Object("Box"));
        // A single step has to finish both objects; a request left for the following frame would
        // fail here.
        h.Step();
        Assert.True(shadow.IsDestroyed);
        Assert.Null(h.Engine.Find("Shadow"));
    }

    /// <summary>
    /// Changes its own object while that object is joining the scene, which could make the engine
    /// meet the same parts twice.
    /// </summary>
    private sealed class DressesItself : Behaviour
    {
        public int Updates;
        protected internal override void Awake()
        {
            Owner.Add(new BoxCollider(new Vector2(1, 1)));
            Owner.Child("Shadow");
        }

        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_copy_whose_behaviour_adds_parts_in_Awake_joins_the_scene_once()
    {
        var h = new GameHarness("A", registry: Registry());
        var template = new SceneObject("Coin");
        template.Child("Face");
        template.Add(new DressesItself());
        var copy = h.Engine.Instantiate(template);
        h.Step(3);
        // Three frames must give three updates; a behaviour entered twice would count six.
        Assert.Equal(3, copy.Require<DressesItself>().Updates);
        Assert.NotNull(copy.Get<BoxCollider>());
        Assert.NotNull(copy.FindInChildren("Shadow"));
    }
}
