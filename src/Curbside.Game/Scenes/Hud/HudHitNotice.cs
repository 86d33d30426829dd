using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Failure;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// Says what a counted hit did the moment it counts: the first halves the bonus, the second ends the level. The
/// notice of the ending hit stays up through the pause before the failure, so the wait never looks like a hang,
/// and gives way to the respawn offer or the failure panel.
/// </summary>
public sealed class HudHitNotice : Component
{
    /// <summary>How long the first hit's notice stays, in real seconds.</summary>
    public const float FirstHitSeconds = 1.6f;

    [UiRef("HitNotice")] SceneObject banner = null!;
    [UiRef("HitNotice/Title")] UiText title = null!;
    [UiRef("HitNotice/Line")] UiText line = null!;
    [UiRef("RespawnPanel", "FailPanel")] List<SceneObject> panels = [];

    int seen;
    double hideAt = double.MaxValue;

    protected override void OnLateFrame()
    {
        try { Follow(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Follow()
    {
        int hits = this.Service<VehicleHits>()?.Hits ?? 0;
        if (hits > seen) Show(ending: hits >= 2);
        // A respawn forgives a hit: the notice of the ending hit is no longer true.
        if (hits < seen) hideAt = 0;
        seen = hits;
        if (banner.ActiveSelf && (Time.RealTime >= hideAt || panels.Exists(p => p.ActiveSelf)))
        {
            banner.SetActive(false);
            hideAt = double.MaxValue;
        }
    }

    void Show(bool ending)
    {
        title.Text = ending ? "CRASHED!" : "HIT!";
        line.Text = ending ? "Two hits end the level" : "Your hit bonus is halved";
        if (banner.ActiveSelf) banner.GetComponent<UiTween>()?.Restart();
        else banner.SetActive(true);
        hideAt = ending ? double.MaxValue : Time.RealTime + FirstHitSeconds;
    }
}
