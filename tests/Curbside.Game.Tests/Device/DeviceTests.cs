/*
 * Exercises three device-side pieces on an engine without a window: the low-memory switch, the
 * debug log and the frame rate counter. The memory tests give the host a memory size, build a
 * scene, run a frame or two and read what the component did to materials, objects and CrossScene.
 * The log tests either hand DebugLog a log in memory or install it on a temporary data folder,
 * where the file has to be closed before it is read. The counter test steps a manual clock itself,
 * because its result hangs on exact frame times.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Platform;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Device;

public sealed class DeviceTests
{

    /// <summary>
    /// Builds a scene with one LowMemoryDevice, and a Main beside it when `menu` is set, then runs
    /// a frame. The scene callback fills the captured variables during the load. The host is
    /// disposed on return, so callers look at the state the objects were left in.
    /// </summary>
    static (LowMemoryDevice, ReflectionMaterial, SceneObject) Run(int memoryMb, bool menu)
    {
        LowMemoryDevice device = null!;
        var material = new ReflectionMaterial { Name = "Body" };
        SceneObject dressing = null!;
        using var host = new HeadlessHost(e =>
        {
            e.Scenes.Register(0, "Level1", s =>
            {
                if (menu) s.CreateObject("Menu").AddComponent<Main>();
                dressing = s.CreateObject("Trees");
                // Starting inactive makes the result telling: if the object is active afterwards,
                // the component switched it on.
                dressing.SetActive(false);
                // The lists are set in the initialiser, before the component is attached, so they
                // are in place by the time it first runs.
                device = s.CreateObject("Device").AddComponent(new LowMemoryDevice { Obj = [dressing], Cube_Maps_M = [material] });
            });
            e.Scenes.Load(0);
        }, new HeadlessOptions { TotalMemoryMb = memoryMb });
        host.RunFrames(1);
        return (device, material, dressing);
    }

    /// <summary>
    /// 2048 and 2049 pin the limit from both sides: 2048 MB still counts as low memory, one more
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(1024, true, ReflectionMap.Economical, false)]
    [InlineData(2048, true, ReflectionMap.Economical, false)]
    [InlineData(2049, false, ReflectionMap.Full, true)]
    [InlineData(16384, false, ReflectionMap.Full, true)]
    public void Machines_of_2048_MB_or_less_get_the_economical_map_and_no_dressing(int mb, bool low, ReflectionMap map, bool dressed)
    {
        var (device, material, dressing) = Run(mb, menu: false);
        Assert.Equal(low, CrossScene.Of(device.Engine).LowMemory);
        Assert.Equal(map, material.GetTexture("_Cube"));
        Assert.Equal(dressed, dressing.ActiveSelf);
    }

    /// <summary>
    /// One size from each side of the limit, so neither branch acts when a Main is in the scene.
    /// The null texture shows that no map was set, not even the economical one.
    /// </summary>
    [Theory]
    [InlineData(1024)]
    [InlineData(8192)]
    public void In_the_menu_nothing_changes_whatever_the_memory(int mb)
    {
        var (_, material, dressing) = Run(mb, menu: true);
        Assert.Null(material.GetTexture("_Cube"));
        Assert.False(dressing.ActiveSelf);
    }

    [Theory]
    // The park's lamps, the town's cars on the road, the harbour's ship, the roof's ramp.
    [InlineData(4, "Environment/Lamps")]
    [InlineData(45, "Environment/RoadCars")]
    [InlineData(70, "Harbour/Ship")]
    [InlineData(140, "CarPark/Ramp")]
    public void The_gameplay_scene_leaves_its_optional_dressing_off_on_a_low_memory_machine(int level, string dressingPath)
    {
        // Both sizes run against the same path. The 8192 pass proves that the object exists and
        // gets switched on, which gives the inactive result at 2048 its meaning.
        foreach (var (mb, dressed) in new[] { (2048, false), (8192, true) })
        {
            using var host = new HeadlessHost(e =>
            {
                // The level number has to be in the profile before the load, because building the
                // scene depends on it. Each case names dressing that belongs to its own
                // surrounding.
                e.Profile.SetInt("LevelLoaded", level);
                e.Scenes.Register(Curbside.Game.Scenes.Level.LevelScene.Slot, Curbside.Game.Scenes.Level.LevelScene.Name,
                    scene => Curbside.Game.Scenes.Level.LevelScene.Build(scene, Scenes.LevelSceneFixture.SmallLot));
                e.Scenes.Load(Curbside.Game.Scenes.Level.LevelScene.Slot);
            }, new HeadlessOptions { TotalMemoryMb = mb });
            host.RunFrames(2);

            Assert.Equal(mb < LowMemoryDevice.LowMemoryBelowMb, CrossScene.Of(host.Engine).LowMemory);
            Assert.Equal(dressed, host.Find(dressingPath).ActiveSelf);
        }
    }

    /// <summary>
    /// Neither Obj nor Cube_Maps_M is set. 4096 MB is above the limit, so this takes the branch
    /// that would switch dressing on and hand out the full map.
    /// </summary>
    [Fact]
    public void Missing_lists_are_skipped()
    {
        using var host = new HeadlessHost(e =>
        {
            e.Scenes.Register(0, "Level1", s => s.CreateObject("Device").AddComponent<LowMemoryDevice>());
            e.Scenes.Load(0);
        }, new HeadlessOptions { TotalMemoryMb = 4096 });
        host.RunFrames(1);
        Assert.Empty(host.Errors);
    }

    /// <summary>
    /// The exception is created but not thrown, so it has no stack trace and its text is a single
    /// line. The lines are compared as a whole list, which also shows that installing the log adds
    /// nothing to the engine's own.
    /// </summary>
    [Fact]
    public void The_debug_log_writes_the_message_as_is_to_the_engine_log_and_a_file_beside_the_profile()
    {
        string folder = Directory.CreateTempSubdirectory("curbside-debug-").FullName;
        try
        {
            using (var host = new HeadlessHost(_ => { }, new HeadlessOptions { DataFolder = folder }))
            {
                DebugLog.Install(host.Engine);
                DebugLog.Log(host.Engine, new InvalidOperationException("boom"));
                DebugLog.Log(host.Engine, null);
                Assert.Equal(["info: System.InvalidOperationException: boom", "info: null"], host.Log.Lines);
                // Closes the debug log file so it can be read.
                DebugLog.Close(host.Engine);
            }
            var text = File.ReadAllText(Path.Combine(folder, "debug.log"));
            // The file marks the level as `[info]` where the engine log writes `info:`, so the two
            // expectations differ in form.
            Assert.Contains("[info] System.InvalidOperationException: boom", text);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}

public sealed class DebugLogRepeatTests
{

    /// <summary>
    /// Catches its own error, so the engine sees nothing and DebugLog is the sole witness. Each
    /// frame makes a new exception object, so a repeat cannot be recognised by reference.
    /// </summary>
    sealed class Failing : Curbside.Engine.Core.Component
    {
        // A frame step with its catch-all, failing every frame.
        protected override void OnFrame()
        {
            try { throw new InvalidOperationException("no spot marker"); }
            catch (Exception e) { DebugLog.Log(Engine, e); }
        }
    }

    [Fact]
    public void A_catch_all_that_fails_every_frame_reaches_the_debug_log_once_not_sixty_times_a_second()
    {
        var log = new Curbside.Engine.Platform.MemoryLog();
        using var host = new HeadlessHost(e =>
        {
            // Set before the scene loads, so that the very first failure already lands in the
            // memory log.
            DebugLog.Use(e, log);
            e.Scenes.Register(0, "Level1", s => s.CreateObject("Broken").AddComponent<Failing>());
            e.Scenes.Load(0);
        });
        // At sixty frames a second this is about 180 failures, of which one line may remain.
        host.RunSeconds(3);

        Assert.Single(log.Lines, l => l.Contains("no spot marker"));

        DebugLog.Log(host.Engine, "a message, not an error"); // plain messages are never held back
        DebugLog.Log(host.Engine, "a message, not an error");
        Assert.Equal(2, log.Lines.Count(l => l.Contains("not an error")));
    }

    /// <summary>
    /// Lets the error escape from OnFrame, unlike Failing, so it reaches the log by way of the
    /// engine's own handling.
    /// </summary>
    sealed class Uncaught : Curbside.Engine.Core.Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("wheel fell off");
    }

    [Fact]
    public void An_error_the_engine_catches_reaches_debug_log_once_too()
    {
        string folder = Directory.CreateTempSubdirectory("curbside-debug-").FullName;
        try
        {
            // With RethrowErrors off the run goes on after an error and the host collects it.
            // Leaving this block disposes the host before the file is read.
            using (var host = new HeadlessHost(e =>
            {
                DebugLog.Install(e);
                e.Scenes.Register(0, "Level1", s => s.CreateObject("Broken").AddComponent<Uncaught>());
                e.Scenes.Load(0);
            }, new HeadlessOptions { DataFolder = folder, RethrowErrors = false }))
            {
                host.RunSeconds(2);
                // Shows that the error really did recur; without this, a single line in the file
                // could just mean a single failure.
                Assert.True(host.Errors.Count > 60);
            }
            var text = File.ReadAllText(Path.Combine(folder, "debug.log"));
            Assert.Single(text.Split('\n'), l => l.Contains("Uncaught.OnFrame") && l.Contains("wheel fell off"));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}

public sealed class FrameCounterTests
{

    /// <summary>
    /// At 0.0175 s a frame, 28 steps after the start frame make 0.49 s and the 29th makes 0.5075 s,
    /// past the half second. That is 30 frames with the start frame, shown as 60. At 0.037 s the
    /// 14th step reaches 0.518 s: 15 frames, shown as 30.
    /// </summary>
    [Theory]
    [InlineData(0.0175, 30, "60 FPS")] // the 30th frame counted, the start frame included, is the first past the end
    [InlineData(0.037, 15, "30 FPS")]
    public void The_rate_is_the_frames_of_a_half_second_period_times_two(double frameSeconds, int frames, string shown)
    {
        Engine.UI.UiText text = null!;
        var clock = new ManualClock();
        var engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore() }, clock);
        engine.Scenes.Register(0, "Level1", s =>
        {
            var o = s.CreateObject("FPS");
            text = o.AddComponent<Engine.UI.UiText>();
            o.AddComponent(new FrameRateCounter { m_Text = text });
        });
        engine.Scenes.Load(0);
        clock.Advance(frameSeconds);
        engine.RunFrame(); // the scene appears
        // Two frames fall outside the loop, the one that starts the scene and the one that ends
        // the period, hence `frames - 2`. The text must stay empty until then.
        for (int i = 0; i < frames - 2; i++)
        {
            clock.Advance(frameSeconds);
            engine.RunFrame();
            Assert.Equal("", text.Text);
        }
        clock.Advance(frameSeconds);
        engine.RunFrame();
        Assert.Equal(shown, text.Text);
        var counter = engine.SceneServices.Find<FrameRateCounter>()!;
        Assert.Equal(0, counter.m_FpsAccumulator);
        // For 0.037 s the counter starts at 0.037, so its ends are 0.537 and 1.037. Counting from
        // the clock, at 0.555 by now, would give 1.055 instead.
        Assert.Equal(frameSeconds + 1.0, counter.m_FpsNextPeriod, 2); // the next end follows the last, not the clock
    }
}
