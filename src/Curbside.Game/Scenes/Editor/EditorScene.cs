/*
 * Sets up the editor scene and ties it to the state that outlives it. Open must fill the
 * EditorSession before it loads the slot, because Build takes its document, slug and view from
 * there. Build makes the camera, panels and LevelEditor, then joins them through two callbacks:
 * Leave ends the session's document, while Drive hands the layout to CustomPlay with this slot as
 * the one to come back to. As the document stays in the session during a drive, the next Build
 * resumes it with its undo history.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Editor;

namespace Curbside.Game.Scenes.Editor;

/// <summary>The level editor's scene: the level as it will look, a camera the player steers, and the editor's panels.</summary>
public static class EditorScene
{
    public const string Name = "Editor";

    /// <summary>Past the game's own slots and the sandbox.</summary>
    public const int Slot = 11;

    public static void Register(GameEngine engine) =>
        engine.Scenes.Register(Slot, Name, scene => Build(scene));

    /// <summary>Opens the editor on <paramref name="layout"/> (null: a new level).</summary>
    public static void Open(GameEngine engine, Content.LevelLayout? layout = null, string? slug = null)
    {
        EditorSession.Of(engine).Start(layout, slug);
        engine.Scenes.Load(Slot);
    }

    public static LevelEditor Build(Scene scene)
    {
        Curbside.Game.Languages.GameLanguage.EnsureApplied(scene.Engine);
        var engine = scene.Engine;
        var session = EditorSession.Of(engine);
        var library = session.Library;
        var document = session.Document ?? LevelDocument.New(NewName(library));
        session.Document = document;

        var camera = scene.CreateObject("Main Camera");
        var lens = camera.AddComponent(new Camera { FieldOfView = EditorView.FieldOfView, Near = 0.2f, Far = 900f });
        var ui = EditorPanels.Build(scene);
        var controller = scene.CreateObject("Editor").AddComponent(new LevelEditor
        {
            Document = document,
            Proof = session.ProveInline ? new LevelProof(run: work => { work(); return Task.CompletedTask; }) : new LevelProof(),
            Library = library,
            Slug = session.Slug,
        });
        controller.Preview = new EditorPreview(scene);
        controller.Ui = ui;
        controller.Lens = lens;
        // Has to run before the editor's OnStarted, which would otherwise frame the ground afresh
        // and mark the document as saved.
        controller.Restore(session);
        controller.Leave = () =>
        {
            session.Document = null;
            if (session.OnLeave is { } leave) leave(engine);
            else engine.Quit();
        };
        controller.Drive = (editor, showMe) =>
        {
            if (!CustomPlay.Of(engine).Begin(editor.Document.Layout, editor.Slug ?? "draft", CustomPlayFrom.Editor, Slot, autopilot: showMe))
                editor.Tell("This run cannot test-drive: its profile cannot be set aside.");
        };
        ui.GetComponent<UiOperations>()!.Bind(type => type == typeof(LevelEditor) ? controller : null);
        return controller;
    }

    /// <summary>"My level", then "My level 2" and on, whichever the library does not hold yet.</summary>
    static string NewName(CustomLevelLibrary? library)
    {
        // Case is ignored because names typed in the editor are all capitals: with "My level" and
        // "MY LEVEL 2" taken, the result is "My level 3". Without a library nothing is taken.
        var taken = library?.List().Select(e => e.Name).ToHashSet(StringComparer.OrdinalIgnoreCase) ?? [];
        string name = "My level";
        for (int n = 2; taken.Contains(name); n++) name = $"My level {n}";
        return name;
    }
}
