/*
 * Checks how PanelStack shows and hides panels and whom it tells as they are covered and
 * uncovered. Menu prepares three full-size panels with Main alone at the bottom of the stack, and
 * the tests then enter and leave the others. Notices records each callback in order.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

public class PanelStackTests
{
    sealed class Notices : Component, IPanelNotices
    {
        public readonly List<string> Seen = [];
        public void OnEntering() => Seen.Add("enter");
        public void OnLeaving() => Seen.Add("leave");
        public void OnCovered() => Seen.Add("cover");
        public void OnUncovered() => Seen.Add("uncover");
    }

    static (PanelStack Stack, SceneObject Main, SceneObject Shop, SceneObject Note) Menu()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas().Owner;
        var stack = canvas.AddComponent<PanelStack>();
        var main = canvas.CreateStretched("Main").Owner;
        var shop = canvas.CreateStretched("Shop").Owner;
        var note = canvas.CreateStretched("Note").Owner;
        // Notices must be attached before Reset, because the "enter" that Reset causes is the
        // first entry the tests expect.
        main.AddComponent<Notices>();
        shop.SetActive(false);
        note.SetActive(false);
        stack.Reset(main);
        return (stack, main, shop, note);
    }

    [Fact]
    public void A_full_screen_panel_hides_the_one_below_until_it_leaves()
    {
        var (stack, main, shop, _) = Menu();

        stack.Enter(shop);
        Assert.False(main.ActiveSelf);
        Assert.True(shop.ActiveSelf);

        Assert.True(stack.Leave());
        Assert.True(main.ActiveSelf);
        Assert.False(shop.ActiveSelf);
        Assert.Equal(["enter", "cover", "uncover"], main.GetComponent<Notices>()!.Seen);
        // Main is now the only panel left, and the bottom panel cannot be left, so Leave returns
        // false.
        Assert.False(stack.Leave());
    }

    [Fact]
    public void A_cover_rule_holds_however_the_panel_is_covered_and_uncovered()
    {
        var (stack, main, shop, note) = Menu();
        var settingsOn = new List<bool>();
        // The rule runs at once with the current state, which gives the first true.
        stack.WhileCovered(main, covered => settingsOn.Add(!covered));

        stack.Enter(shop);
        stack.Enter(note, PanelCover.Overlay);
        Assert.True(shop.ActiveSelf);
        // Main is already in the stack, so entering it again removes Shop and Note above it
        // instead of adding a second copy; the count falls from 3 to 1.
        stack.Enter(main);

        // On at first, off once under the shop (the note on top changes nothing), on again once main is back on top.
        Assert.Equal([true, false, true], settingsOn);
        Assert.Equal(main, stack.Top);
        Assert.False(note.ActiveSelf);
        Assert.Equal(1, stack.Count);
    }
}
