using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>
/// Sun, sky and haze for each mode: a clear late morning in the park, a bright town, a hazy afternoon on the
/// quay, and night on the car park's roof under a pale moon. Within a mode the light turns a little level by level.
/// </summary>
static class LevelSky
{
    sealed record Light(Colour Ambient, Colour Top, Colour Horizon, float FogStart, float FogEnd, Colour Sun, float Intensity, float Pitch, float Shadow);

    public static void Build(Scene scene, LevelLayout? layout)
    {
        int level = layout?.Level ?? 1;
        int mode = Math.Max(1, LevelModes.ModeOf(level));
        // How far through its mode the level is, 0 to 1.
        float through = mode == 1 ? Math.Clamp((level - 1) / 40f, 0f, 1f)
            : Math.Clamp((level - LevelModes.Base(mode)) / (float)(LevelModes.Limit(mode) - LevelModes.Base(mode)), 0f, 1f);
        var light = mode switch
        {
            2 => new Light(new(0.55f, 0.56f, 0.6f), new(0.24f, 0.48f, 0.86f), new(0.84f, 0.88f, 0.94f), 70f, 230f,
                new(1f, 0.96f, 0.88f), 1.05f, 55f, 0.65f),
            3 => new Light(new(0.54f, 0.54f, 0.56f), new(0.38f, 0.52f, 0.72f), new(0.86f, 0.84f, 0.8f), 55f, 200f,
                new(1f, 0.88f - 0.08f * through, 0.72f - 0.1f * through), 1.0f, 40f - 12f * through, 0.6f),
            // Night: a dim blue ambient and a weak moon, so the lamps, their pools and the lit windows carry the scene.
            4 => new Light(new(0.2f, 0.22f, 0.3f), new(0.02f, 0.03f, 0.09f), new(0.1f, 0.12f, 0.22f), 45f, 170f,
                new(0.55f, 0.62f, 0.85f), 0.3f, 60f, 0.5f),
            _ => new Light(new(0.52f, 0.53f, 0.56f), new(0.28f, 0.5f, 0.85f), new(0.82f, 0.88f, 0.93f), 60f, 220f,
                new(1f, 0.93f - 0.06f * through, 0.8f - 0.1f * through), 1.05f, 50f - 8f * through, 0.65f),
        };

        var settings = scene.Engine.Rendering.Settings;
        settings.Ambient = light.Ambient;
        settings.SkyTop = light.Top;
        settings.SkyHorizon = light.Horizon;
        settings.Fog = true;
        settings.FogColour = light.Horizon;
        settings.FogStart = light.FogStart;
        settings.FogEnd = light.FogEnd;

        // Behind the start, so the faces the player sees are lit, and a little round from level to level.
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(light.Pitch, 20f + (level % 5) * 12f, 0f);
        sun.AddComponent(new SunLight { Colour = light.Sun, Intensity = light.Intensity, ShadowStrength = light.Shadow });
    }
}
