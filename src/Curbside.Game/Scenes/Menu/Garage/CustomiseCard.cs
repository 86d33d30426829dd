using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Menu.Customise;
using Curbside.Game.Scenes.Hud.Panels;

namespace Curbside.Game.Scenes.Menu.Garage;

/// <summary>What a customisation card is.</summary>
public enum CardKind { Paint, Rim, Decal, Flag }

/// <summary>One card of a customisation row: its kind and number, passed to the menu controller when tapped.</summary>
public sealed class CustomiseCard : Component
{
    public CardKind Kind;
    public int Index;

    public void Tapped()
    {
        this.Service<CustomiseModule>()?.Tap(Kind, Index);
    }
}
