using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Flow;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Arcade;

/// <summary>
/// What an arcade run, the bonus level and a daily mission share in the HUD: the intro flight that hands over to
/// the follow camera, the run's boxes that come after it, and the coin and star balances beside them.
/// </summary>
public sealed class ModeRun : PlayModule<ModeRun>
{
    DrivingRig drivingRig = null!;

    protected override void Connected()
    {
        drivingRig = Need<DrivingRig>();
    }

    public const float HudDelay = 4f;

    /// <summary>The run's HUD pieces, each with an image, shown once the intro has flown.</summary>
    public List<SceneObject> Pieces = [];

    /// <summary>Carries the follow camera the intro flight hands over to.</summary>
    public SceneObject? FollowCameraRig;

    public UiText? CoinsText;
    public UiText? StarsText;

    int flightStart;

    /// <summary>The run starts: its boxes wait out the intro.</summary>
    public void Begin()
    {
        foreach (var o in Pieces) HudPiece.Show(o, false);
        Schedule(nameof(ShowPieces), HudDelay);
    }

    /// <summary>The intro flight of start <paramref name="start"/> begins on the next step.</summary>
    public void Fly(int start)
    {
        flightStart = start;
        Schedule(nameof(FlyIn), 0f);
    }

    /// <summary>The intro flight of the start picked; a mode without flights drives at once.</summary>
    void FlyIn()
    {
        try
        {
            string clip = flightStart switch { 1 => "camAnimation 2", 2 => "camAnimation 1", _ => "camAnimation" };
            drivingRig?.Cam?.GetComponent<ModeIntroFlight>()?.Fly(clip);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The flight has landed: the follow camera takes over.</summary>
    public void HandOverToFollowCamera()
    {
        try
        {
            if (FollowCameraRig?.GetComponent<FollowCamera>() is { } follow) follow.Enabled = true;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void ShowPieces()
    {
        try
        {
            foreach (var o in Pieces) HudPiece.Show(o, true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Writes the coin balance in its box.</summary>
    public void ShowCoins(int coins)
    {
        if (CoinsText is not null) CoinsText.Text = coins.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the star balance in its box.</summary>
    public void ShowStars(int stars)
    {
        if (StarsText is not null) StarsText.Text = stars.ToString(CultureInfo.InvariantCulture);
    }
}
