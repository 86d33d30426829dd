using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Device;
using Curbside.Game.Menu;
using Curbside.Game.Scenes.Menu;
using Curbside.Game.Tests.Ads;

namespace Curbside.Game.Tests.Menu.Garage;

/// <summary>The menu with the garage and store mounted, beside a live ad manager on a scripted network; headless.</summary>
sealed class GarageMenu : IDisposable
{
    public readonly AdsFixture Ads;

    public GarageMenu(Action<IProfileStore>? profile = null, bool online = true)
    {
        Ads = new AdsFixture(online, build: s =>
        {
            profile?.Invoke(s.Engine.Profile);
            // An empty gameplay scene, so the flows that start a level have somewhere to go.
            if (!s.Engine.Scenes.BuildList.ContainsKey(2)) s.Engine.Scenes.Register(2, "Level1", _ => { });
            MenuScene.Build(s);
        });
        DebugLog.WatchCaught(Ads.Engine, Heard);
        Ads.LoadAll();
        Ads.Frames(2);
    }

    void Heard(Exception e) => Errors.Add(e.ToString());

    public Main Main => Ads.Engine.SceneServices.Find<Main>() ?? throw new InvalidOperationException("No menu controller.");
    /// <summary>The menu's <typeparamref name="T"/> feature.</summary>
    public T Module<T>() where T : class => Ads.Engine.SceneServices.Find<T>() ?? throw new InvalidOperationException("No " + typeof(T).Name + " in the menu.");

    public IProfileStore Profile => Ads.Profile;
    public Scene Scene => Ads.Host.Scene;

    public int Coins => Profile.GetInt("Coins");
    public int Stars => Profile.GetInt("TotalStars");

    public void Click(string path) => Ads.Engine.Ui.Click(Scene, MenuScene.CanvasName + "/" + path);

    public SceneObject Find(string path) => UiPath.Require(Ads.Host.Find(MenuScene.CanvasName), path);

    public bool Shown(string path) => Find(path).ActiveInHierarchy;

    public string Text(string path) => UiPath.Require<UiText>(Ads.Host.Find(MenuScene.CanvasName), path).Text;

    /// <summary>Presses a video button and watches the video to the end; waits out the button's guard and reloads.</summary>
    public void Watch(string button)
    {
        Click(button);
        Ads.Net.WatchToEnd();
        Ads.Host.RunSeconds(0.25);
        Ads.Host.RunSeconds(VideoButtonGuard.GuardSeconds);
        Ads.LoadAll();
    }

    public void Frames(int n = 1) => Ads.Frames(n);

    public void Seconds(double s) => Ads.Host.RunSeconds(s);

    public void OpenGarage(int vehicle = 0)
    {
        Click("mainPanel/Menu/open_Garage");
        for (int i = 0; i < vehicle; i++) Click("carPanel/nextCar");
    }

    /// <summary>What the game's catch-alls wrote to the debug log: a garage flow that fails quietly shows here.</summary>
    public readonly List<string> Errors = [];

    public void Dispose()
    {
        DebugLog.StopWatchingCaught(Ads.Engine, Heard);
        var errors = Errors.ToList();
        Ads.Dispose();
        Assert.True(errors.Count == 0, "logged: " + string.Join("\n", errors));
    }
}
