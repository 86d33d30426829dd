/*
 * Checks the HUD's panels in a HudScene, without the full level: what is hidden at the start, how
 * ad cards are placed, and how the sound buttons and lesson hints react to state. Tests change one
 * thing, such as a panel's active flag or the audio pause, run a frame so the HUD can respond, and
 * then read the result.
 */
namespace Curbside.Game.Tests.Hud;

public class HudPanelsTests
{
    [Theory]
    [InlineData("PausePanel")]
    [InlineData("BeforeCompletePanel")]
    [InlineData("CompletePanel")]
    [InlineData("RespawnPanel")]
    [InlineData("FailPanel")]
    [InlineData("GarageTutorialPanel")]
    [InlineData("NoInternetPanel")]
    [InlineData("NoVideoPanel")]
    [InlineData("SkipIntro")]
    [InlineData("FailDummy")]
    [InlineData("HitFlash")]
    [InlineData("ParkingBar")]
    [InlineData("LevelBanner")]
    [InlineData("LivesBoxArcade")]
    [InlineData("DirectionHand")]
    [InlineData("FrameCounter")]
    [InlineData("Controls/ReversePedal")]
    [InlineData("Controls/Gear/Reverse")]
    [InlineData("Controls/SteeringWheel")]
    [InlineData("Controls/Tilt")]
    public void Starts_hidden(string path)
    {
        using var s = new HudScene();
        // ActiveSelf reads the object's own flag, so a hidden parent cannot make this pass. The
        // path is the failure message.
        Assert.False(s.Find(path).ActiveSelf, path);
    }

    [Fact]
    public void The_loading_cover_is_up_and_the_arrows_are_the_default_steering_when_the_scene_opens()
    {
        // Without keepCover, HudScene switches the loading panel off itself after its first frame.
        using var s = new HudScene(keepCover: true);
        Assert.True(s.Find("LoadingPanel").ActiveInHierarchy);
        Assert.True(s.Find("Controls/Arrows").ActiveInHierarchy);
        Assert.True(s.Find("Controls/Gas").ActiveInHierarchy);
    }

    [Fact]
    public void Stars_ad_cards_and_mission_variants_wait_hidden_inside_their_panels()
    {
        using var s = new HudScene();
        // The enclosing panels are hidden as well, so ActiveInHierarchy would be false in any
        // case; the own flag is what counts here.
        Assert.All(s.Hud.Stars, star => Assert.False(star.ActiveSelf));
        Assert.All(s.Hud.PauseAds.Concat(s.Hud.WinAds).Concat(s.Hud.FailAds), card => Assert.False(card.ActiveSelf));
        Assert.False(s.Hud.PauseSkipMission.Owner.ActiveSelf);
        Assert.False(s.Hud.FailSkipMission.Owner.ActiveSelf);
        Assert.False(s.Hud.FailMenuMission.Owner.ActiveSelf);
        Assert.False(s.Hud.RespawnMission.Owner.ActiveSelf);
        Assert.False(s.Hud.MissionFailText.ActiveSelf);
        Assert.True(s.Hud.LevelFailText.ActiveSelf);
    }

    [Fact]
    public void Each_card_rotation_pair_fills_both_slots_beside_the_panel()
    {
        // The rotation keeps two neighbouring cards on; alternate slots mean every pair is one above, one below.
        using var s = new HudScene();
        foreach (var cards in new[] { s.Hud.PauseAds, s.Hud.WinAds, s.Hud.FailAds })
        {
            Assert.True(cards.Count >= 2);
            for (int i = 0; i < cards.Count; i++)
            {
                // The modulo pairs the last card with the first: four cards give the pairs 0-1,
                // 1-2, 2-3 and 3-0.
                float a = Y(cards[i]), b = Y(cards[(i + 1) % cards.Count]);
                // 540 is half the canvas height of 1080. The inequality holds only if one centre
                // is above that line and the other is not.
                Assert.True((a < 540) != (b < 540), $"{cards[i].Path} and its neighbour share a slot");
            }
        }

        static float Y(Engine.Core.SceneObject o) => o.GetComponent<Engine.UI.UiRect>()!.CanvasRect.Center.Y;
    }

    [Fact]
    public void The_sound_button_follows_the_audio_pause()
    {
        using var s = new HudScene();
        // The buttons sit inside this panel, and ActiveInHierarchy needs every ancestor to be
        // active.
        s.Find("PausePanel").SetActive(true);
        s.Host.RunFrames(1);
        Assert.True(s.Hud.SoundOnButton.Owner.ActiveInHierarchy);
        Assert.False(s.Hud.SoundOffButton.Owner.ActiveInHierarchy);
        s.Host.Engine.Audio.Paused = true;
        s.Host.RunFrames(1);
        Assert.False(s.Hud.SoundOnButton.Owner.ActiveInHierarchy);
        Assert.True(s.Hud.SoundOffButton.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void Lesson_hints_stay_out_of_sight_while_a_panel_covers_the_road()
    {
        using var s = new HudScene();
        var hints = s.Hud.Lessons.Root.GetComponent<Engine.UI.UiGroup>()!;
        s.Host.RunFrames(1);
        Assert.Equal(1f, hints.Alpha);
        s.Hud.CompletePanel.SetActive(true);
        s.Host.RunFrames(1);
        // The hints are hidden through their group's alpha, so this reads alpha and not an active
        // flag.
        Assert.Equal(0f, hints.Alpha);
        s.Hud.CompletePanel.SetActive(false);
        // The frame is needed again on the way back, as the alpha follows the panel when frames
        // run, not at SetActive.
        s.Host.RunFrames(1);
        Assert.Equal(1f, hints.Alpha);
    }
}
