using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Scenes.Hud;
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

    /// <summary>Every widget description of the menu, in drawing order.</summary>
    internal static IEnumerable<UiNode> Panels()
    {
        yield return new UiNode("Backdrop").Fill().Image(Backdrop);
        yield return TopBar();
        yield return PlayCard();
        yield return LevelGrid();
    }

    public static LevelChooser Build(Scene scene)
    {
        var canvas = scene.CreateCanvas(CanvasName).Owner;
        var operations = canvas.AddComponent<UiOperations>();
        foreach (var node in Panels()) node.Build(canvas, operations);
        var chooser = canvas.AddComponent<LevelChooser>();
        Rewards.RewardPanels.Mount(canvas, operations);
        foreach (var c in canvas.GetComponentsInChildren<Component>(includeInactive: true))
            if (UiRefs.Requests(c.GetType()).Count > 0) UiRefs.Resolve(c, c.Owner);
        operations.Bind();
        return chooser;
    }

    static UiNode TopBar() =>
        new UiNode("TopBar").Anchor(new Vector2(0.5f, 0)).Size(1920, 150).Image(Bar)
            .Row(24, new Padding(78, 0, 20, 6), LayoutAlign.Start)
            .Add(new UiNode("Rule").Anchor(new Vector2(0.5f, 1)).Size(1920, 6).Image(Accent, raycast: false),
                 new UiNode("Badge").Size(92, 92).Image(Stay).Add(new UiNode("P").Fill().Text("P", 72, Text, bold: true)),
                 new UiNode("Name").Size(420, 130).Column(0, main: LayoutAlign.Center).Add(
                     Label("Title", "Curbside", 420, 90, 84, alignment: TextAlignment.Left, bold: true),
                     Label("Tagline", "PARK IT RIGHT", 420, 34, 28, Accent, TextAlignment.Left, bold: true)),
                 new UiNode("Space").Size(0, 10).Flex(),
                 Balance("StarsBox", new UiNode("Star").Size(60, 60).Text("★", 56, Coin)),
                 Balance("CoinsBox", CoinIcon("Coin", 52)));

    /// <summary>A balance box: its icon and the value, rolled up by the controller.</summary>
    static UiNode Balance(string name, UiNode icon) =>
        new UiNode(name).Size(250, 84).Image(Control).Row(14, new Padding(16, 0, 16, 0), LayoutAlign.Start)
            .Add(icon, Label("Value", "0", 150, 70, 44, alignment: TextAlignment.Left, bold: true).With(o => o.GetComponent<UiText>()!.AutoSize = true));
}
