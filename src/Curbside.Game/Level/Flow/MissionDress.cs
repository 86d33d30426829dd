using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Level.Flow;

/// <summary>The level's pause, respawn and failure panels in a daily mission's dress: its skips, its number, its way out.</summary>
public sealed class MissionDress : PlayModule<MissionDress>
{
    /// <summary>Each pair: the level's piece, hidden in a mission, and the mission's, shown.</summary>
    [UiRef("PausePanel/Skip", "FailPanel/Skip", "RespawnPanel/Respawn", "FailPanel/LevelText", "FailPanel/Garage", "PausePanel/LevelNumber")]
    public List<SceneObject> LevelPieces = [];
    [UiRef("PausePanel/SkipMission", "FailPanel/SkipMission", "RespawnPanel/RespawnMission", "FailPanel/MissionText", "FailPanel/MenuMission", "PausePanel/MissionNumber")]
    public List<SceneObject> MissionPieces = [];

    [UiRef("PausePanel/MissionNumber", "FailPanel/MissionText/Number")] public List<UiText> MissionNumbers = [];
    [UiRef("PausePanel/SkipMission/Number", "FailPanel/SkipMission/Number")] public List<UiText> NextMissionNumbers = [];

    /// <summary>Dresses the panels for mission <paramref name="mission"/>, which leads to <paramref name="next"/>.</summary>
    public void Apply(int mission, int next)
    {
        foreach (var o in LevelPieces) o.SetActive(false);
        foreach (var o in MissionPieces) o.SetActive(true);
        foreach (var text in MissionNumbers) text.Text = mission.ToString(CultureInfo.InvariantCulture);
        foreach (var text in NextMissionNumbers) text.Text = next.ToString(CultureInfo.InvariantCulture);
    }
}
