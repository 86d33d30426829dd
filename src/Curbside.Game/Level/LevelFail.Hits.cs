using System.Globalization;
using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Keys;
using Curbside.Game.Modes;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// Which collisions count as hits, and what each hit does.
public partial class LevelFail
{
    public const float HitImmunity = 1f;

    // No catch of its own: the engine logs what escapes a notice.
    protected override void OnCollisionEntered(Collision collision) => Contact(collision.OtherTag, collision);

    /// <summary>A contact with something tagged <paramref name="otherTag"/>; <paramref name="collision"/> says what and where, when known.</summary>
    internal void Contact(string otherTag, Collision? collision = null)
    {
        if (!failEnabled || otherTag is "NoFail" or "Container") return;
        var profile = Engine.Profile;
        if (profile.GetInt("Arcade_Mode") == 1) ArcadeHit();
        else if (profile.GetInt("MissionLoaded") > 0) MissionHit();
        else LevelHit(collision);
    }

    void LevelHit(Collision? collision)
    {
        // Asked before the hit's own effects, which would read as the level being over.
        Owner.GetComponent<CollisionReplay>()?.HitCounted(collision?.Other, collision?.Point);
        CountHit();
        failEnabled = false;
        this.Service<ANALYTICS>()?.levelFailAnalytics();
        if (failIndex == 1)
        {
            this.Service<LevelSounds>()?.PlayHit();
            bonus_count = 50;
        }
        Engine.Profile.SetInt("Bonus", bonus_count);
        if (failIndex != 2)
        {
            Schedule(nameof(enableFail), HitImmunity);
            return;
        }

        UnparkIfJustParked();
        ShowCrash();
        this.Service<LevelSounds>()?.PlayHit();
        this.Service<DrivingHud>()?.HideForFailure();
        failDummy?.SetActive(true);
        if (Body() is { } body) body.IsKinematic = true;
        foreach (var o in uiElements) o.SetActive(false);
        Gameplay_Audio?.SetActive(false);
        failSound?.SetActive(true);
        failed = true;
    }

    /// <summary>Red left on the screen after the fatal hit's flash, until the failure panels open.</summary>
    public const float CrashTint = 0.22f;

    /// <summary>
    /// The fatal hit: its flash stays on the screen as a red tint through the freeze, and the camera draws
    /// back to show the car and what it hit, until the failure sequence (or a respawn) takes over.
    /// </summary>
    void ShowCrash()
    {
        Cancel(nameof(off_Collison_Img));
        Schedule(nameof(HoldCrashTint), 0.7f);
        this.Service<DrivingRig>()?.Cam?.GetComponent<FollowCameraViews>()?.ShowCrash();
    }

    void HoldCrashTint()
    {
        try
        {
            if (fail_Img_Sound.Count == 0 || !fail_Img_Sound[0].ActiveSelf || failDummy is not { ActiveInHierarchy: true }) return;
            if (fail_Img_Sound[0].GetComponent<UiImage>() is { } flash) flash.Colour = flash.Colour with { A = CrashTint };
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    long parkedFrame = -1;
    SceneObject? parkedSpot;

    /// <summary>
    /// The fatal hit came in the frame the car reached the spot (the bumper touched a neighbour on the way in):
    /// the hit decides, so the spot is given back and the level fails.
    /// </summary>
    void UnparkIfJustParked()
    {
        if (!CrossScene.Of(Engine).Parked || parkedFrame != Time.FrameCount) return;
        CrossScene.Of(Engine).Parked = false;
        if (parkedSpot is { IsDestroyed: false } spot) ChildAt(spot, 0)?.SetActive(true);
    }

    void MissionHit()
    {
        CountHit();
        failEnabled = false;
        if (missionlvl is not (5 or 7 or 11)) return;
        var mission = this.Service<DailyMissionScript>();
        if (mission is { respawnedOnce: true })
        {
            failed = true;
            this.Service<ANALYTICS>()?.gAnalytics("FailMissionLevel" + missionlvl);
        }
        else
        {
            LevelPanels.Show(mission?.respawnPanel);
        }
    }

    void ArcadeHit()
    {
        if (failIndex == 0) failIndex = 1;
        if (live_text2 is not null) live_text2.Text = failIndex.ToString(CultureInfo.InvariantCulture);
        Flash();
        Schedule(nameof(off_Collison_Img), 1f);
        Schedule(nameof(Arcade_WatchVideo_BuyCoin_Panel), 0.6f);
        failSound?.SetActive(true);
        Gameplay_Audio?.SetActive(false);
        Schedule(nameof(enableFail_false), 0.01f);
    }

    void CountHit()
    {
        failIndex += 1;
        Engine.Profile.SetInt("livesCounter", failIndex);
        Flash();
        Schedule(nameof(off_Collison_Img), 2f);
        if (live is not null) live.Text = failIndex.ToString(CultureInfo.InvariantCulture);
    }

    void Flash()
    {
        foreach (var o in fail_Img_Sound) o.SetActive(true);
        if (fail_Img_Sound.Count > 0) fail_Img_Sound[0].GetComponent<Animation>()?.Play();
    }
}
