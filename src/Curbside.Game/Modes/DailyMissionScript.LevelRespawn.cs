using System.Globalization;
using Curbside.Engine.Physics;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Lessons;
using Curbside.Vehicles;

namespace Curbside.Game.Modes;

// The failure offer's reward: the level goes on from where the vehicle stopped, with one hit forgiven.
public partial class DailyMissionScript
{
    /// <summary>Reward of the respawn video on the failure offer.</summary>
    public void respawnlevel()
    {
        try
        {
            Time.TimeScale = 1f;
            CrossScene.Of(Engine).Respawns = 1;
            var rig = this.Service<DrivingRig>();
            if (CrossScene.Of(Engine).RespawnOfferOpen) this.Service<RespawnOffer>()?.CloseAfterRespawn();
            this.Service<DrivingHud>()?.RestoreAfterRespawn();
            if (rig?.Camera() is { } camera) camera.Enabled = true;

            var failure = this.Service<LevelFailure>();
            var hits = this.Service<VehicleHits>();
            failure?.FailPanel?.SetActive(false);
            if (hits is not null)
            {
                hits.ForgiveOneHit();
                // In a plain level the hits box is the one on screen, so it shows the forgiven hit too.
                if (hits.HitsText is not null) hits.HitsText.Text = hits.Hits.ToString(CultureInfo.InvariantCulture);
            }
            failure?.Armed = true;

            var player = rig?.Player ?? hits?.Owner;
            if (player?.GetComponent<PhysicsBody>() is { } body) body.IsKinematic = false;
            if (player?.GetComponent<VehicleController>() is { } vehicle)
            {
                vehicle.EngineSoundMaxVolume = 0.4f;
                // The gear widgets come back in forward; the car must be in the gear they show.
                vehicle.Reverse = false;
            }
            this.Service<GearControls>()?.Respawn();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }

        try
        {
            this.Service<AdsManager>()?.ShowPlayBanners();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
