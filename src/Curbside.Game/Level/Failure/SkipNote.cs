/*
 * Writes the loaded level's number and the one after it into the failure panel's two texts each
 * time Show is called.
 */
using System.Globalization;
using Curbside.Engine.UI;
using Curbside.Game.Device;

namespace Curbside.Game.Level.Failure;

/// <summary>The failure panel's note of the skip: from this level to the next.</summary>
public sealed class SkipNote : PlayModule<SkipNote>
{
    [UiRef("FailPanel/SkipNote/From", "FailPanel/SkipNote/To")] public List<UiText> Texts = [];

    public void Show()
    {
        try
        {
            int loaded = Engine.Profile.GetInt("LevelLoaded");
            // With LevelLoaded at 12 the texts read 12 and 13; each is checked for separately, so
            // a shorter list fills what it has.
            if (Texts.Count > 0) Texts[0].Text = loaded.ToString(CultureInfo.InvariantCulture);
            if (Texts.Count > 1) Texts[1].Text = (loaded + 1).ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
