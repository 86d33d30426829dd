/*
 * Runs the rating prompt alone in a headless host, in a scene holding nothing but what
 * RatingPrompt.Attach adds. The tests raise RatingDue in CrossScene, run one frame for the prompt
 * to notice it, then click an answer and check the browser and the profile.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Menu;

namespace Curbside.Game.Tests.Menu;

/// <summary>The small rating prompt a gameplay scene can hold.</summary>
public class RatingPromptTests
{
    /// <summary>
    /// The scene's name is a parameter because the lock key written by a yes depends on it. The
    /// caller owns the returned host and disposes it.
    /// </summary>
    static HeadlessHost Scene(string name)
    {
        var host = new HeadlessHost(engine =>
        {
            engine.Scenes.Register(2, name, scene => RatingPrompt.Attach(scene));
            engine.Scenes.Load(2);
        });
        host.RunFrames(2);
        return host;
    }

    /// <summary>
    /// A yes also opens a lock in some scenes: Level3 writes lock6, Level10 lock11 and Level15
    /// lock16. With null no key is checked.
    /// </summary>
    [Theory]
    [InlineData("Level3", "lock6")]
    [InlineData("Level10", "lock11")]
    [InlineData("Level15", "lock16")]
    [InlineData("Level1", null)]
    public void It_pops_up_once_per_completion_and_yes_opens_the_store_page(string scene, string? lockKey)
    {
        using var host = Scene(scene);
        Assert.False(host.Find("RateUs/rateUsPanel").ActiveSelf);
        CrossScene.Of(host.Engine).RatingDue = true;
        host.RunFrames(1);
        Assert.True(host.Find("RateUs/rateUsPanel").ActiveSelf);
        // Showing the prompt uses up the flag, so one completion cannot bring it up twice.
        Assert.False(CrossScene.Of(host.Engine).RatingDue);

        host.Engine.Ui.Click(host.Scene, "RateUs/rateUsPanel/YesRate");
        Assert.False(host.Find("RateUs/rateUsPanel").ActiveSelf);
        Assert.Equal([StoreLinks.Shipped.ThisGame], host.Browser.Opened);
        if (lockKey is not null) Assert.Equal(1, host.Profile.GetInt(lockKey));
    }

    [Fact]
    public void Not_now_closes_it_and_opens_nothing()
    {
        using var host = Scene("Level1");
        CrossScene.Of(host.Engine).RatingDue = true;
        host.RunFrames(1);
        host.Engine.Ui.Click(host.Scene, "RateUs/rateUsPanel/No");
        Assert.False(host.Find("RateUs/rateUsPanel").ActiveSelf);
        Assert.Empty(host.Browser.Opened);
    }
}
