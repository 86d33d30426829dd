using System.Numerics;
using Curbside.Desktop.Ui;
using Curbside.Game.Scenes.Notices;
using Raylib_cs;

namespace Curbside.Desktop.Window;

/// <summary>
/// What the window shows when the game cannot start: why, in words, until the player closes the window
/// (or, for automation, until --frames have run, with the --screenshot taken on the last one).
/// </summary>
public static class StartupErrorScreen
{
    const int LineLength = 70;
    static readonly Color Backdrop = new(18, 22, 32, 255);
    static readonly Color Title = new(255, 196, 90, 255);
    static readonly Color Body = new(232, 234, 240, 255);
    static readonly Color Hint = new(150, 160, 178, 255);

    /// <param name="capture">Writes the screen to a file on the last frame; false when it could not.</param>
    /// <returns>False when the screenshot asked for could not be written.</returns>
    public static bool Show(FontSet fonts, string message, int? frames, Func<bool>? capture)
    {
        var lines = Wrap(message.StartsWith("curbside: ", StringComparison.Ordinal) ? message["curbside: ".Length..] : message);
        bool captured = true;
        for (int frame = 0; !Raylib.WindowShouldClose(); frame++)
        {
            if (frames is { } n && frame >= n) break;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Backdrop);
            float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
            float scale = MathF.Min(w / 1280f, h / 720f);
            float x = 80 * scale, y = 90 * scale;
            Raylib.DrawRectangleV(new Vector2(x - 30 * scale, y), new Vector2(8 * scale, 60 * scale), Title);
            Raylib.DrawTextEx(fonts.Bold, "Curbside cannot start", new Vector2(x, y), 48 * scale, 1, Title);
            y += 100 * scale;
            foreach (var line in lines)
            {
                Raylib.DrawTextEx(fonts.Regular, line, new Vector2(x, y), 28 * scale, 1, Body);
                y += 40 * scale;
            }
            Raylib.DrawTextEx(fonts.Regular, "Close this window to quit.", new Vector2(x, h - 80 * scale), 24 * scale, 1, Hint);
            if (frames is { } last && frame == last - 1 && capture is not null) captured = capture();
            Raylib.EndDrawing();
        }
        return captured;
    }

    /// <summary>The message in lines that fit the window.</summary>
    public static List<string> Wrap(string message) => Curbside.Game.Scenes.Notices.TextWrap.Lines(message, LineLength);
}
