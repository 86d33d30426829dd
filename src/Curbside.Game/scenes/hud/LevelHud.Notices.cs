/*
 * Builds the garage hint, the two video notices and the loading cover as objects under the HUD
 * canvas, and keeps them in properties for the Wire methods to hand on. The hint and the notices
 * go through Screen and CardWithBody, while the cover is laid out piece by piece. Each build
 * method must run before the Wire that reads its panel, since the properties hold null until then.
 * The buttons get no click action here; callers reach them through the same properties.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Hud;

// Small notices over everything (garage hint, no internet, no video) and the loading cover.
public sealed partial class LevelHud
{
    public SceneObject TutorialPanel { get; private set; } = null!;
    public UiButton TutorialContinue { get; private set; } = null!;

    public SceneObject NoInternetPanel { get; private set; } = null!;
    public UiButton NoInternetOk { get; private set; } = null!;
    public SceneObject NoVideoPanel { get; private set; } = null!;
    public UiButton NoVideoOk { get; private set; } = null!;

    public SceneObject LoadingPanel { get; private set; } = null!;

    void BuildGarageTutorial()
    {
        TutorialPanel = Screen(Canvas, "GarageTutorialPanel");
        var (_, body) = CardWithBody(TutorialPanel, "Card", new Vector2(820, 560), "YOUR GARAGE", Stay);
        // The body is 8 units narrower than its 820 card, so w / 2 = 406 is the centre line for
        // everything in it. Change this together with the card size.
        float w = 812;
        CoinIcon(body, "Coin", new Vector2(w / 2, 210), 110);
        Label(body, "Caption", "You have coins to spend!\nVisit the garage to pick and paint your car.", new Vector2(w / 2, 350), new Vector2(w - 60, 110), 36, Muted);
        TutorialContinue = Button(body, "Continue", "CONTINUE", Go, new Vector2(w / 2, 480), new Vector2(440, 96), fontSize: 46);
    }

    void BuildNotices()
    {
        (NoInternetPanel, NoInternetOk) = Notice("NoInternetPanel", "NO INTERNET", "Videos need a connection.\nCheck your network and try again.");
        (NoVideoPanel, NoVideoOk) = Notice("NoVideoPanel", "NO VIDEO", "No video is ready right now.\nPlease try again in a moment.");
    }

    (SceneObject Panel, UiButton Ok) Notice(string name, string title, string text)
    {
        var panel = Screen(Canvas, name);
        // A 760 card leaves a 752 body, hence the x of 376 that centres the caption and the button
        // below.
        var (_, body) = CardWithBody(panel, "Card", new Vector2(760, 460), title, Leave);
        Label(body, "Caption", text, new Vector2(376, 210), new Vector2(700, 120), 38, Text);
        var ok = Button(body, "Ok", "OK", Stay, new Vector2(376, 370), new Vector2(300, 90), fontSize: 44);
        return (panel, ok);
    }

    void BuildLoading()
    {
        // Stretched straight over the canvas with its own background image, because it has no card
        // to sit on.
        var cover = Canvas.CreateStretched("LoadingPanel");
        cover.AddImage(Colour.FromBytes(14, 19, 28));
        var o = cover.Owner;
        // A band of road with a dashed centre line under the title, and a little car on it.
        At(o, "Road", new Vector2(960, 640), new Vector2(1920, 200)).AddImage(Colour.FromBytes(40, 44, 52));
        // Ten dashes share the 1920 width at 192 each: centres run from 96 to 1824, and a 100-wide
        // dash leaves gaps of 92.
        for (int i = 0; i < 10; i++)
            At(o, "Dash" + i, new Vector2(96 + i * 192, 640), new Vector2(100, 14)).AddImage(Accent.WithAlpha(0.8f));
        // The parts below are placed inside this 220 by 110 box, so moving the car means changing
        // only this position. They are added from back to front: the body overlaps the foot of the
        // cabin and the wheels overlap the body.
        var car = At(o, "Car", new Vector2(960, 610), new Vector2(220, 110)).Owner;
        var paint = Colour.FromBytes(214, 52, 40);
        At(car, "Cabin", new Vector2(104, 30), new Vector2(120, 48)).AddImage(paint);
        At(car, "Window", new Vector2(104, 32), new Vector2(96, 30)).AddImage(Colour.FromBytes(40, 60, 84));
        At(car, "Body", new Vector2(110, 70), new Vector2(220, 52)).AddImage(paint);
        // The x goes into the name as well, giving Wheel50 and Wheel170, which keeps the two
        // siblings apart. Both sit 60 from the middle of the box at 110.
        foreach (float x in new[] { 50f, 170f })
            At(car, "Wheel" + x, new Vector2(x, 98), new Vector2(46, 46)).AddImage(Ink, "ui.disc");
        var title = Label(o, "Title", "CURBSIDE", new Vector2(960, 330), new Vector2(1200, 170), 150, Accent, bold: true);
        title.RaycastTarget = true; // the cover swallows presses
        Label(o, "Subtitle", "PARKING", new Vector2(960, 440), new Vector2(600, 60), 44, Text, bold: true);
        var track = At(o, "Track", new Vector2(960, 830), new Vector2(720, 30));
        track.AddImage(Well);
        var fill = track.Owner.CreateStretched("Fill", 5).AddImage(Accent);
        fill.FillMethod = FillMethod.Horizontal;
        // The bar component sits on the cover itself and is given the image whose horizontal fill
        // shows the progress.
        o.AddComponent<HudLoadingBar>().Fill = fill;
        Label(o, "Loading", "LOADING…", new Vector2(960, 890), new Vector2(600, 60), 40, Muted, bold: true);
        Label(o, "Tip", "Tip: every hit halves your bonus. Slow and steady parks best.", new Vector2(960, 980), new Vector2(1500, 50), 32, Muted);
        LoadingPanel = o;
        // The cover is up while the scene opens; the level controller takes it down.
    }
}
