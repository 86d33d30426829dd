/*
 * Exercises PanelStack together with key navigation and the pointer, on a canvas with five panels
 * of different rank and behaviour. Screen builds that canvas and describes each panel to the
 * stack; the tests then enter, show, hide and leave panels and check the top layer, the focus, the
 * clicks and the back actions. Keys and the pointer go through the engine's input and take effect
 * as frames step, so the order of taps and steps matters.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

/// <summary>The stack as the one owner of the screen: which layer is on top, who hears the keys and the pointer, what stops play.</summary>
public class ScreenLayerTests
{
    /// <summary>
    /// Backs records which panel's back action ran and in what order. Main and Quit's neighbours
    /// are placed so that focus and pointer tests can tell a reachable button from one that lies
    /// beneath.
    /// </summary>
    sealed class Screen
    {
        public readonly UiFixture Ui = new();
        public readonly PanelStack Stack;
        public readonly SceneObject Main, Shop, Prompt, Notice, Cover;
        public readonly List<string> Backs = [];
        public readonly UiNavigation Keys;

        public Screen()
        {
            var canvas = Ui.Canvas().Owner;
            Stack = canvas.AddComponent<PanelStack>();
            Main = Panel(canvas, "Main");
            Ui.Button(Main, "Play", 100, 100);
            Ui.Button(Main, "Quit", 100, 400);
            Shop = Panel(canvas, "Shop");
            Ui.Button(Shop, "Back", 60, 60);
            Ui.Button(Shop, "Buy", 900, 500);
            Prompt = Panel(canvas, "Prompt");
            Ui.Button(Prompt, "No", 600, 600);
            Ui.Button(Prompt, "Yes", 1000, 600);
            Notice = Panel(canvas, "Notice");
            Ui.Button(Notice, "Ok", 900, 800);
            Cover = Panel(canvas, "Cover");
            Stack.Reset(Main);
            // Main's back action only records itself and leaves nothing, so Main remains the
            // bottom of the stack however often Esc is tapped.
            Stack.Describe(Main).Back(() => Backs.Add("main")).ReachesWholeCanvas();
            // The focus is given as a function, so the button is looked up when the stack asks for
            // it and not while the panels are being described.
            Stack.Describe(Shop).Back(() => { Backs.Add("shop"); Stack.Leave(); }).Focus(() => Shop.Find("Buy")!.GetComponent<UiButton>());
            Stack.Describe(Prompt).Back(() => { Backs.Add("prompt"); Stack.Leave(); }).Focus(() => Prompt.Find("Yes")!.GetComponent<UiButton>());
            // The notice ranks above entered panels, which have no rank set here, and below the
            // cover with its 100. It closes with Hide, the counterpart of Show, where Shop and
            // Prompt use Leave after Enter.
            Stack.Describe(Notice).Above(10).Back(() => { Backs.Add("notice"); Stack.Hide(Notice); }).LeavesPlay();
            Stack.Describe(Cover).Above(100).TakesNoKeys();
            Keys = canvas.AddComponent<UiNavigation>();
            Keys.Layers = Stack;
            Ui.Settle();
        }

        static SceneObject Panel(SceneObject canvas, string name)
        {
            var o = canvas.CreateStretched(name).Owner;
            // Panels start inactive, so one is seen only after the stack has been told to bring it
            // up.
            o.SetActive(false);
            return o;
        }

        /// <summary>
        /// One tap takes one whole frame, so two taps in a row are two separate presses.
        /// </summary>
        public void Tap(Key key)
        {
            Ui.Engine.Input.Tap(key);
            Ui.Core.Step();
        }

        public string? Selected => Ui.Engine.Ui.Selected?.Owner.Name;
    }

    [Fact]
    public void A_notice_that_opens_by_itself_lies_over_the_entered_panels_and_the_cover_over_everything()
    {
        var s = new Screen();
        Assert.Same(s.Main, s.Stack.TopLayer!.Root);

        s.Stack.Enter(s.Shop);
        s.Stack.Show(s.Notice);
        s.Stack.Enter(s.Prompt, PanelCover.Overlay); // entered later, but a notice outranks it
        Assert.Same(s.Notice, s.Stack.TopLayer!.Root);

        s.Stack.Show(s.Cover);
        Assert.Same(s.Cover, s.Stack.TopLayer!.Root);
        s.Stack.Hide(s.Cover);
        s.Notice.SetActive(false); // hidden behind the stack's back: it still knows
        Assert.Same(s.Prompt, s.Stack.TopLayer!.Root);
    }

    [Fact]
    public void Esc_backs_out_of_the_top_layer_only_and_is_spent_there()
    {
        var s = new Screen();
        s.Stack.Enter(s.Shop);
        s.Stack.Show(s.Notice);
        bool seenByAnother = false;
        // The probe sits on an object made after the canvas, so it looks at the key once
        // navigation has had its turn in the frame.
        s.Ui.Scene.CreateObject("Later").AddComponent(new Probe(() => seenByAnother |= s.Ui.Engine.Input.WasPressed(Key.Escape)));

        s.Tap(Key.Escape);
        Assert.Equal(["notice"], s.Backs);
        Assert.False(seenByAnother, "the Esc the notice took reached a reader after it");
        s.Tap(Key.Escape);
        // Three taps walk down one layer each: the notice hides, the shop is left, and then main
        // hears the key.
        s.Tap(Key.Escape);
        Assert.Equal(["notice", "shop", "main"], s.Backs);
    }

    sealed class Probe(Action onFrame) : Component
    {
        protected internal override void OnFrame() => onFrame();
    }

    [Fact]
    public void The_focus_starts_where_the_layer_says_and_never_reaches_below_it()
    {
        var s = new Screen();
        s.Tap(Key.Down); // shows the focus on the main panel
        s.Tap(Key.Enter);
        Assert.Equal("Play", s.Selected);
        s.Stack.Enter(s.Prompt, PanelCover.Overlay);
        s.Ui.Core.Step();
        Assert.Equal("Yes", s.Selected); // a player on the keys finds it on the prompt's answer at once
        // Yes stands at 1000 and No at 600 in the same row, so one step left reaches No. Play and
        // Quit lie further up and left at 100, where the extra taps would land if the search went
        // below the prompt.
        s.Tap(Key.Up);
        s.Tap(Key.Left);
        s.Tap(Key.Left);
        Assert.Equal("No", s.Selected); // the main panel's buttons under the prompt are out of reach
        // KeyFocus is the focus as shown, so this also checks that the selection is visible and
        // not merely remembered.
        Assert.Same(s.Ui.Engine.Ui.Selected, s.Ui.Engine.Ui.KeyFocus);
    }

    [Fact]
    public void Under_a_cover_that_takes_no_keys_nothing_is_pressed_and_no_focus_shows()
    {
        var s = new Screen();
        s.Tap(Key.Down);
        Assert.NotNull(s.Ui.Engine.Ui.KeyFocus);
        s.Stack.Show(s.Cover);

        // Without the cover, Enter would press a button on Main and Esc would add "main" to Backs.
        s.Tap(Key.Enter);
        s.Tap(Key.Escape);

        Assert.Empty(s.Ui.Clicks);
        Assert.Empty(s.Backs);
        Assert.Null(s.Ui.Engine.Ui.KeyFocus);
    }

    [Fact]
    public void The_pointer_presses_only_a_modal_on_top_and_anything_beside_a_full_panel()
    {
        var s = new Screen();
        var ui = s.Ui.Engine.Ui;
        s.Stack.Enter(s.Shop);
        Assert.Null(s.Stack.InputRoot()); // a full panel hid what it replaced; pickers beside it stay pressable
        Assert.Same(s.Shop, s.Stack.KeyRoot());

        s.Stack.Enter(s.Prompt, PanelCover.Overlay);
        Assert.False(ui.IsReachable(s.Shop.Find("Buy")!));
        // The point (1000, 550) is on Buy but above Yes, which starts at 600, so a click on either
        // would give away which panel took it.
        s.Ui.Tap(new Vector2(900 + 100, 500 + 50)); // on BUY, under the prompt
        Assert.Empty(s.Ui.Clicks);
        s.Ui.Tap(new Vector2(1000 + 100, 600 + 50));
        Assert.Equal(["Yes"], s.Ui.Clicks);
    }

    [Fact]
    public void Play_is_covered_while_a_layer_that_stops_it_is_open_and_the_rule_hears_each_change_once()
    {
        var s = new Screen();
        var heard = new List<bool>();
        s.Stack.WhilePlayCovered(heard.Add);

        s.Stack.Show(s.Notice); // leaves play going
        Assert.False(s.Stack.PlayCovered);
        s.Stack.Enter(s.Shop);
        s.Stack.Enter(s.Prompt, PanelCover.Overlay);
        Assert.True(s.Stack.PlayCovered);
        s.Stack.Leave();
        s.Stack.Leave();
        s.Stack.Hide(s.Notice);

        // The rule hears false before anything covers play and true when Shop enters. Prompt
        // coming and going over Shop changes nothing, and false follows when Shop is left. Hiding
        // the notice adds no call, since it never stopped play.
        Assert.Equal([false, true, false], heard);
    }

    [Fact]
    public void The_pointer_follows_the_newest_stack_when_the_old_one_goes_after_it_started()
    {
        var s = new Screen();
        var ui = s.Ui.Engine.Ui;
        var next = s.Ui.Canvas("Next").Owner;
        var nextStack = next.AddComponent<PanelStack>();
        var prompt = next.CreateStretched("Prompt").Owner;
        s.Ui.Core.Step();
        // The old stack goes only after the new one has started, so its removal must not take away
        // the pointer rule that the new one has set.
        s.Stack.Owner.Destroy();
        s.Ui.Core.Step();

        nextStack.Show(prompt);
        nextStack.Describe(prompt);

        // InputRoot may be null, and then the result is null and the check fails, just as it would
        // if the destroyed stack were still being asked.
        Assert.Same(prompt, ui.InputRoot?.Invoke());
    }
}
