using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Device;
using Curbside.Game.Rewards;
using Curbside.Game.Scenes.Menu;
using Curbside.Game.Tests.Ads;

namespace Curbside.Game.Tests.Rewards;

/// <summary>
/// The menu with its reward panels, run headless on a manual local clock, with an ad manager beside it and an
/// empty gameplay scene to load. <see cref="NextRun"/> starts the app again on the profile this run committed.
/// </summary>
sealed class RewardsHost : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 24, 10, 0, 0, DateTimeKind.Local);

    /// <summary>Today's gift already taken, so the calendar stays shut over the panel a test opens.</summary>
    public static void GiftTaken(IProfileStore p)
    {
        p.SetString("PlayDate", DateCodes.Encode(Start));
        p.SetInt("DayRewardTaken", 1);
    }

    public HeadlessHost Host { get; private set; }
    public MemoryLog Debug { get; } = new();
    MemoryProfileStore store;

    public RewardsHost(DateTime? at = null, Action<IProfileStore>? profile = null, bool online = true)
    {
        store = new MemoryProfileStore();
        profile?.Invoke(store);
        Host = Open(at ?? Start, online);
    }

    HeadlessHost Open(DateTime at, bool online)
    {
        var host = new HeadlessHost(engine =>
        {
            DebugLog.Use(engine, Debug);
            engine.Scenes.Register(MenuScene.Slot, MenuScene.Name, scene =>
            {
                MenuScene.Build(scene);
                scene.CreateObject("Advertising").AddComponent(new AdsManager { settings = AdsFixture.Settings });
            });
            engine.Scenes.Register(2, "Level1", scene => scene.CreateObject("Stand-in"));
            engine.Scenes.Load(MenuScene.Slot);
        }, new HeadlessOptions { Profile = store, LocalTime = at, Offline = !online });
        // Past the achievements' 0.2 s first check.
        host.RunFrames(20);
        return host;
    }

    /// <summary>Quits and starts the game again at <paramref name="at"/>, as a player opening it later would.</summary>
    public void NextRun(DateTime at, Action<IProfileStore>? between = null, bool online = true)
    {
        store.Commit();
        var next = store.Reopen();
        Host.Dispose();
        store = next;
        between?.Invoke(store);
        Host = Open(at, online);
    }

    public IProfileStore Profile => Host.Profile;
    public DailyReward Daily => Host.FindComponent<DailyReward>()!;
    public TimeReward Time => Host.FindComponent<TimeReward>()!;
    public DailyMissionBoard Board => Host.FindComponent<DailyMissionBoard>()!;
    public Achievements Awards => Host.FindComponent<Achievements>()!;

    public const string Canvas = MenuScene.CanvasName + "/";

    public void Click(string path)
    {
        Host.Engine.Ui.Click(Host.Scene, Canvas + path);
        Host.RunFrames(1);
    }

    /// <summary>Whether the widget at <paramref name="path"/> (below the menu canvas) is shown.</summary>
    public bool Shown(string path) => Host.Find(Canvas + path).ActiveInHierarchy;

    public string Text(string path) => Host.Find<UiText>(Canvas + path).Text;

    /// <summary>Every interactable button on screen, as paths below the canvas.</summary>
    public IReadOnlyList<string> Buttons(string under) =>
        Host.Scene.FindComponents<UiButton>()
            .Where(b => b.IsInteractable && b.Owner.Path.StartsWith(Canvas + under, StringComparison.Ordinal))
            .Select(b => b.Owner.Path[Canvas.Length..])
            .ToList();

    public AdsManager Ads => Host.Engine.SceneServices.Find<AdsManager>()!;

    /// <summary>As if the viewer had earned the video asked for as <paramref name="request"/>.</summary>
    public void VideoEarned(VideoCondition request)
    {
        Ads.videoCondition = request;
        Ads.GetReward();
        Host.RunFrames(1);
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
