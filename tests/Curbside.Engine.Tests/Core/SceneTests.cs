/*
 * Checks scene loading, objects kept across loads, and lookups by path, tag and component. Load
 * only asks for a swap, which happens at the next frame boundary, so tests step a frame before
 * they look at the new scene. A background load can also be held back through its activation flag.
 * Objects marked as kept move into the new scene and the rest of the old one is destroyed.
 */
using Curbside.Engine.Core;

namespace Curbside.Engine.Tests.Core;

public class SceneTests
{
    sealed class Marker : Component { }

    /// <summary>A singleton kept across loads whose later copy destroys itself at creation.</summary>
    sealed class KeptSingleton : Component
    {
        /// <summary>
        /// Static, so it outlives a fixture; the test using it sets it to null before and after, or
        /// a leftover would make the next first copy destroy itself.
        /// </summary>
        public static KeptSingleton? Instance;
        protected internal override void OnCreated()
        {
            if (Instance is not null && Instance != this)
            {
                Owner.Destroy();
                // Leaving here keeps the later copy from replacing Instance or being marked as
                // kept.
                return;
            }
            Instance = this;
            Engine.Scenes.KeepAcrossLoads(Owner);
        }
    }

    static EngineFixture TwoScenes(out List<string> built)
    {
        // A lambda cannot capture an out parameter, so the builders write to this local, which is
        // the same list.
        var log = new List<string>();
        built = log;
        var f = new EngineFixture(s => { log.Add("A"); s.CreateObject("FromA"); });
        f.Engine.Scenes.Register(5, "B", s => { log.Add("B"); s.CreateObject("FromB"); });
        return f;
    }

    [Fact]
    public void Immediate_load_swaps_at_the_next_frame_boundary()
    {
        var f = TwoScenes(out var built);
        f.Engine.Scenes.Load("B");
        // Before the frame boundary the old scene is still the current one, under the fixture's
        // name "Test" for slot 0.
        Assert.Equal("Test", f.Scene.Name);
        f.Step();
        Assert.Equal("B", f.Scene.Name);
        Assert.Equal(5, f.Scene.Slot);
        Assert.NotNull(f.Scene.Find("FromB"));
        Assert.Null(f.Scene.Find("FromA"));
    }

    [Fact]
    public void Held_background_load_waits_for_activation_then_keeps_kept_objects()
    {
        var f = TwoScenes(out _);
        var keeper = f.Scene.CreateObject("Keeper");
        keeper.CreateChild("Child").AddComponent<Marker>();
        f.Engine.Scenes.KeepAcrossLoads(keeper);
        var dropped = f.Scene.CreateObject("Dropped").AddComponent<Recorder>();

        var load = f.Engine.Scenes.LoadInBackground(5);
        load.AllowActivation = false;
        // Three seconds are ample for the load, so only the flag holds it, and progress rests at
        // 0.9.
        f.StepSeconds(3);
        Assert.Equal("Test", f.Scene.Name);
        Assert.False(load.IsDone);
        Assert.Equal(0.9f, load.Progress, 3);

        load.AllowActivation = true;
        f.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("B", f.Scene.Name);
        // The very same object must turn up in the new scene, not a copy of it.
        Assert.Same(keeper, f.Scene.Find("Keeper"));
        Assert.NotNull(f.Scene.Find("Keeper/Child")!.GetComponent<Marker>());
        // The child was never marked itself; it travels with its parent, and its Scene must point
        // to the new scene too.
        Assert.Same(f.Scene, keeper.Find("Child")!.Scene);
        Assert.True(dropped.IsDestroyed);
        Assert.Contains("destroyed", dropped.Journal);
    }

    [Fact]
    public void Background_load_reports_rising_progress()
    {
        var f = TwoScenes(out _);
        var load = f.Engine.Scenes.LoadInBackground("B");
        load.AllowActivation = false;
        f.Step(5);
        float early = load.Progress;
        f.Step(10);
        // The upper bound lies below the 0.9 at which a held load rests, so progress still has
        // room to rise in the ten frames after.
        Assert.InRange(early, 0.01f, 0.89f);
        Assert.True(load.Progress > early);
    }

    [Fact]
    public void Kept_singleton_copy_from_a_later_scene_destroys_itself()
    {
        KeptSingleton.Instance = null;
        var f = new EngineFixture(s => s.CreateObject("Ads").AddComponent<KeptSingleton>());
        f.Step();
        var first = KeptSingleton.Instance;
        Assert.NotNull(first);
        f.Engine.Scenes.Load(0); // the same scene brings a second copy
        f.Step(2);
        Assert.Same(first, KeptSingleton.Instance);
        // Instance alone would not show a second copy left in the scene, so the components are
        // counted as well.
        var copies = f.Scene.FindComponents<KeptSingleton>();
        Assert.Single(copies);
        KeptSingleton.Instance = null;
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void Loading_an_unknown_slot_fails_with_the_build_list(int slot)
    {
        // The fixture registers slots 0 and 1, so 7 and -1 are both unknown.
        var f = new EngineFixture();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => f.Engine.Scenes.Load(slot));
        // The message must quote the registered scene names, so the caller can see what could be
        // loaded.
        Assert.Contains("\"Test\"", e.Message);
    }

    [Fact]
    public void Find_by_path_tag_and_component_relations()
    {
        var f = new EngineFixture();
        var canvas = f.Scene.CreateObject("Canvas");
        var panel = canvas.CreateChild("PausePanel");
        var resume = panel.CreateChild("Resume");
        resume.Tag = "Button";
        var marker = canvas.AddComponent<Marker>();
        var deep = resume.AddComponent<Recorder>();

        Assert.Same(resume, f.Scene.Find("Canvas/PausePanel/Resume"));
        Assert.Null(f.Scene.Find("Canvas/Missing"));
        Assert.Equal("Canvas/PausePanel/Resume", resume.Path);
        Assert.Same(resume, f.Scene.FindWithTag("Button"));
        // The marker sits two levels up, so the search has to climb past the panel.
        Assert.Same(marker, resume.GetComponentInParent<Marker>());
        Assert.Same(deep, canvas.GetComponentInChildren<Recorder>());

        // Only the panel is switched off, yet the button below it drops out of the tag and
        // component searches: they go by activity through the parents.
        panel.SetActive(false);
        Assert.Null(f.Scene.FindWithTag("Button"));
        Assert.Null(canvas.GetComponentInChildren<Recorder>());
        Assert.Same(deep, canvas.GetComponentInChildren<Recorder>(includeInactive: true));
        Assert.Same(resume, f.Scene.Find("Canvas/PausePanel/Resume")); // inactive objects are still found by path
    }
}
