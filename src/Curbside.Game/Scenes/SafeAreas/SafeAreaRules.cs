using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game.Scenes.SafeAreas;

/// <summary>A panel's rule, by the name of its root: the banners it shares the screen with and the strips it keeps beside them.</summary>
public sealed record PanelRule(string Root, BannerSlot Shares, params string[] Across)
{
    /// <summary>Widgets that keep their place and shrink to stay clear of the banners beside them; "" for the root.</summary>
    public string[] Kept { get; init; } = [];
}

/// <summary>
/// Gives every panel of a canvas its safe area: a panel with a card shares the screen with the banners the scene
/// names for cards, and its card (with the ad cards' column beside it) is kept in what they leave; every other
/// panel is named in the scene's table with the banners the ad moments can put up over it.
/// </summary>
public static class SafeAreaRules
{
    /// <summary>The name a panel's card goes by, and the ending of the column of ad cards beside it.</summary>
    public const string CardName = "Card", ColumnEnding = "Ads";

    public static void Apply(SceneObject canvas, BannerSlot cardsShare, IEnumerable<PanelRule> rules)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var byRoot = rules.ToDictionary(r => r.Root);
        foreach (var root in canvas.Children.ToList())
        {
            if (root.GetComponent<UiRect>() is null || root.GetComponent<SafeArea>() is not null) continue;
            if (byRoot.TryGetValue(root.Name, out var rule))
            {
                var area = root.AddComponent(new SafeArea { Shares = rule.Shares });
                foreach (var strip in rule.Across) area.Centre(strip, acrossOnly: true);
                foreach (var kept in rule.Kept) area.Keep(kept);
            }
            else if (root.Find(CardName) is not null)
            {
                var area = root.AddComponent(new SafeArea { Shares = cardsShare }).Centre(CardName);
                if (root.Children.FirstOrDefault(c => c.Name.EndsWith(ColumnEnding, StringComparison.Ordinal) && c.Find("Upper") is not null) is { } column)
                    area.Beside(column.Name);
            }
        }
    }
}
