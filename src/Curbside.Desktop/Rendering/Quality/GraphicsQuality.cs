using Curbside.Engine.Platform;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Settings;

namespace Curbside.Desktop.Rendering.Quality;

/// <summary>
/// The preset the window draws at: the command line's choice for the run, else the profile's (read again now
/// and then, so the settings button takes effect at once), with "auto" left to <see cref="AutoQualityPicker"/>.
/// </summary>
public sealed class GraphicsQuality(string? forRun)
{
    const int ReadEvery = 20;
    readonly AutoQualityPicker auto = new();
    string choice = forRun ?? "auto";
    int frames;

    public GraphicsPreset Preset { get; private set; } = GraphicsEffects.Parse(forRun) ?? GraphicsPreset.Medium;

    /// <summary>What the player chose: "auto", "low", "medium" or "high".</summary>
    public string Choice => choice;

    /// <summary>Once a frame, with the last frame's period.</summary>
    public GraphicsPreset Update(IProfileStore profile, double frameSeconds, bool drewScene)
    {
        if (forRun is null && frames++ % ReadEvery == 0) choice = GraphicsChoice.Read(profile);
        auto.Observe(frameSeconds, drewScene);
        Preset = GraphicsEffects.Parse(choice) ?? auto.Preset;
        return Preset;
    }
}
