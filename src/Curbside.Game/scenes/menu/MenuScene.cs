using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

/// <summary>
/// The menu scene "Main" as it stands for now: the title, the balances, a PLAY card for the next level
/// and the grid of mode 1's levels. Every way out of a level lands here.
/// </summary>
public static partial class MenuScene
{
    public const string Name = "Main";
    public const int Slot = 1;
    public const string CanvasName = "Menu";

    static readonly Colour Backdrop = Colour.FromBytes(14, 19, 29);
    static readonly Colour Bar = Colour.FromBytes(20, 27, 40);

    public static void Register(GameEngine engine) => engine.Scenes.Register(Slot, Name, scene => Build(scene));

    public static LevelChooser Build(Scene scene)
    {
        var canvas = scene.CreateCanvas(CanvasName).Owner;
        canvas.CreateStretched("Backdrop").AddImage(Backdrop);
        var chooser = new LevelChooser();
        (chooser.Coins, chooser.TotalStars) = BuildTopBar(canvas);
        (chooser.NextNumber, chooser.DoneCount, chooser.DoneBar) = BuildPlayCard(canvas, chooser.Play);
        chooser.Tiles.AddRange(BuildGrid(canvas, chooser.Open));
        return canvas.AddComponent(chooser);
    }

    static (UiText Coins, UiText Stars) BuildTopBar(SceneObject canvas)
    {
        var bar = canvas.CreateRect("TopBar", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(1920, 150));
        bar.AddImage(Bar);
        bar.Owner.CreateRect("Rule", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1920, 6)).AddImage(Accent).RaycastTarget = false;

        var badge = At(bar.Owner, "Badge", new Vector2(124, 75), new Vector2(92, 92));
        badge.AddImage(Stay);
        Label(badge.Owner, "P", "P", new Vector2(46, 46), new Vector2(92, 92), 72, bold: true);
        Label(bar.Owner, "Title", "Curbside", new Vector2(400, 62), new Vector2(420, 90), 84, bold: true, alignment: TextAlignment.Left);
        Label(bar.Owner, "Tagline", "PARK IT RIGHT", new Vector2(400, 118), new Vector2(420, 34), 28, Accent, TextAlignment.Left, bold: true);

        var stars = At(bar.Owner, "StarsBox", new Vector2(1505, 75), new Vector2(250, 84));
        stars.AddImage(Control);
        Label(stars.Owner, "Star", "★", new Vector2(44, 40), new Vector2(60, 60), 56, Coin);
        var starValue = Label(stars.Owner, "Value", "0", new Vector2(165, 42), new Vector2(150, 70), 44, bold: true, alignment: TextAlignment.Left);
        starValue.AutoSize = true;

        var coins = At(bar.Owner, "CoinsBox", new Vector2(1775, 75), new Vector2(250, 84));
        coins.AddImage(Control);
        CoinIcon(coins.Owner, "Coin", new Vector2(44, 42), 52);
        var coinValue = Label(coins.Owner, "Value", "0", new Vector2(165, 42), new Vector2(150, 70), 44, bold: true, alignment: TextAlignment.Left);
        coinValue.AutoSize = true;
        return (coinValue, starValue);
    }
}
