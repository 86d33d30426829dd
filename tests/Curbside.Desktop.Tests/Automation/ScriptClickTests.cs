/*
 * Runs small click scripts against an engine with one scene, whose canvas holds four stretched
 * panels under a PanelStack, and checks which button callbacks fire. Building a Screen registers
 * the scene, loads it and runs a frame; Build fills in the stack and the panels on the way. A test
 * then arranges layers with Enter, Show or Hide, and Run parses a script and drives a ScriptRunner
 * beside the engine. Results are read from the runner's Failure and from the Clicks list, which
 * grows for the life of the Screen.
 */
using System.Numerics;
using Curbside.Desktop.Automation;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Desktop.Tests.Automation;

/// <summary>A script's click lands as a player's press does: on the top layer of the scene's stack only.</summary>
public class ScriptClickTests
{
    sealed class NoWindow : IScriptHost
    {
        public bool CanScreenshot => false;
        public void RequestScreenshot(string path) { }
    }

    sealed class Screen
    {
        public readonly ManualClock Clock = new();
        public readonly GameEngine Engine;
        public readonly List<string> Clicks = [];
        /// <summary>
        /// Set by Build, not by the constructor's own statements, so it is null until the scene has
        /// been built.
        /// </summary>
        public PanelStack Stack = null!;
        public SceneObject Main = null!, Shop = null!, Prompt = null!, Notice = null!;

        public Screen()
        {
            Engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore() }, Clock);
            Engine.Scenes.Register(0, "Menu", Build);
            Engine.Scenes.Load(0);
            Step();
        }

        void Build(Scene scene)
        {
            var canvas = scene.CreateCanvas("Canvas", 0).Owner;
            Stack = canvas.AddComponent<PanelStack>();
            Main = Panel(canvas, "Main", "Play");
            Shop = Panel(canvas, "Shop", "Buy");
            Prompt = Panel(canvas, "Prompt", "No");
            Notice = Panel(canvas, "Notice", "Ok");
            Stack.Reset(Main);
            Stack.Describe(Main).ReachesWholeCanvas();
            Stack.Describe(Notice).Above(10);
        }

        SceneObject Panel(SceneObject canvas, string name, string button)
        {
            var panel = canvas.CreateStretched(name).Owner;
            // Each press adds "panel/button", such as "Shop/Buy", so Clicks shows both which
            // button fired and in what order.
            panel.CreateRect(button, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 100))
                .AddButton(Colour.White, () => Clicks.Add(name + "/" + button));
            panel.SetActive(false);
            return panel;
        }

        public void Step()
        {
            // Time moves only here, so every frame is exactly a sixtieth of a second however
            // slowly the test runs.
            Clock.Advance(1 / 60.0);
            Engine.RunFrame();
        }

        public ScriptRunner Run(string script)
        {
            var commands = ScriptParser.Parse(script, out var errors);
            Assert.Empty(errors);
            var runner = new ScriptRunner(commands, Engine, new NoWindow(), new StringWriter()) { Ui = UiAutomationFactory.Create() };
            // Three frames at most: a script that needs more comes back unfinished with no error,
            // so a longer script needs a higher limit. A parse error fails the test before any
            // frame runs.
            for (int i = 0; i < 3 && !runner.Finished && runner.Failure is null; i++)
            {
                // The runner acts first, so its input is in place when the engine plays the frame.
                runner.BeforeFrame();
                Step();
            }
            return runner;
        }
    }

    [Theory]
    [InlineData("prompt", "Canvas/Main/Play", "Canvas/Prompt")]   // a prompt entered over the main panel
    [InlineData("notice", "Canvas/Shop/Buy", "Canvas/Notice")]    // a notice shown over an entered panel
    public void A_click_under_a_modal_layer_is_refused_naming_the_button_and_the_cover(string cover, string path, string by)
    {
        var s = new Screen();
        if (cover == "prompt") s.Stack.Enter(s.Prompt, PanelCover.Overlay);
        else
        {
            s.Stack.Enter(s.Shop, PanelCover.Overlay);
            s.Stack.Show(s.Notice);
        }
        s.Step();

        var runner = s.Run("frames 1\nclick " + path);

        var failure = Assert.IsType<ScriptError>(runner.Failure);
        Assert.Equal(2, failure.Line);
        Assert.Contains(path, failure.Message);
        Assert.Contains("covered by the layer '" + by + "'", failure.Message);
        Assert.Empty(s.Clicks);
    }

    [Fact]
    public void A_click_on_the_top_layer_presses_it_and_once_the_cover_is_gone_the_one_below_is_reachable_again()
    {
        var s = new Screen();
        s.Stack.Enter(s.Shop, PanelCover.Overlay);
        s.Stack.Show(s.Notice);
        s.Step();

        var onTop = s.Run("click Canvas/Notice/Ok");
        Assert.Null(onTop.Failure);
        Assert.Equal(["Notice/Ok"], s.Clicks);

        s.Stack.Hide(s.Notice);
        // Clicks still holds the notice's press from the first run, hence two entries in the final
        // check.
        var below = s.Run("click Canvas/Shop/Buy");
        Assert.Null(below.Failure);
        Assert.Equal(["Notice/Ok", "Shop/Buy"], s.Clicks);
    }
}
