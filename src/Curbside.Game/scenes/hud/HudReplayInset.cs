/*
 * Polls the current player's CollisionReplay on each late frame and writes to the UI only what
 * differs, so a replay needs no call into the HUD.
 */
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Scenes.Hud;

/// <summary>Shows the replay picture's frame and caption while the player's car plays a collision replay.</summary>
public sealed class HudReplayInset : Component
{
    [UiRef("Replay")] SceneObject frame = null!;
    [UiRef("Replay/Caption/Text")] UiText caption = null!;

    CollisionReplay? replay;

    protected override void OnLateFrame()
    {
        try { Follow(); }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    void Follow()
    {
        var player = GameManager.instance?.Player;
        // Looked up again when the player object changes; a player without the component leaves
        // this null, which hides the frame below and repeats the lookup next frame.
        if (replay?.Owner != player) replay = player?.GetComponent<CollisionReplay>();
        bool on = replay is { Playing: true };
        if (on && caption.Text != replay!.Caption) caption.Text = replay.Caption;
        if (frame.ActiveSelf != on) frame.SetActive(on);
    }
}
