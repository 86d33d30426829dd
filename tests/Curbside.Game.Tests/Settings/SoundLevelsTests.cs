/*
 * Covers the volume levels and the frame-rate choice from the stored value up to the buttons that
 * change it. The first class reads and applies profile values without a scene. The second clicks
 * through the settings panel and the third through the pause panel, each running a frame before it
 * looks at the labels, the profile and the audio mix. Both panels work on the same profile keys.
 */
using Curbside.Engine.Audio;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Profile;
using Curbside.Game.Tests.Hud;
using Curbside.Game.Tests.Menu;

namespace Curbside.Game.Tests.Settings;

/// <summary>The volume levels and the frame-rate choice as the profile keeps them, hand edits included.</summary>
public sealed class SoundLevelsStoreTests
{
    [Theory]
    [InlineData(null, 100)]   // a new player hears everything
    [InlineData(0, 0)]
    [InlineData(70, 70)]
    [InlineData(55, 60)]      // edited by hand: onto the nearest step
    [InlineData(-20, 0)]
    [InlineData(400, 100)]
    public void A_stored_level_reads_in_range_and_on_a_step(int? stored, int expected)
    {
        var profile = new MemoryProfileStore();
        // With null nothing is written, so the row tests an absent key. Absent reads as 100 but a
        // stored 0 stays 0, and the two must not be confused or a muted player would hear sound
        // again. 55 lies halfway between steps and goes up to 60.
        if (stored is { } v) profile.SetInt(SoundLevels.MusicKey, v);
        Assert.Equal(expected, SoundLevels.Get(profile, SoundLevels.Level.Music));
    }

    [Fact]
    public void The_mix_takes_each_level_and_the_master_scales_both_buses()
    {
        var profile = new MemoryProfileStore();
        profile.SetInt(SoundLevels.MasterKey, 50);
        profile.SetInt(SoundLevels.MusicKey, 40);
        var audio = new AudioSystem();
        SoundLevels.Apply(profile, audio);
        // Master 50 and music 40 multiply to 0.2. The effects level was never set, so it counts as
        // 100 and that bus gets the master's 0.5 alone.
        Assert.Equal(0.5f * 0.4f, audio.Gain(SoundBus.Music), 5);
        Assert.Equal(0.5f, audio.Gain(SoundBus.Effects), 5);
    }

    [Theory]
    [InlineData(null, FrameRate.Fps60)]
    [InlineData("30", FrameRate.Fps30)]
    [InlineData("vsync", FrameRate.VSync)]
    [InlineData("unlimited", FrameRate.Unlimited)]
    [InlineData("fast", FrameRate.Fps60)]
    public void The_frame_rate_reads_back_and_anything_else_is_60(string? stored, FrameRate expected)
    {
        var profile = new MemoryProfileStore();
        // The choice is kept as text, and an unknown word such as "fast" reads the same as an
        // absent key.
        if (stored is not null) profile.SetString(FrameRateSetting.Key, stored);
        Assert.Equal(expected, FrameRateSetting.Get(profile));
    }

    [Fact]
    public void Stepping_through_the_frame_rates_visits_each_once_and_comes_round()
    {
        var seen = new List<FrameRate>();
        var rate = FrameRateSetting.Default;
        // Takes as many steps as there are choices. Ending on the default shows that the cycle
        // closes, and comparing the sorted lists shows that none was left out or repeated on the
        // way.
        for (int i = 0; i < FrameRateSetting.Choices.Count; i++) seen.Add(rate = FrameRateSetting.Next(rate));
        Assert.Equal(FrameRateSetting.Default, rate);
        Assert.Equal(FrameRateSetting.Choices.Order(), seen.Order());
    }
}

/// <summary>The settings' sound rows, played with the mouse.</summary>
public sealed class SettingsSoundRowsTests : IDisposable
{
    readonly MenuHost m = new(Curbside.Game.Tests.Rewards.RewardsHost.GiftTaken);

    /// <summary>
    /// xUnit makes a new instance for each test, so every test starts with its own host and a
    /// freshly opened settings panel.
    /// </summary>
    public SettingsSoundRowsTests()
    {
        m.ClickMenu("TopBar/setting");
        m.Host.RunFrames(1);
    }

    public void Dispose() => m.Dispose();

    /// <summary>
    /// The frame after the last click gives the labels and the mix a chance to follow before the
    /// test reads them.
    /// </summary>
    void Press(string path, int times = 1)
    {
        for (int i = 0; i < times; i++) m.ClickMenu("settingPanel/Page0/" + path);
        m.Host.RunFrames(1);
    }

    [Fact]
    public void Each_level_steps_by_ten_stops_at_both_ends_and_reaches_the_mix()
    {
        Assert.Equal("100 %", m.Text("settingPanel/Page0/Master/Value"));
        Press("Master/Up");
        // Read through Get and not from the raw key, since Get gives 100 whether or not a press at
        // the upper end stores anything.
        Assert.Equal(100, SoundLevels.Get(m.Host.Profile, SoundLevels.Level.Master));

        Press("Master/Down", 3);
        // Three steps of ten from 100 leave 70, which must agree in the profile, the label, the
        // bar and the master volume.
        Assert.Equal(70, m.Host.Profile.GetInt(SoundLevels.MasterKey));
        Assert.Equal("70 %", m.Text("settingPanel/Page0/Master/Value"));
        Assert.Equal(0.7f, UiPath.Require<UiImage>(m.Widget("settingPanel/Page0/Master"), "Bar/Fill").FillAmount, 3);
        Assert.Equal(0.7f, m.Host.Engine.Audio.MasterVolume, 3);

        // Ten presses reach 0 from 100; the other two check that the level stops there and doesn't
        // go negative.
        Press("Effects/Down", 12);
        Assert.Equal(0, m.Host.Profile.GetInt(SoundLevels.EffectsKey));
        Assert.Equal(0f, m.Host.Engine.Audio.Gain(SoundBus.Effects));
        // The music level is still 100, so its gain is just the master's 0.7 and the effects row
        // hasn't touched it.
        Assert.Equal(0.7f, m.Host.Engine.Audio.Gain(SoundBus.Music), 3);
    }

    [Fact]
    public void The_sound_switch_still_mutes_whatever_the_levels()
    {
        Press("Music/Down");
        Press("Sound/Switch/SoundOn");
        // The switch pauses the audio system and leaves the stored level at 90, so the player's
        // choice outlasts the mute.
        Assert.True(m.Host.Engine.Audio.Paused);
        Assert.Equal(90, m.Host.Profile.GetInt(SoundLevels.MusicKey));
    }

    [Fact]
    public void The_frame_rate_button_steps_through_the_choices_and_keeps_the_one_shown()
    {
        Assert.Equal("60 FPS", m.Text("settingPanel/Page0/Sound/FrameRate/Label"));
        Press("Sound/FrameRate");
        Assert.Equal("120 FPS", m.Text("settingPanel/Page0/Sound/FrameRate/Label"));
        Assert.Equal("120", m.Host.Profile.GetString(FrameRateSetting.Key));
        // Two presses from 120 pass over one choice and land on VSYNC. The stored value is then
        // read back through Get to show that it matches the label.
        Press("Sound/FrameRate", 2);
        Assert.Equal("VSYNC", m.Text("settingPanel/Page0/Sound/FrameRate/Label"));
        Assert.Equal(FrameRate.VSync, FrameRateSetting.Get(m.Host.Profile));
    }
}

/// <summary>The pause panel's volume rows share the settings' levels.</summary>
public sealed class PauseSoundRowsTests
{
    [Fact]
    public void The_pause_panel_shows_the_kept_levels_and_changes_them()
    {
        using var s = new HudScene();
        // Written once the scene is already up, so the label and the mix must pick the level up
        // when the panel is shown or in the frame after it.
        s.Host.Profile.SetInt(SoundLevels.MusicKey, 30);
        s.Find("PausePanel").SetActive(true);
        s.Host.RunFrames(1);
        Assert.Equal("30 %", UiPath.Require<UiText>(s.Find("PausePanel"), "Volumes/Music/Value").Text);
        Assert.Equal(0.3f, s.Host.Engine.Audio.MusicVolume, 3);

        s.Click("PausePanel/Volumes/Master/Down");
        s.Host.RunFrames(1);
        Assert.Equal(90, s.Host.Profile.GetInt(SoundLevels.MasterKey));
        Assert.Equal("90 %", UiPath.Require<UiText>(s.Find("PausePanel"), "Volumes/Master/Value").Text);
        // The music level of 30 is untouched by the master row, so the bus gain becomes 0.9 times
        // 0.3, or 0.27.
        Assert.Equal(0.9f * 0.3f, s.Host.Engine.Audio.Gain(SoundBus.Music), 3);
    }
}
