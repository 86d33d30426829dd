using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Content.Planning;
using Curbside.Game.Device;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Customise;
using Curbside.Game.Menu.Garage;
using Curbside.Game.Menu.Levels;
using Curbside.Game.Menu.Loading;
using Curbside.Game.Menu.Modes;
using Curbside.Game.Menu.Quit;
using Curbside.Game.Menu.Rating;
using Curbside.Game.Menu.Room;
using Curbside.Game.Menu.Settings;
using Curbside.Game.Menu.StartUp;
using Curbside.Game.Menu.Store;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Hud.Panels;
using Curbside.Game.Scenes.Menu.Garage;
using Curbside.Game.Scenes.Menu.MyLevels;
using Curbside.Game.Scenes.Menu.Rewards;
using Curbside.Game.Scenes.Splash;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

/// <summary>
/// The menu scene "Main": the garage room with the player's vehicle on its turntable behind one canvas of
/// panels (the main panel, modes, levels, garage, store, settings, quit and rating prompts, notices and the
/// loading screen), and the menu controller that owns them all.
/// </summary>
public static partial class MenuScene
{
    public const string Name = "Main";
    public const int Slot = Boot.SceneSlots.Menu;
    public const string CanvasName = "Menu";

    static readonly Colour Bar = new(0.06f, 0.08f, 0.12f, 0.82f);

    public static void Register(GameEngine engine) => engine.Scenes.Register(Slot, Name, scene => Build(scene));

    /// <summary>The splash (slot 0), the menu (slot 1) and the older mode and level-group screens: the front of the game, in one call.</summary>
    public static void RegisterWithSplash(GameEngine engine)
    {
        Splash.SplashScene.Register(engine);
        Register(engine);
        OlderScreens.Register(engine);
    }

    /// <summary>
    /// Opens the game's front: the splash, or with <paramref name="skipSplash"/> the menu at once after the
    /// splash's own writes (the first-run grant, the app-open ad owed to the menu).
    /// </summary>
    public static void OpenFront(GameEngine engine, bool skipSplash)
    {
        if (!skipSplash && engine.Scenes.BuildList.ContainsKey(Splash.SplashScene.Slot))
        {
            engine.Scenes.Load(Splash.SplashScene.Slot);
            return;
        }
        Curbside.Game.Menu.Splash.Begin(engine);
        engine.Scenes.Load(Slot);
    }

    /// <summary>Every widget description of the menu, in drawing order (later ones on top).</summary>
    internal static IEnumerable<UiNode> Panels()
    {
        yield return OldLevelGrid();
        yield return MainPanel();
        yield return ModePanel();
        yield return LevelPanel();
        yield return MyLevels.MyLevelsScreen.Node();
        yield return ChestPanel();
        yield return TopBar();
        // The garage and the store with their own bars over the menu's, under the prompts and notices.
        foreach (var n in Garage.GaragePanels.Panels()) yield return n;
        yield return SettingsPanel();
        yield return QuitPanel();
        yield return RatePanel();
        yield return ModeUnlockNotice();
        yield return BonusNotice();
        foreach (var n in Notices()) yield return n;
        yield return new UiNode("fps_Counter_obj").Anchor(new Vector2(0, 1), new Vector2(150, -40)).Size(260, 60)
            .Text("60 FPS", 36, Accent, bold: true).Hidden().With(o => o.AddComponent<FrameRateCounter>().m_Text = o.GetComponent<UiText>());
        yield return NoticePanels.Loading("loading", LevelLoadingModule.HeldLoadSeconds, "Tip: the green level is the next to play; finish it to open the one after.").Hidden();
    }

    public static Main Build(Scene scene)
    {
        Curbside.Game.Languages.GameLanguage.EnsureApplied(scene.Engine);
        var canvas = scene.CreateCanvas(CanvasName).Owner;
        var operations = canvas.AddComponent<UiOperations>();
        foreach (var node in Panels()) node.Build(canvas, operations);
        Rewards.RewardPanels.Mount(canvas, operations);
        // The reward entries belong to the main panel: they leave with it when a full-screen panel replaces it.
        UiPath.Require(canvas, "RewardButtons").SetParent(UiPath.Require(canvas, "mainPanel"), keepWorldPose: false);

        var controller = scene.CreateObject("MainController");
        var main = controller.AddComponent<Main>();
        scene.Engine.SceneServices.Provide(main);
        AddModules(controller);
        foreach (var module in controller.GetComponents<MenuModule>()) module.Offer();
        var levelPanel = UiPath.Require(canvas, "levelPanel");
        var videos = controller.GetComponent<VideoRequestsModule>()!;
        videos.NoInternetNotice = UiPath.Require(canvas, "noNetPanel");
        videos.NoVideoNotice = UiPath.Require(canvas, "adWarning");
        UiRefs.Resolve(main, canvas);
        foreach (var module in controller.GetComponents<MenuModule>()) UiRefs.Resolve(module, canvas);
        var screen = levelPanel.AddComponent<LevelListPage>();
        UiRefs.Resolve(screen.Slots, levelPanel);
        screen.Slots.StarMarks = [.. screen.Slots.Stars.Select(s => s.GetComponentsInChildren<UiText>(includeInactive: true).ToArray())];
        screen.Heading = UiPath.Require<UiText>(levelPanel, "Heading");
        OldGridInto(controller.GetComponent<LevelListModule>()!, canvas);
        MenuRoom.Build(scene, main);
        Garage.GaragePanels.Mount(main, canvas);

        scene.CreateObject("ButtonGuard").AddComponent<VideoButtonGuard>();
        scene.CreateObject("MyLevels").AddComponent<MyLevels.MyLevelsPanel>();
        scene.CreateObject("Analytics").AddComponent<ANALYTICS>();
        foreach (var c in canvas.GetComponentsInChildren<Component>(includeInactive: true))
            if (UiRefs.Requests(c.GetType()).Count > 0) UiRefs.Resolve(c, c.Owner);
        operations.Bind();

        SafeAreas.SafeAreaRules.Apply(canvas, CardsShare, SafeAreaTable);
        canvas.AddComponent<MenuUiScale>();
        main.UsePanels(canvas.AddComponent<PanelStack>());
        main.UseKeys(canvas.AddComponent<UiNavigation>());
        return main;
    }

    /// <summary>The menu's features, one component each on the controller, which connects them once the panels exist.</summary>
    static void AddModules(SceneObject controller)
    {
        controller.AddComponent<CameraRigModule>();
        controller.AddComponent<VideoRequestsModule>();
        controller.AddComponent<BalancesModule>();
        controller.AddComponent<StoreModule>();
        controller.AddComponent<VideoOffersModule>();
        controller.AddComponent<ConverterModule>();
        controller.AddComponent<DailyGiftModule>();
        controller.AddComponent<RemoveAdsModule>();
        controller.AddComponent<LevelLoadingModule>();
        controller.AddComponent<InterstitialsModule>();
        controller.AddComponent<ModesModule>();
        controller.AddComponent<ModeLocksModule>();
        controller.AddComponent<BonusOfferModule>();
        controller.AddComponent<LevelListModule>();
        controller.AddComponent<StartUpModule>();
        controller.AddComponent<GarageModule>();
        controller.AddComponent<VehicleSalesModule>();
        controller.AddComponent<VehicleLooksModule>();
        controller.AddComponent<CustomiseModule>();
        controller.AddComponent<SettingsModule>();
        controller.AddComponent<QuitModule>();
        controller.AddComponent<RatingModule>();
    }

    static UiNode TopBar() =>
        new UiNode("TopBar").Anchor(new Vector2(0.5f, 0)).Size(1920, 130).Image(Bar)
            .Row(22, new Padding(60, 0, 40, 4), LayoutAlign.Start).SpansScreenAroundBanner()
            .Add(BarRule(),
                 new UiNode("Badge").Size(86, 86).Image(Stay, "ui.disc").Add(new UiNode("P").Fill().Text("P", 62, Text, bold: true)),
                 new UiNode("Name").Size(420, 120).Column(0, main: LayoutAlign.Center).Add(
                     Label("Title", "Curbside", 420, 78, 72, alignment: TextAlignment.Left, bold: true).With(o => o.GetComponent<UiText>()!.Translate = false),
                     Label("Tagline", "PARK IT RIGHT", 420, 32, 26, Accent, TextAlignment.Left, bold: true)),
                 new UiNode("Space").Size(0, 10).Flex(),
                 Balance("StarsBox", new UiNode("Star").Size(56, 56).Text("★", 52, Coin)),
                 Balance("CoinsBox", CoinIcon("Coin", 48)),
                 new UiNode("setting").Size(92, 92).Button(Control, "ui.disc").Calls<SettingsModule>(nameof(SettingsModule.Open)).Add(Gear()));

    /// <summary>The accent line under a top bar, as wide as the bar at every scale.</summary>
    internal static UiNode BarRule() =>
        new UiNode("Rule").Anchor(new Vector2(0.5f, 1)).Size(0, 5).Image(Accent, raycast: false).With(o =>
        {
            var rect = o.GetComponent<UiRect>()!;
            rect.AnchorMin = new Vector2(0, 1);
            rect.AnchorMax = Vector2.One;
        });

    /// <summary>A cog: four bars crossed into eight teeth under a solid wheel with a hole.</summary>
    static UiNode Gear()
    {
        var gear = new UiNode("Gear").Fill();
        for (int i = 0; i < 4; i++)
        {
            float angle = i * 45f;
            gear.Add(Piece("Tooth" + i, 46, 46, 64, 16, Text).With(o => o.GetComponent<UiRect>()!.Rotation = angle));
        }
        return gear.Add(Piece("Wheel", 46, 46, 48, 48, Text, "ui.disc"), Piece("Hole", 46, 46, 18, 18, Control.WithAlpha(1f), "ui.disc"));
    }

    /// <summary>A balance box: its icon and the value, rolled up by the controller.</summary>
    // 224 wide: the two balances, the cog and their gaps come to 624, so at 100 % the bar keeps them right of
    // the small top banner (640 to 1280) without shrinking.
    static UiNode Balance(string name, UiNode icon) =>
        new UiNode(name).Size(224, 80).Image(Control).Row(UiSpacing.Tight, new Padding(UiSpacing.Near, 0, UiSpacing.Near, 0), LayoutAlign.Start)
            .Add(icon, Label("Value", "0", 134, 66, 42, alignment: TextAlignment.Left, bold: true).With(o => o.GetComponent<UiText>()!.AutoSize = true));

    /// <summary>The main panel: the big buttons down the left, the car on its turntable in view to the right.</summary>
    static UiNode MainPanel() =>
        new UiNode("mainPanel").Fill().Add(
            new UiNode("Menu").Anchor(new Vector2(0, 0.5f), new Vector2(70, 50), new Vector2(0, 0.5f)).Size(560, 700).KeptWhole(UnderTopBar)
                .Column(22, main: LayoutAlign.Start, cross: LayoutAlign.Start).Add(
                    Button("Play", "PLAY", Go, 560, 170, 86).Calls<ModesModule>(nameof(ModesModule.Play)),
                    Button("open_Garage", "GARAGE", Stay, 560, 110, 48).Calls<GarageModule>(nameof(GarageModule.Open)),
                    Button("OPEN_store", "STORE", Stay, 560, 110, 48).Calls<StoreModule>(nameof(StoreModule.Open)),
                    new UiNode("Small").Size(560, 100).Row(20, main: LayoutAlign.Start).Add(
                        Button("showRatePanel", "★ RATE", Leave, 270, 100, 40).Calls<RatingModule>(nameof(RatingModule.Open)),
                        Button("openQuit", "QUIT", Leave, 270, 100, 40).Calls<QuitModule>(nameof(QuitModule.Open)))),
            new UiNode("practicehand").Anchor(new Vector2(0, 0.5f), new Vector2(620, 0)).Size(90, 90).Text("◀", 80, Accent).Hidden(),
            new UiNode("Glow_chestbtn").Anchor(new Vector2(1, 1), new Vector2(-120, -120)).Size(160, 160).Image(Accent.WithAlpha(0.3f), "ui.disc", raycast: false).Hidden());

    /// <summary>The room a card keeps from the screen's edges when the top bar holds the top.</summary>
    static readonly Padding UnderTopBar = new(UiRect.FitMargin, 130 + UiRect.FitMargin, UiRect.FitMargin, UiRect.FitMargin);

    /// <summary>A full-screen menu panel: a dim veil, a heading and a back button in the corner.</summary>
    static UiNode FullPanel(string name, string heading, string backName, Type backTarget, string backOperation) =>
        new UiNode(name).Fill().Image(new Colour(0.03f, 0.05f, 0.09f, 0.55f)).Hidden().Add(
            Label("Heading", heading, 1000, 110, 84, Text, bold: true).Anchor(new Vector2(0.5f, 0), new Vector2(0, 200)),
            Button(backName, "◀  BACK", Leave, 260, 96, 40).Anchor(new Vector2(0, 0), new Vector2(60, 170), new Vector2(0, 0)).Calls(backTarget, backOperation));
}
