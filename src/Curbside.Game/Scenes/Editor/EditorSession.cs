using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Content;
using Curbside.Game.Editor;

namespace Curbside.Game.Scenes.Editor;

/// <summary>
/// What the editor keeps across a test drive and back: the level being edited with its undo history, its place in
/// the library, the view, the tool. One per running game, kept with what else crosses a scene change.
/// </summary>
public sealed class EditorSession
{
    public static EditorSession Of(GameEngine engine) =>
        Boot.CrossScene.Of(engine).EditorSession ??= new EditorSession(engine.Services.DataFolder);

    EditorSession(string? dataFolder) => DataFolder = dataFolder;

    public string? DataFolder { get; }

    /// <summary>The player's levels, or null when the run keeps nothing on disk.</summary>
    public CustomLevelLibrary? Library => DataFolder is null ? null : CustomLevelLibrary.In(DataFolder);

    /// <summary>The level the editor opens on next; null opens a new level.</summary>
    public LevelDocument? Document { get; set; }
    public string? Slug { get; set; }
    public int SavedVersion { get; set; }
    public string? SavedText { get; set; }

    /// <summary>The editor's view and tool when it left for a test drive, to come back to them.</summary>
    public EditorView? View { get; set; }
    public EditorTool Tool { get; set; }
    public PaletteItem Item { get; set; }
    public System.Numerics.Vector2? Cursor { get; set; }
    public int Vehicle { get; set; }

    /// <summary>Set while a test drive runs: the level scene comes back here when it ends.</summary>
    public bool TestDriving { get; set; }

    /// <summary>Where EXPORT writes and IMPORT looks (the player's documents folder unless a test says otherwise).</summary>
    public string ExchangeFolder { get; set; } = LevelExchange.Folder();

    /// <summary>Prove on the frame's thread (runs without a window); otherwise beside it.</summary>
    public bool ProveInline { get; set; }

    bool listOnArrival;

    /// <summary>Asks the menu to open the list of the player's levels when it next arrives.</summary>
    public void OpenListOnArrival() => listOnArrival = true;

    /// <summary>True once after <see cref="OpenListOnArrival"/>.</summary>
    public bool TakeListOnArrival()
    {
        bool open = listOnArrival;
        listOnArrival = false;
        return open;
    }

    /// <summary>Where the editor goes when the player leaves it.</summary>
    public Action<GameEngine>? OnLeave { get; set; }

    public void Start(LevelLayout? layout, string? slug)
    {
        Document = layout is null ? null : new LevelDocument(layout);
        Slug = slug;
        SavedVersion = 0;
        View = null;
        Cursor = null;
        TestDriving = false;
    }
}
