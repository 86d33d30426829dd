namespace Curbside.Desktop.Rendering.Quality;

/// <summary>How much the drawing spends on looks. Low costs what the plain look always cost.</summary>
public enum GraphicsPreset { Low, Medium, High }

/// <summary>
/// The effects a preset draws; everything not listed (lamps, contact shadows, baked shade) is drawn at every preset.
/// <paramref name="StandInDistance"/>: patches of still props wholly farther than this (metres) are drawn as their
/// stand-ins.
/// </summary>
public readonly record struct GraphicsEffects(int SunShadowMap, bool SkyDetail, bool EdgeSmoothing, int MaxSceneHeight, float StandInDistance)
{
    public static GraphicsEffects For(GraphicsPreset preset) => preset switch
    {
        // The 3D view at no more than 720 lines, upscaled: the effects are paid on fewer pixels on a large window.
        GraphicsPreset.High => new(2048, SkyDetail: true, EdgeSmoothing: true, MaxSceneHeight: 900, StandInDistance: 45),
        GraphicsPreset.Medium => new(1024, SkyDetail: true, EdgeSmoothing: false, MaxSceneHeight: 720, StandInDistance: 45),
        // Nearer on Low: a cone 30 m off is some sixteen pixels tall, and a crowded lot's vertex work is what costs.
        _ => new(0, SkyDetail: false, EdgeSmoothing: false, MaxSceneHeight: 0, StandInDistance: 30),
    };

    /// <summary>"low", "medium" or "high" as a preset; null for "auto" or anything else.</summary>
    public static GraphicsPreset? Parse(string? name) => name switch
    {
        "low" => GraphicsPreset.Low,
        "medium" => GraphicsPreset.Medium,
        "high" => GraphicsPreset.High,
        _ => null,
    };
}
