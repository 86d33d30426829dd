using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Game.Editor;

namespace Curbside.Game.Analytics;

/// <summary>Turns game moments into named events; the number of the level or mission is written straight after the name.</summary>
public partial class ANALYTICS : Component
{

    protected override void OnCreated() => Engine.SceneServices.Provide(this);

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    // A run the game plays to show the player how it is done is not the player's play: it reports nothing.
    void Send(string eventName)
    {
        if (Engine.Profile is Engine.Platform.RehearsalProfile { IsRehearsing: true }) return;
        Engine.Services.Analytics.Record(eventName);
    }

    /// <summary>Errors reach the caller: the HUD's start-up logs them.</summary>
    public void levelStartAnalytics() => SendLevel("LevelStart");

    public void levelCompleteAnalytics()
    {
        try { SendLevel("LevelComplete"); } catch (Exception) { }
    }

    public void levelFailAnalytics()
    {
        try { SendLevel("LevelFail"); } catch (Exception) { }
    }

    /// <summary>
    /// A numbered level's event, or for a player's own level its own event ("CustomLevelStart" and so on), kept apart
    /// from the numbered levels' though the level plays as a rehearsal of the profile (the editor's test drives send none).
    /// </summary>
    void SendLevel(string what)
    {
        var custom = Editor.CustomPlay.Of(Engine);
        if (!custom.Active) { Send(what + Number(Engine.Profile.GetInt("LevelLoaded"))); return; }
        if (custom.Keeps) Engine.Services.Analytics.Record("Custom" + what);
    }

    public void arcadeModeStart()
    {
        try { Send("ArcadeStart"); } catch (Exception) { }
    }

    public void arcadeFailed()
    {
        try { Send("ArcadeFailed"); } catch (Exception) { }
    }

    public void arcadeModeParked(int value)
    {
        try { Send("ArcadeParked" + Number(value)); } catch (Exception) { }
    }

    public void gAnalytics(string txt)
    {
        try { Send(txt); } catch (Exception) { }
    }
}
