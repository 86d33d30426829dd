/*
 * Registers one scene for picking a level group and one scene per entry of Groups, then builds
 * each from code when its callback runs. Both builders follow the same order: create the canvas,
 * add UiOperations, build the nodes against it, add the component that answers the buttons, and
 * call Bind last. Backdrop gives both kinds of scene the same heading, centred content and back
 * button.
 */
using System.Globalization;
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Levels;
using Curbside.Game.Menu.Modes;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Hud.Panels;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

/// <summary>
/// The older mode-selection scene and its four level-group scenes. They are in the build list; no flow of the
/// menu opens them.
/// </summary>
public static class OlderScreens
{
    public const string ModeSelectionName = "ModeSelection";
    /// <summary>
    /// The group scenes take the slots right after this one, so with four groups the range is
    /// FirstSlot to FirstSlot + 4, and it must stay free of other scenes.
    /// </summary>
    public const int FirstSlot = Boot.SceneSlots.OlderScreens;

    /// <summary>
    /// Order decides the slot and the button order. Title has a second use: its capitalised form
    /// names the ModeSelection method that the group's button calls. Add attaches the
    /// LevelSelection subclass for the group.
    /// </summary>
    static readonly (string Name, string Title, Colour Colour, Func<SceneObject, LevelSelection> Add)[] Groups =
    [
        ("YellowLevels", "YELLOW", Accent, o => o.AddComponent<LevelSelection1>()),
        ("WhiteLevels", "WHITE", Colour.FromBytes(220, 224, 232), o => o.AddComponent<LevelSelection2>()),
        ("GreenLevels", "GREEN", Go, o => o.AddComponent<LevelSelection3>()),
        ("RedLevels", "RED", Danger, o => o.AddComponent<LevelSelection4>()),
    ];

    public static void Register(GameEngine engine)
    {
        engine.Scenes.Register(FirstSlot, ModeSelectionName, BuildModeSelection);
        for (int i = 0; i < Groups.Length; i++)
        {
            // Declared inside the loop, so each callback keeps its own group when it runs later.
            var group = Groups[i];
            engine.Scenes.Register(FirstSlot + 1 + i, group.Name, scene => BuildGroup(scene, group.Title, group.Colour, group.Add));
        }
    }

    static void BuildModeSelection(Scene scene)
    {
        var canvas = scene.CreateCanvas("ModeSelection").Owner;
        var operations = canvas.AddComponent<UiOperations>();
        var row = new UiNode("Groups").Size(1600, 260).Row(40);
        // The operation name is worked out from the title: "YELLOW" gives 'Y' + "ellow", so the
        // button calls Yellow on ModeSelection. The compiler doesn't check this string, so a new
        // title needs a method of the matching name.
        foreach (var (name, title, colour, _) in Groups)
            row.Add(Button(title[0] + title[1..].ToLowerInvariant(), title, colour, 340, 260, 56).Calls<ModeSelection>(title[0] + title[1..].ToLowerInvariant()));
        Backdrop("PICK A GROUP", row, nameof(ModeSelection.Back), typeof(ModeSelection)).Build(canvas, operations);
        canvas.AddComponent<ModeSelection>();
        operations.Bind();
    }

    static void BuildGroup(Scene scene, string title, Colour colour, Func<SceneObject, LevelSelection> add)
    {
        var canvas = scene.CreateCanvas("Levels").Owner;
        var operations = canvas.AddComponent<UiOperations>();
        var row = new UiNode("Buttons").Size(1600, 260).Row(30);
        // Levels count from 1, and the buttons share Play on the base type, so one tree suits the
        // four subclasses. Cover starts visible, so a level looks locked until its cover is
        // hidden.
        for (int i = 1; i <= 5; i++)
            row.Add(Button("Level" + i, i.ToString(CultureInfo.InvariantCulture), colour, 260, 260, 90).Calls<LevelSelection>(nameof(LevelSelection.Play))
                .Add(new UiNode("Cover").Fill().Image(new Colour(0.05f, 0.07f, 0.1f, 0.9f)).Add(Label("Locked", "LOCKED", 240, 60, 36, Muted, bold: true))));
        Backdrop(title + " LEVELS", row, nameof(LevelSelection.Back), typeof(LevelSelection)).Build(canvas, operations);
        NoticeLoading().Build(canvas, operations);
        // Comes after both Build calls because Resolve looks up the new component's references
        // among the nodes under the canvas, the loading notice included.
        UiRefs.Resolve(add(canvas), canvas);
        operations.Bind();
    }

    /// <summary>
    /// Takes the target as a Type because the two callers have different components behind the back
    /// button.
    /// </summary>
    static UiNode Backdrop(string heading, UiNode content, string backOperation, Type backTarget) =>
        new UiNode("Screen").Fill().Image(Colour.FromBytes(14, 19, 29)).Add(
            Label("Heading", heading, 1200, 120, 90, Text, bold: true).Anchor(new Vector2(0.5f, 0), new Vector2(0, 200)),
            content.Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 40)),
            Button("back", "◀  BACK", Leave, 260, 96, 40).Anchor(Vector2.Zero, new Vector2(60, 60), Vector2.Zero).Calls(backTarget, backOperation));

    static UiNode NoticeLoading() => Hud.Panels.NoticePanels.Loading("loading", LevelSelection.LoadDelay).Hidden();
}
