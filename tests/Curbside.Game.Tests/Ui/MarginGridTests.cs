/*
 * Walks the built menu and level HUD canvases and asserts that insets, spacing and padding are
 * whole multiples of UiSpacing.Hair. Each canvas test hands its root to Check, which picks objects
 * by name and parent, asserts on them and returns their paths. The test then looks for known paths
 * in that list, because a Check that matched nothing would otherwise pass. UiSpacing.Snap has a
 * test of its own.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Menu;
using Curbside.Game.Tests.Menu;

namespace Curbside.Game.Tests.Ui;

/// <summary>The shared card, button and row builders take their insets, paddings and gaps from the spacing scale.</summary>
public class MarginGridTests
{
    [Fact]
    public void The_menus_shared_builders_sit_on_the_spacing_scale()
    {
        using var m = new MenuHost();
        var canvas = m.Host.Scene.Require(MenuScene.CanvasName);
        var found = Check(canvas);
        // The settings card, the prompt cards, the balance boxes and the mode cards are all among them.
        Assert.Contains(found, p => p.EndsWith("/settingPanel/Card/Body", StringComparison.Ordinal));
        Assert.Contains(found, p => p.EndsWith("/quitPanel/Card/Body", StringComparison.Ordinal));
        Assert.Contains(found, p => p.EndsWith("/TopBar/CoinsBox", StringComparison.Ordinal));
        Assert.Contains(found, p => p.EndsWith("/Mode1_btn", StringComparison.Ordinal));
        Assert.Contains(found, p => p.EndsWith("/Play/Label", StringComparison.Ordinal));
    }

    [Fact]
    public void The_level_huds_shared_builders_sit_on_the_spacing_scale()
    {
        using var m = new MenuHost(startLevel: 3);
        var found = Check(m.Host.Scene.Require(LevelHud.CanvasName));
        Assert.Contains(found, p => p.EndsWith("/Card/Body", StringComparison.Ordinal));
        Assert.Contains(found, p => p.EndsWith("/Label", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(UiSpacing.Hair)]
    [InlineData(UiSpacing.Tight)]
    [InlineData(UiSpacing.Near)]
    [InlineData(UiSpacing.Group)]
    [InlineData(UiSpacing.Section)]
    public void Each_step_snaps_to_itself_and_a_near_miss_snaps_to_it(float step)
    {
        Assert.Equal(step, UiSpacing.Snap(step));
        // One unit either side must come back to the step, so no two steps may lie 2 apart: the
        // value between them would have to snap to both.
        Assert.Equal(step, UiSpacing.Snap(step + 1));
        Assert.Equal(step, UiSpacing.Snap(step - 1));
    }

    /// <summary>
    /// An exact remainder with no tolerance. Zero and negative multiples pass, as their remainder
    /// compares equal to 0.
    /// </summary>
    static bool OnScale(float value) => value % UiSpacing.Hair == 0;

    /// <summary>Every card body, button label, card title and the balance and mode cards' rows; the paths it looked at.</summary>
    static List<string> Check(SceneObject canvas)
    {
        var found = new List<string>();
        foreach (var o in Walk(canvas))
        {
            var rect = o.GetComponent<UiRect>();
            // Skips only this object; Walk still goes on to its children.
            if (rect is null) continue;
            bool body = o.Name == "Body" && o.Parent?.Name == "Card";
            // A label that fills its button; one placed by hand is the screen's own.
            bool label = o.Name == "Label" && o.Parent?.GetComponent<UiButton>() is not null && rect.AnchorMax == System.Numerics.Vector2.One;
            bool title = o.Name == "Title" && o.Parent?.Name == "Header";
            // Rows are matched by name alone, wherever they sit, so Mode1_btn is taken for its
            // prefix and suffix.
            bool row = o.Name is "StarsBox" or "CoinsBox" or "LivesBox" or "LevelBox" || (o.Name.StartsWith("Mode", StringComparison.Ordinal) && o.Name.EndsWith("_btn", StringComparison.Ordinal));
            if (!body && !label && !title && !row) continue;
            string path = o.Path;
            found.Add(path);
            // Rows are left out here because they need not fill their parent; only their layout is
            // checked below.
            if (body || label || title)
            {
                Assert.True(rect.AnchorMin == default && rect.AnchorMax == System.Numerics.Vector2.One, path + " fills its parent");
                // With the anchors on the parent's corners, Size is the difference from the
                // parent's size. An inset of 12 on each side is therefore held as -24, and
                // negating and halving it gives 12 again.
                Assert.True(OnScale(-rect.Size.X / 2) && OnScale(-rect.Size.Y / 2), $"{path} is inset by {-rect.Size.X / 2}");
            }
            // An object without a layout has no gaps or padding to check, but its path is still in
            // the list.
            if (o.GetComponent<UiLayout>() is { } layout)
            {
                Assert.True(OnScale(layout.Spacing), $"{path} spaces by {layout.Spacing}");
                var p = layout.Padding;
                Assert.True(OnScale(p.Left) && OnScale(p.Top) && OnScale(p.Right) && OnScale(p.Bottom), $"{path} is padded by {p}");
            }
        }
        return found;
    }

    /// <summary>
    /// Yields a parent before its children, depth first, and does not look at active flags, so
    /// being switched off does not exclude a panel.
    /// </summary>
    static IEnumerable<SceneObject> Walk(SceneObject o)
    {
        yield return o;
        foreach (var c in o.Children)
            foreach (var d in Walk(c)) yield return d;
    }
}
