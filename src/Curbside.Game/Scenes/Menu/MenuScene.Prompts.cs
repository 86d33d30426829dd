/*
 * Lays out three screens once and leaves their behaviour to modules and components that the
 * buttons reach by method name. SettingsPanel stacks a tab bar and five pages in one card, the
 * fifth coming from KeysPage, and QuitPanel and RatePanel each fill a card of their own. Buttons
 * that share one operation, such as the tabs, stars and faces, carry a MenuArgument whose Value
 * says which of them it is. Parts that belong to a later state, such as the other pages, the
 * smiles and the rating answers, are built at once and start hidden.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Quit;
using Curbside.Game.Menu.Rating;
using Curbside.Game.Menu.Settings;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

// The settings panel with its tabs, the quit prompt and the rating prompt. The large banner opens with them:
// their cards keep to what it leaves of the screen (see SafeAreas).
public static partial class MenuScene
{
    /// <summary>
    /// Colours the smile and frown glyphs of the rating faces; the rating stars themselves start
    /// white.
    /// </summary>
    static readonly Colour StarFace = Colour.FromBytes(255, 204, 0);

    /// <summary>
    /// Each page is built first, then all go into one card in tab order. Settings that need their
    /// own logic put a component on the row or page that holds their buttons, and those buttons use
    /// CallsOwn; the rest call SettingsModule through Calls.
    /// </summary>
    static UiNode SettingsPanel()
    {
        // Five tabs of 174 with four gaps of 12 take 918 of the 920, so a sixth would need
        // narrower tabs. Each number matches the page of the same number below.
        var tabs = new UiNode("Tabs").Size(920, 90).Row(12).Add(Tab(0, "GAME"), Tab(1, "ABOUT"), Tab(2, "AIDS"), Tab(3, "ACCESS"), Tab(4, "KEYS"));
        // The three schemes share the Choice template and differ in the SettingsModule method they
        // call. Only the tilt button also carries a TiltChoice.
        var controls = new UiNode("Controls").Size(920, 112).Row(24).Add(
            Choice("btnControl", nameof(SettingsModule.ChooseButtons), "BUTTONS"), Choice("wheelControl", nameof(SettingsModule.ChooseWheel), "WHEEL"), Choice("tiltControl", nameof(SettingsModule.ChooseTilt), "TILT").With(o => o.AddComponent<TiltChoice>()));
        // The sound switch mutes; the three levels below it set the mix; the frame rate sits beside the switch.
        var sound = new UiNode("Sound").Size(920, 76).Row(20, main: LayoutAlign.Start).With(o => o.AddComponent<FrameRateChoice>()).Add(
            Label("SoundLabel", "SOUND", 180, 72, 36, Muted, TextAlignment.Left, bold: true),
            new UiNode("Switch").Size(240, 72).Add(
                Button("SoundOn", "ON", Go, 240, 72, 36).Calls<SettingsModule>(nameof(SettingsModule.Mute)),
                Button("SoundOff", "MUTED", Leave, 240, 72, 36).Calls<SettingsModule>(nameof(SettingsModule.Unmute)).Hidden()),
            Label("FrameRateLabel", "FRAME RATE", 210, 72, 32, Muted, TextAlignment.Right, bold: true),
            Button("FrameRate", FrameRateSetting.Label(FrameRateSetting.Default), Stay, 230, 72, 32).CallsOwn<FrameRateChoice>(nameof(FrameRateChoice.NextFrameRate)));
        // The on-screen pedals and arrows sit beside the graphics, as the frame rate does beside the sound.
        var graphics = new UiNode("GraphicsRow").Size(920, 64).Row(20, main: LayoutAlign.Start)
            .With(o => o.AddComponent<MenuGraphicsSwitch>()).With(o => o.AddComponent<OnScreenControlsChoice>()).Add(
            Label("GraphicsLabel", "GRAPHICS", 180, 64, 32, Muted, TextAlignment.Left, bold: true),
            Button("Graphics", "AUTO", Stay, 240, 64, 32).CallsOwn<MenuGraphicsSwitch>(nameof(MenuGraphicsSwitch.NextGraphics)),
            Label("OnScreenControlsLabel", "ON SCREEN", 210, 64, 32, Muted, TextAlignment.Right, bold: true),
            Button("OnScreenControls", OnScreenControlsSetting.Label(OnScreenControls.Auto), Stay, 230, 64, 32)
                .CallsOwn<OnScreenControlsChoice>(nameof(OnScreenControlsChoice.NextOnScreenControls)));
        // The one page built visible, to match tab 0, whose glow also starts visible. In its sound
        // switch two buttons share one box: the one reading ON calls Mute, and the hidden one
        // reading MUTED calls Unmute, so a label gives the present state and the press reverses
        // it. Showing both together would overlap them.
        var page0 = new UiNode("Page0").Size(920, SettingsPageHeight).Column(8, main: LayoutAlign.Center).Add(
            Label("ControlsLabel", "DRIVING CONTROLS", 920, 44, 34, Muted, bold: true), controls, sound, graphics,
            VolumeRow.Build(SoundLevels.Level.Master, "MASTER", 920, 64, 180, 32),
            VolumeRow.Build(SoundLevels.Level.Music, "MUSIC", 920, 64, 180, 32),
            VolumeRow.Build(SoundLevels.Level.Effects, "EFFECTS", 920, 64, 180, 32));
        // Four links in two columns make two rows of 100, and the height of 230 leaves 30 for the
        // gap between them. A fifth link would start a third row and outgrow the box.
        var links = new UiNode("Links").Size(920, 230).Grid(2, new Vector2(440, 100), 30, 24).Add(
            Button("privacy", "PRIVACY POLICY", Stay, 440, 100, 34).Calls<SettingsModule>(nameof(SettingsModule.OpenPrivacyPolicy)),
            Button("MoreGames", "MORE GAMES", Stay, 440, 100, 34).Calls<SettingsModule>(nameof(SettingsModule.OpenMoreGames)),
            Button("carGameAd", "CAR RACING", Video, 440, 100, 34).Calls<SettingsModule>(nameof(SettingsModule.OpenCarGame)),
            Button("busGameAd", "BUS DRIVING", Video, 440, 100, 34).Calls<SettingsModule>(nameof(SettingsModule.OpenBusGame)));
        // The language heads the ABOUT page: the GAME page is full.
        var language = new UiNode("LanguageRow").Size(920, 80).Row(20, main: LayoutAlign.Center).With(o => o.AddComponent<LanguageChoice>()).Add(
            Label("LanguageLabel", "LANGUAGE", 300, 72, 36, Muted, TextAlignment.Right, bold: true),
            Button("Language", "ENGLISH", Stay, 360, 72, 36).CallsOwn<LanguageChoice>(nameof(LanguageChoice.NextLanguage)));
        // The language row, links and version line take 80 + 230 + 70 = 380, and two gaps of 24
        // make 428 of the 520, so the centred column has 92 to spare. The version line's button
        // face is fully clear, so only its text is seen.
        var page1 = new UiNode("Page1").Size(920, SettingsPageHeight).Column(24, main: LayoutAlign.Center).Hidden().Add(
            language,
            links,
            // The version line doubles as the frame-rate display's hidden tap target.
            new UiNode("fps_Counter").Size(600, 70).Button(Colour.White.WithAlpha(0f)).Calls<SettingsModule>(nameof(SettingsModule.TapVersion))
                .Add(new UiNode("Version").Fill().Text("Curbside · version 1.0", 32, Muted)));
        // The switches name methods of the MenuAidSwitches on this page. A heading of 50, four
        // rows of 82 and four gaps of 4 make 394 of the 520. A fifth row adds 86 and still fits at
        // 480; a sixth would reach 566 and not fit.
        var page2 = new UiNode("Page2").Size(920, SettingsPageHeight).Column(4, main: LayoutAlign.Center).Hidden().With(o => o.AddComponent<MenuAidSwitches>()).Add(
            Label("AidsLabel", "DRIVING AIDS", 920, 50, 36, Muted, bold: true),
            AidRow("ParkingSensors", "PARKING SENSORS", "Beeps and arcs as the car nears something", nameof(MenuAidSwitches.ToggleParkingSensors)),
            AidRow("StopItYourself", "STOP IT YOURSELF", "The bay counts once you have stopped in it", nameof(MenuAidSwitches.ToggleStopItYourself)),
            AidRow("CollisionReplay", "COLLISION REPLAY", "A slow look back at what the car touched", nameof(MenuAidSwitches.ToggleCollisionReplay)),
            AidRow("Ghosts", "GHOST CAR", "Your best three-star drive, alongside", nameof(MenuAidSwitches.ToggleGhosts)));
        // This page has a MenuAidSwitches of its own, separate from the one on the AIDS page. UI
        // SCALE reuses the switch row but calls a Next method where the other rows call Toggle
        // ones.
        var page3 = new UiNode("Page3").Size(920, SettingsPageHeight).Column(4, main: LayoutAlign.Center).Hidden().With(o => o.AddComponent<MenuAidSwitches>()).Add(
            Label("AccessLabel", "ACCESSIBILITY", 920, 50, 36, Muted, bold: true),
            AidRow("ReducedMotion", "REDUCED MOTION", "No intro flights or camera sweeps", nameof(MenuAidSwitches.ToggleReducedMotion)),
            AidRow("SoundCues", "SOUND CUES", "Sensor beeps, hits and gear changes as words", nameof(MenuAidSwitches.ToggleSoundCues)),
            AidRow("ColourBlindLook", "COLOUR-BLIND LOOK", "Shapes and stripes as well as colours", nameof(MenuAidSwitches.ToggleColourBlindLook)),
            AidRow("UiScale", "UI SCALE", "Bigger buttons and words everywhere", nameof(MenuAidSwitches.NextUiScale)));
        // The pages share one column, and at 520 each only one fits the card's 830 beside the
        // tabs, so no two should be visible together. The close button is added to the finished
        // card instead of being passed among its rows, because it is anchored to the corner.
        return Screen("settingPanel").Add(
            Card(new Vector2(1000, 830), "SETTINGS", Stay, Vector2.Zero, UiSpacing.Near, tabs, page0, page1, page2, page3, KeysPage())
                .Add(CornerClose<SettingsModule>("settingOff", nameof(SettingsModule.Close))));
    }

    /// <summary>One aid: its name and what it does on the left, its switch on the right.</summary>
    static UiNode AidRow(string name, string title, string line, string operation) =>
        new UiNode(name + "Row").Size(920, 82).Row(24, main: LayoutAlign.SpaceBetween).Add(
            new UiNode("Words").Size(560, 82).Column(2, main: LayoutAlign.Center).Add(
                Label("Title", title, 560, 48, 38, Text, TextAlignment.Left, bold: true),
                Label("Line", line, 560, 36, 26, Muted, TextAlignment.Left)),
            Button(name, "ON", Go, 220, 72, 36).CallsOwn<MenuAidSwitches>(operation));

    /// <summary>
    /// The index goes into the button's MenuArgument, so one OpenSettingsTab method serves all the
    /// tabs. The glow is hidden unless the index is 0, which agrees with Page0 being the only page
    /// built visible; changing the first page means changing both.
    /// </summary>
    static UiNode Tab(int index, string label) =>
        Button("Tab" + index, label, Well, 174, 84, 32).With(o => o.AddComponent<MenuArgument>().Value = index)
            .CallsOwn<MenuArgument>(nameof(MenuArgument.OpenSettingsTab))
            .Add(new UiNode("Glow").Anchor(new Vector2(0.5f, 1), new Vector2(0, -UiSpacing.Hair)).Size(150, UiSpacing.Tight).Image(Accent, raycast: false).Hidden(index != 0));

    /// <summary>A control-scheme button; its first child is the mark shown while it is the chosen one.</summary>
    static UiNode Choice(string name, string operation, string label) =>
        new UiNode(name).Size(300, 104).Button(Well).With(o =>
            {
                // The button exists because Button(Well) comes earlier in the chain; keep that
                // order, as the null-forgiving mark checks nothing. The with expression copies the
                // tints and changes Disabled alone, so the copy must be assigned back.
                var b = o.GetComponent<UiButton>()!;
                // The chosen scheme is not pressable but must not look greyed out.
                b.Tints = b.Tints with { Disabled = Colour.White };
            })
            .Calls<SettingsModule>(operation)
            .Add(new UiNode("Mark").Fill().Image(Go, raycast: false).Hidden(),
                 new UiNode("Label").Fill(UiSpacing.Tight).Text(label, 40, Text, bold: true));

    /// <summary>A round close button on a card's header.</summary>
    static UiNode CornerClose<T>(string name, string operation) where T : Engine.Core.Component =>
        new UiNode(name).Anchor(new Vector2(1, 0), new Vector2(-UiSpacing.Group, UiSpacing.Near), new Vector2(1, 0)).Size(72, 72).Button(Danger, "ui.disc")
            .Calls<T>(operation).Add(new UiNode("X").Fill().Text("✕", 40, Text, bold: true));

    /// <summary>
    /// The three buttons lead to three QuitModule methods: WatchForCar for the free car, Close to
    /// stay and QuitGame to leave.
    /// </summary>
    static UiNode QuitPanel() =>
        Screen("quitPanel").Add(
            Card(new Vector2(980, 600), "LEAVING ALREADY?", Leave, Vector2.Zero, UiSpacing.Group,
                Label("Caption", "Watch one short video and the next car\nin the garage is yours to keep.", 920, 130, 40),
                Button("watchadquitbtnclick", "▶  FREE CAR", Video, 600, 110, 48).Calls<QuitModule>(nameof(QuitModule.WatchForCar)),
                new UiNode("Row").Size(920, 100).Row(UiSpacing.Section).Add(
                    Button("closequit", "STAY", Go, 360, 100, 44).Calls<QuitModule>(nameof(QuitModule.Close)),
                    Button("quit", "QUIT", Danger, 360, 100, 44).Calls<QuitModule>(nameof(QuitModule.QuitGame)))));

    /// <summary>
    /// Stars and faces are two parallel rows of five with the same values from 0 to 4, but they
    /// call different methods, PickStar and PickFace.
    /// </summary>
    static UiNode RatePanel()
    {
        // Five stars of 130 and four gaps of 16 take 714 of the 800.
        var stars = new UiNode("Stars").Size(800, 130).Row(16);
        for (int i = 0; i < 5; i++)
        {
            // The loop has a single i that the lambda would share, so a lambda run after the loop
            // would read 5. The copy gives each star its own number.
            int n = i;
            // Names count from 1 and values from 0: Star1 carries 0 and Star5 carries 4. The
            // button's own face is fully clear, so the glyph is what shows.
            stars.Add(new UiNode("Star" + (i + 1)).Size(130, 130).Button(Colour.White.WithAlpha(0f)).With(o => o.AddComponent<MenuArgument>().Value = n)
                .CallsOwn<MenuArgument>(nameof(MenuArgument.PickStar))
                .Add(new UiNode("Glyph").Fill().Text("★", 120, Colour.White)));
        }
        // The faces fill up to the one tapped: glum at the low end, smiling from the middle up.
        var faces = new UiNode("Faces").Size(800, 110).Row(30);
        for (int i = 0; i < 5; i++)
        {
            // Copied for the same reason as in the star loop.
            int n = i;
            // The ring shows from the start and the expression over it begins hidden. With i < 2
            // choosing the frown, Face1 and Face2 are glum and Face3 to Face5 smile.
            faces.Add(new UiNode("Face" + (i + 1)).Size(110, 110).Button(Colour.White.WithAlpha(0f)).With(o => o.AddComponent<MenuArgument>().Value = n)
                .CallsOwn<MenuArgument>(nameof(MenuArgument.PickFace))
                .Add(new UiNode("Ring").Fill().Text("○", 100, Muted),
                    new UiNode("Smile").Fill().Text(i < 2 ? "☹" : "☺", 96, StarFace).Hidden()));
        }
        // The Answer box holds four buttons of one size with no row or anchor to part them, so
        // they are meant to be shown one at a time, and all start hidden. Two of them call Rate
        // and two call ThankYou under different names, so a change to either answer has to be made
        // in both places. The connection warning starts hidden too.
        return Screen("ratePanel").Add(
            Card(new Vector2(980, 780), "ENJOYING CURBSIDE?", Accent, Vector2.Zero, UiSpacing.Near,
                Label("Caption", "Tell us how we are doing.", 900, 60, 40, Muted),
                stars,
                faces,
                new UiNode("animationrateus").Size(600, 50).Text("Tap a star", 36, Accent, bold: true).With(o =>
                {
                    // The tween sits on the prompt line itself, so it is that text which scales,
                    // starting from 0.9 of its size.
                    var pulse = o.AddComponent<Engine.Animations.UiTween>();
                    pulse.FromScale = 0.9f;
                    pulse.Duration = 0.6f;
                }),
                new UiNode("Answer").Size(900, 110).Add(
                    Button("rateClicked", "RATE US  ▶", Go, 460, 110, 46).Calls<RatingModule>(nameof(RatingModule.Rate)).Hidden(),
                    Button("thankuClicked", "THANK YOU", Stay, 460, 110, 46).Calls<RatingModule>(nameof(RatingModule.ThankYou)).Hidden(),
                    Button("rateusbtn", "RATE US  ▶", Go, 460, 110, 46).Calls<RatingModule>(nameof(RatingModule.Rate)).Hidden(),
                    Button("thankyoubtn", "THANK YOU", Stay, 460, 110, 46).Calls<RatingModule>(nameof(RatingModule.ThankYou)).Hidden()),
                Label("warning", "No connection: try again later.", 900, 50, 34, Danger, bold: true).Hidden())
                .Add(CornerClose<RatingModule>("closeRatePanel", nameof(RatingModule.Close))));
    }
}
