using Curbside.Engine.Core;
using Curbside.Game.Scenes.Notices;

namespace Curbside.Game.Device;

/// <summary>Something the player should know that no panel of the rules says: a title and a line or two of why.</summary>
public sealed record Notice(string Title, string Body);

/// <summary>
/// Shows notices to the player, one at a time, over whatever scene is open. Lives on a kept object so a
/// notice posted while a scene changes (a level that cannot be played sends the player to the menu) is
/// still on screen when the next scene arrives. Any scene posts with <see cref="Post"/>.
/// </summary>
public sealed class NoticeBoard : Component
{
    public const string ObjectName = "Notices";

    /// <summary>How long each notice stays up, in real seconds (it is read while the game may be paused).</summary>
    public const float ShowSeconds = 7f;

    internal const int LineLength = 64;
    internal const int MaxBodyLines = 3;

    readonly Queue<Notice> waiting = new();
    NoticeToast? toast;
    float shownFor;

    /// <summary>The notice on screen now, or null.</summary>
    public Notice? Current { get; private set; }

    /// <summary>Every notice shown or waiting in this run, in order; tests and the log read it.</summary>
    public List<Notice> Posted { get; } = [];

    /// <summary>The board of <paramref name="engine"/>, made (and kept across scene loads) on first use.</summary>
    public static NoticeBoard Of(GameEngine engine)
    {
        foreach (var root in engine.Scenes.Current.Roots)
            if (root.Name == ObjectName && !root.IsDestroyed && root.GetComponent<NoticeBoard>() is { } board) return board;
        var obj = engine.Scenes.Current.CreateObject(ObjectName);
        engine.Scenes.KeepAcrossLoads(obj);
        var made = obj.AddComponent(new NoticeBoard());
        made.toast = NoticeToast.Build(obj);
        return made;
    }

    /// <summary>Puts a notice up (or in line after the one showing); the same notice twice in a row shows once.</summary>
    public static void Post(GameEngine engine, Notice notice)
    {
        try { Of(engine).Add(notice); }
        catch (Exception e) { DebugLog.Log(engine, e); }
    }

    /// <summary>Tells the player when saving stops working and when it works again.</summary>
    public static void WatchSaving(GameEngine engine)
    {
        engine.Saving.Failed += reason => Post(engine, new Notice("Progress cannot be saved",
            $"The profile file cannot be written: {reason}. Play goes on; the game keeps your progress and saves it once the file can be written again."));
        engine.Saving.Recovered += () => Post(engine, new Notice("Progress is saved again", "Everything since the problem has been written."));
    }

    void Add(Notice notice)
    {
        if (notice == Current || waiting.Contains(notice)) return;
        Posted.Add(notice with { Body = Wrap(notice.Body) });
        // The toast breaks the body into lines itself, once it is in the player's language.
        waiting.Enqueue(notice);
        if (Current is null) ShowNext();
    }

    protected override void OnFrame()
    {
        try
        {
            if (Current is null) return;
            shownFor += Time.UnscaledDeltaTime;
            if (shownFor >= ShowSeconds) ShowNext();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void ShowNext()
    {
        shownFor = 0;
        Current = waiting.TryDequeue(out var next) ? next : null;
        toast?.Show(Current);
    }

    /// <summary>Breaks long text at spaces into a few lines the toast can hold; the rest is cut with an ellipsis.</summary>
    public static string Wrap(string text)
    {
        var lines = TextWrap.Lines(text, LineLength);
        if (lines.Count > MaxBodyLines)
        {
            lines = lines.Take(MaxBodyLines).ToList();
            lines[^1] += " …";
        }
        return string.Join('\n', lines);
    }
}
