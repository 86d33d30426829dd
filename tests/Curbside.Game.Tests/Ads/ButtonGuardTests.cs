/*
 * Checks the guard that locks a video button for three real seconds after a tap. The scene keeps
 * the guard on an object of its own, apart from the canvas, and the button's click handler calls
 * it just as a store button would. Clicking through the engine's UI selects the button, and the
 * guard works on whatever is selected. Real seconds are used throughout, so a paused game must
 * give the same result.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Device;

namespace Curbside.Game.Tests.Ads;

public sealed class ButtonGuardTests : IDisposable
{
    readonly HeadlessHost host;
    readonly MemoryLog debug = new();
    UiButton button = null!;
    /// <summary>
    /// Counts the clicks that reached the handler, which stand for requests to watch a video.
    /// </summary>
    int asks;

    public ButtonGuardTests()
    {
        host = new HeadlessHost(e =>
        {
            DebugLog.Use(e, debug);
            e.Scenes.Register(0, "Main", s =>
            {
                s.CreateObject("Guard").AddComponent<VideoButtonGuard>();
                var canvas = s.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                var panel = canvas.CreateChild("Store");
                button = panel.CreateChild("WatchVideo").AddComponent<UiButton>();
                button.Clicked += () =>
                {
                    // The guard finds its button through the UI selection, so it takes no argument
                    // here.
                    s.Engine.SceneServices.Find<VideoButtonGuard>()!.Hide_Button();
                    asks++;
                };
            });
            e.Scenes.Load(0);
        });
        host.RunFrames(1);
    }

    public void Dispose()
    {
        host.Dispose();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_second_tap_within_three_real_seconds_asks_nothing_even_while_paused(float timeScale)
    {
        host.Engine.Time.TimeScale = timeScale;
        host.Engine.Ui.Click(button);
        // 2.9 s falls just inside the three seconds, and the further 0.15 s below brings the total
        // to 3.05 s, just past them.
        host.RunSeconds(2.9);
        // Clicking a button that is not interactable throws, so the handler does not run and asks
        // stays at 1.
        Assert.Throws<InvalidOperationException>(() => host.Engine.Ui.Click(button));
        Assert.Equal(1, asks);
        host.RunSeconds(0.15);
        host.Engine.Ui.Click(button);
        Assert.Equal(2, asks);
    }

    [Fact]
    public void The_guard_runs_to_its_end_though_the_panel_closes()
    {
        host.Engine.Ui.Click(button);
        // Closes the store panel that holds the button. The guard sits on another object that
        // stays active, so its wait can finish and unlock the button.
        button.Owner.Parent!.SetActive(false);
        host.RunSeconds(3.05);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void With_nothing_selected_the_guard_logs_and_changes_nothing()
    {
        // Clears the selection so that the guard has no button to lock; it must then log and leave
        // the button usable.
        host.Engine.Ui.Selected = null;
        host.Engine.SceneServices.Find<VideoButtonGuard>()!.Hide_Button();
        Assert.True(button.Interactable);
        Assert.Contains(debug.Lines, l => l.Contains("no element is selected"));
    }
}
