using System.Text;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Languages;
using Curbside.Game.Level.Aids;
using Curbside.Game.Modes;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Menu;
using Curbside.Game.Tests.Menu;

namespace Curbside.Game.Tests.Languages;

/// <summary>
/// Every panel state of the menu and the level HUD as the player opens it, and what its texts look like: the
/// texts shown, measured with the UI font's own advances as the window measures them.
/// </summary>
static class ScreenTexts
{
    /// <summary>The HUD's panels, each opened over a running level.</summary>
    internal static readonly string[] HudPanels =
    [
        "PausePanel", "BeforeCompletePanel", "CompletePanel", "RespawnPanel", "FailPanel", "GarageTutorialPanel",
        "NoInternetPanel", "NoVideoPanel", "SkipIntro", "LevelBanner", "ParkingBar", "LoadingPanel",
    ];

    /// <summary>Menu panels the scale checks leave out, opened the same way.</summary>
    static readonly Dictionary<string, (Action<MenuHost> Open, string[] Roots)> MorePanels = new()
    {
        ["my levels"] = (m => { m.ClickMenu("mainPanel/Play"); m.ClickMenu("mode_panel/MyLevels"); }, ["myLevelsPanel", "TopBar"]),
        ["mode levels"] = (m => m.OpenMode(2), ["levelPanel", "TopBar"]),
    };

    static (Action<MenuHost> Open, string[] Roots) MenuPanel(string name) =>
        MenuScaleTests.Panels.TryGetValue(name, out var p) ? p : MorePanels[name];

    /// <summary>Every panel state by name: "menu: garage", "hud: PausePanel", "hud: driving", "splash".</summary>
    internal static IEnumerable<string> States() =>
        MenuScaleTests.Panels.Keys.Concat(MorePanels.Keys).Select(k => "menu: " + k).Append("splash").Append("editor").Append("hud: driving").Concat(HudPanels.Select(p => "hud: " + p))
            .Concat(new[] { PlayKind.Arcade, PlayKind.BonusLevel, PlayKind.DailyMission }.Select(k => "play: " + k));

    /// <summary>A game opened on <paramref name="state"/>; the roots under which its texts are shown.</summary>
    internal static (Engine.Hosting.HeadlessHost Host, List<SceneObject> Roots) Open(string state, Action<Engine.Platform.IProfileStore>? profile = null)
    {
        if (state == "editor")
        {
            var folder = Directory.CreateTempSubdirectory("curbside-texts-").FullName;
            var editor = new Engine.Hosting.HeadlessHost(engine =>
                {
                    profile?.Invoke(engine.Profile);
                    Curbside.Game.Boot.GameScenes.Start(engine, new Curbside.Game.Boot.SceneLaunch { Editor = true, ProveInline = true });
                },
                new Engine.Hosting.HeadlessOptions { RethrowErrors = false, DataFolder = folder });
            editor.RunFrames(5);
            return (editor, [editor.Scene.Require("EditorUi")]);
        }
        if (state.StartsWith("menu: ", StringComparison.Ordinal))
        {
            string panel = state["menu: ".Length..];
            var m = new MenuHost(profile);
            m.Host.RunSeconds(0.3);
            foreach (var name in new[] { "DailyRewardPanel", "MainonBoarding_Object" })
                if (m.Shown(name)) m.Widget(name).SetActive(false);
            m.Host.RunFrames(2);
            var (open, roots) = MenuPanel(panel);
            open(m);
            m.Host.RunSeconds(0.5);
            return (m.Host, roots.Select(m.Widget).Where(r => r.ActiveInHierarchy).ToList());
        }
        if (state == "splash")
        {
            var s = new MenuHost(profile, splash: true);
            s.Host.RunSeconds(1);
            return (s.Host, [s.Host.Scene.Require(Curbside.Game.Scenes.Splash.SplashScene.CanvasName)]);
        }
        if (state.StartsWith("play: ", StringComparison.Ordinal))
        {
            // Each kind of play on its own world, as the game builds it.
            var kind = Enum.Parse<PlayKind>(state["play: ".Length..]);
            var play = new Engine.Hosting.HeadlessHost(engine =>
            {
                MenuScene.RegisterWithSplash(engine);
                engine.Scenes.Register(Curbside.Game.Scenes.Level.LevelScene.Slot, Curbside.Game.Scenes.Level.LevelScene.Name, s => Curbside.Game.Scenes.Level.LevelScene.Build(s));
                Curbside.Game.Scenes.Level.LevelScene.Start(engine, 10);
                profile?.Invoke(engine.Profile);
                Curbside.Game.Tests.Scenes.PlayKindKeys.Select(engine.Profile, kind);
            });
            play.RunFrames(2);
            play.RunSeconds(1);
            return (play, [play.Scene.Require(LevelHud.CanvasName)]);
        }
        var host = new MenuHost(profile, startLevel: 10);
        host.Host.RunSeconds(0.5);
        // Past the intro flight, with the driving controls up.
        if (UiPath.Find(host.Host.Scene.Require(LevelHud.CanvasName), "SkipIntro", out _) is { ActiveInHierarchy: true }) host.ClickHud("SkipIntro");
        host.Host.RunSeconds(1);
        var hud = host.Host.Scene.Require(LevelHud.CanvasName);
        string path = state["hud: ".Length..];
        if (path != "driving")
        {
            var panel = UiPath.Require(hud, path);
            panel.SetActive(true);
            host.Host.RunFrames(2);
            return (host.Host, [panel]);
        }
        return (host.Host, [hud]);
    }

    /// <summary>The texts the player sees under the roots.</summary>
    internal static IEnumerable<UiText> Shown(IEnumerable<SceneObject> roots) =>
        roots.SelectMany(r => r.GetComponentsInChildren<UiText>()).Where(t => t.Owner.ActiveInHierarchy && t.Shown.Trim().Length > 0).Distinct();

    static readonly Lazy<(FontMetrics Regular, FontMetrics Bold)> fonts = new(() =>
    {
        foreach (var path in new[] { UiFonts.RegularPath, UiFonts.BoldPath })
            if (!File.Exists(path)) throw new InvalidOperationException($"The UI font {path} is missing (install fonts-dejavu-core).");
        return (FontMetrics.Load(UiFonts.RegularPath), FontMetrics.Load(UiFonts.BoldPath));
    });

    static readonly HashSet<int> atlas = [.. UiFonts.Codepoints()];

    /// <summary>Why the text does not fit its widget as drawn, or null when it does.</summary>
    internal static string? Overflow(UiText t)
    {
        var size = t.Owner.GetComponent<UiRect>()!.LayoutSize;
        var lines = Lines(t);
        var font = t.Bold ? fonts.Value.Bold : fonts.Value.Regular;
        float fontSize = t.FontSize;
        float widest = lines.Max(l => font.Width(l, fontSize));
        float InkHeight(float size) => size * UiTextFit.InkHeight(lines.Count);
        // As the renderer shrinks an auto-sized text: to the rectangle's width and height.
        if (t.AutoSize)
        {
            float fit = widest > size.X && widest > 0 ? size.X / widest : 1f;
            if (InkHeight(fontSize) > size.Y) fit = MathF.Min(fit, size.Y / InkHeight(fontSize));
            if (fit < 1f)
            {
                fontSize = MathF.Max(t.MinFontSize, fontSize * fit);
                widest = lines.Max(l => font.Width(l, fontSize));
            }
        }
        var problems = new List<string>();
        // A pixel for the rounding of widths the renderer measures run by run.
        if (widest > size.X + 1f) problems.Add($"{widest:F0} wide in {size.X:F0}");
        if (InkHeight(fontSize) > size.Y + 1f) problems.Add($"{InkHeight(fontSize):F0} high in {size.Y:F0}");
        if (t.AutoSize && fontSize < t.FontSize * MinShrink - 0.01f) problems.Add($"shrunk to {fontSize:F0} of {t.FontSize:F0}");
        return problems.Count == 0 ? null : string.Join(", ", problems);
    }

    /// <summary>How far an auto-sized text may shrink before it reads as a different kind of text.</summary>
    internal const float MinShrink = 0.6f;

    /// <summary>Characters of the shown text the font atlas, or the font itself, has no glyph for.</summary>
    internal static string MissingGlyphs(UiText t)
    {
        var font = t.Bold ? fonts.Value.Bold : fonts.Value.Regular;
        return new([.. t.Shown.Where(c => c != '\n' && !char.IsSurrogate(c) && (!atlas.Contains(c) || !font.Has(c))).Distinct()]);
    }

    static List<string> Lines(UiText t)
    {
        var plain = new StringBuilder();
        foreach (var run in t.Runs) plain.Append(run.Text);
        return [.. plain.ToString().Split('\n')];
    }

    /// <summary>Shows every text in <paramref name="code"/> at <paramref name="percent"/> % and lays the screen out again.</summary>
    internal static void Use(Engine.Hosting.HeadlessHost host, string code, int percent)
    {
        host.Engine.Language.Use(GameTexts.Catalogue, code);
        host.Profile.SetInt(AidSettings.UiScaleKey, percent);
        host.RunFrames(2);
    }

    /// <summary>Whether a text is the kind no language writes differently: numbers, signs and symbols only.</summary>
    internal static bool Untranslatable(string key) => !key.Any(char.IsLetter) || Placeholder(key);

    // A format that is only a value ("{0}", "{0:N0} %") has nothing to translate.
    static bool Placeholder(string key) => !System.Text.RegularExpressions.Regex.Replace(key, @"\{[^}]*\}|<[^>]*>", "").Any(char.IsLetter);
}
