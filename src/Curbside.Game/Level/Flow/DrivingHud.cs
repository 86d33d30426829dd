using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Level.Flow;

/// <summary>The driving HUD, hidden at completion and at the fatal hit and brought back as it was by a respawn.</summary>
public sealed class DrivingHud : PlayModule<DrivingHud>
{
    /// <summary>The pieces, each with an image.</summary>
    [UiRef("Controls/Pause", "Controls/CameraView", "Controls/Gas", "Controls/ReversePedal", "Controls/Brake", "Controls/Handbrake", "Controls/Gear", "Controls/Arrows/Left", "Controls/Arrows/Right", "Controls/SteeringWheel/Wheel", "LivesBox", "LevelBox")] public List<SceneObject> Pieces = [];

    [UiRef("LivesBox")] public SceneObject? HitCounter;

    /// <summary>Pieces that were on screen when the fatal hit hid them.</summary>
    readonly List<SceneObject> beforeFailure = [];

    public void Hide()
    {
        foreach (var o in Pieces) HudPiece.Show(o, false);
    }

    /// <summary>The fatal hit: the driving HUD goes, remembering what was showing.</summary>
    public void HideForFailure()
    {
        beforeFailure.Clear();
        foreach (var o in Pieces)
        {
            // The hit counter stays up, at its last hit, so the freeze before the failure says what happened.
            if (o == HitCounter) continue;
            if (o.ActiveSelf) beforeFailure.Add(o);
            HudPiece.Show(o, false);
        }
    }

    /// <summary>The failure's panels open: the hit counter, left up through the freeze, goes with the rest.</summary>
    public void HideHitCounter()
    {
        if (HitCounter is not { ActiveSelf: true } box || !Pieces.Contains(box)) return;
        beforeFailure.Add(box);
        HudPiece.Show(box, false);
    }

    /// <summary>
    /// A respawn brings back the HUD as it was before the fatal hit, so a lesson's hidden controls and the
    /// first level's banner-for-box swap stay as they were.
    /// </summary>
    public void RestoreAfterRespawn()
    {
        foreach (var o in beforeFailure) HudPiece.Show(o, true);
        beforeFailure.Clear();
    }
}
