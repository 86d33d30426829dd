using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Languages;

namespace Curbside.Game.Menu.Settings;

/// <summary>The settings' language button: each press steps to the next language, which every screen shows at once.</summary>
public sealed class LanguageChoice : Component
{
    [UiRef("Language/Label")] UiText label = null!;

    public void NextLanguage()
    {
        try
        {
            GameLanguage.Choose(Engine, GameLanguage.Next(Engine.Language.Code));
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnEnabled() => Show();

    void Show()
    {
        // The language's own name, the same in every language.
        label.Translate = false;
        label.Text = GameLanguage.NativeName(Engine.Language.Code);
    }
}
