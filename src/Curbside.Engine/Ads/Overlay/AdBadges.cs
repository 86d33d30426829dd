namespace Curbside.Engine.Ads.Overlay;

/// <summary>The words of the badge every ad wears, in English; the painter shows them in the game's language.</summary>
public static class AdBadges
{
    public const string Plain = "Ad";
    public const string Test = "Test Ad";
    public const string Personalised = "Ad · for you";
    public const string TestPersonalised = "Test Ad · for you";

    public static readonly IReadOnlyList<string> All = [Plain, Test, Personalised, TestPersonalised];
}
