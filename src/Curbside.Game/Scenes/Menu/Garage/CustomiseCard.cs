using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Menu;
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
        if (this.Service<Main>() is not { } main) return;
        switch (Kind)
        {
            case CardKind.Paint: main.colorClicked(Index); break;
            case CardKind.Rim: main.rimClicked(Index); break;
            case CardKind.Decal: main.decalClicked(Index); break;
            default: main.flagClicked(Index); break;
        }
    }
}
