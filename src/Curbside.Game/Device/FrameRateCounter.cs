using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Device;

/// <summary>Shows the measured frame rate, refreshed every half real second: frames counted in the period times two.</summary>
public partial class FrameRateCounter : Component
{
    public const float fpsMeasurePeriod = 0.5f;
    public const string display = "{0} FPS";


    public int m_FpsAccumulator;
    public float m_FpsNextPeriod;
    public int m_CurrentFps;
    public UiText? m_Text;

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    protected override void OnStarted()
    {
        try
        {
            Engine.SceneServices.Provide(this);
            m_FpsNextPeriod = (float)Time.RealTime + fpsMeasurePeriod;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnFrame()
    {
        try
        {
            m_FpsAccumulator++;
            if (Time.RealTime <= m_FpsNextPeriod) return;
            m_CurrentFps = (int)(m_FpsAccumulator / fpsMeasurePeriod);
            // From the previous end, so a stall makes it refresh every frame until it catches up.
            m_FpsNextPeriod += fpsMeasurePeriod;
            m_FpsAccumulator = 0;
            if (m_Text is not null) m_Text.SetFormat(display, m_CurrentFps);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
