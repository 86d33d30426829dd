using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Content.Modes;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;
using Curbside.Game.Profile;

namespace Curbside.Game.Modes;

// The start of a mission: the objective, the mission's panels, and 0.05 s later its layout and rule.
public partial class DailyMissionScript
{
    public const float SubmethodDelay = 0.05f;

    int Mission => Engine.Profile.GetInt("MissionLoaded");

    protected override void OnStarted()
    {
        if (Mission == 0) return;
        try
        {
            ObjectiveBar?.SetActive(true);
            respawnedOnce = false;
            loadingPanel?.SetActive(true);
            Schedule(nameof(submethod), SubmethodDelay);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { this.Service<ANALYTICS>()?.gAnalytics("StartMissionLevel" + Mission); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { MissionPanels(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The level's pause, respawn and failure panels in their mission dress.
    void MissionPanels()
    {
        int mission = Mission;
        // After the seventh the board starts again at the first, so that is the next one.
        this.Service<MissionDress>()?.Apply(mission, mission >= LastMission ? 1 : mission + 1);
    }

    /// <summary>The mission's layout and targets, the fuel bar full, and its rule set up.</summary>
    public void submethod()
    {
        if (Mission == 0) return;
        try
        {
            followCamRig?.SetActive(true);
            Envoirnment?.SetActive(true);
            missionlvl = Mission;
            curretnlevelcount = At(missioncount, missionlvl - 1);
            At(Level, missionlvl - 1)?.SetActive(true);
            loadingPanel?.SetActive(false);

            if (Record is { } record)
            {
                for (int i = 0; i < record.Leveldata.Count; i++) record.Leveldata[i].SetActive(record.activeInStart || i == 0);
            }
            if (FuelFill is { } fill) fill.FillAmount = 1f;
            FuelSlider?.SetActive(true);
            checkLevel();
            StartRule();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    LevelsRecord? Record => missionlvl >= 1 && missionlvl <= Leveldata.Count ? Leveldata[missionlvl - 1] : null;

    int Targets => Record?.Leveldata.Count ?? 0;

    /// <summary>The mission being played, as its file describes it (the builder gives it).</summary>
    public MissionPlan? Plan;

    MissionPlan CurrentPlan => Plan is { } p && p.Number == missionlvl ? p : MissionLayouts.For(missionlvl);

    MissionRule Rule => CurrentPlan.Rule;

    /// <summary>The HUD for the mission's rule: the objective, and the fuel bar, the countdown or the hit box.</summary>
    public void checkLevel()
    {
        foreach (var o in AllUi) o.SetActive(false);
        if (AllUi.Count > 1) AllUi[1].SetActive(true);
        var plan = CurrentPlan;
        if (objtext is not null) objtext.Text = plan.Line1;
        if (objtext2 is not null) objtext2.Text = plan.Line2;
        switch (plan.Rule)
        {
            case MissionRule.Fuel: FuelSlider?.SetActive(true); break;
            case MissionRule.Countdown: timerUI?.SetActive(true); break;
            case MissionRule.OneHit:
                lifeBox?.SetActive(true);
                if (lifeTxtTotal is not null) lifeTxtTotal.Text = "/ 1";
                break;
        }
        pickUp?.SetActive(true);
        if (pickUpTxt is not null) pickUpTxt.Text = "0 / " + Targets;
    }

    void StartRule()
    {
        var plan = CurrentPlan;
        if (plan.Rule == MissionRule.Countdown)
        {
            currentTime = plan.Seconds;
            RestartCountdown();
        }
        else if (plan.Rule == MissionRule.Fuel) RestartDrain();
    }

    static T At<T>(List<T> list, int i) => i >= 0 && i < list.Count ? list[i] : default!;
}
