using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Tests.Ads;

namespace Curbside.Game.Tests.Boot;

/// <summary>The game's runtime wiring (house ads, event log, debug log, boot object) in a temporary folder, run headless.</summary>
sealed class RuntimeFixture : IDisposable
{
    /// <summary>
    /// The waits in RuntimeTests are tuned to these lengths: 1.5 s covers a load, and 4.8 s ends
    /// just before a video does.
    /// </summary>
    public static readonly AdSettings Settings = AdsFixture.Settings with
    {
        Network = new AdNetworkSettings { LoadSeconds = 1, VideoSeconds = 5 },
    };

    public readonly string Folder;
    public readonly GameRuntime Runtime;
    public readonly HeadlessHost Host;

    /// <param name="scenes">Scenes to register; by default one empty scene "Play" in slot 2 is loaded.</param>
    public RuntimeFixture(Action<GameEngine>? scenes = null, string? folder = null)
    {
        Folder = folder ?? Directory.CreateTempSubdirectory("curbside-runtime-").FullName;
        Runtime = GameRuntime.Create(new RuntimeOptions
        {
            ProfilePath = Path.Combine(Folder, "profile.db"),
            Interactive = false,
            Settings = Settings,
        });
        // A player who answered the consent form on an earlier run: advertising starts at once.
        Runtime.Ads.ConsentStatus = Curbside.Engine.Ads.ConsentStatus.Obtained;
        Host = new HeadlessHost(engine =>
        {
            Runtime.Attach(engine);
            if (scenes is not null) scenes(engine);
            else
            {
                engine.Scenes.Register(2, "Play", _ => { });
                engine.Scenes.Load(2);
            }
        }, new HeadlessOptions { ConfigureServices = Runtime.Apply });
    }

    public GameEngine Engine => Host.Engine;
    public AdsManager Ads => Engine.SceneServices.Find<AdsManager>() ?? throw new InvalidOperationException("No ad manager.");

    public void Dispose()
    {
        Host.Dispose();
        Runtime.Dispose();
    }

    public static void DeleteFolder(string folder)
    {
        // A file still in use leaves the folder behind instead of failing the test.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
