using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;

namespace Curbside.Game.Scenes.Level;

/// <summary>Sun, sky and haze: a clear late-morning light, the sun a little warmer on the later levels.</summary>
static class LevelSky
{
    public static void Build(Scene scene, LevelLayout? layout)
    {
        var settings = scene.Engine.Rendering.Settings;
        settings.Ambient = new Colour(0.52f, 0.53f, 0.56f);
        settings.SkyTop = new Colour(0.28f, 0.5f, 0.85f);
        settings.SkyHorizon = new Colour(0.82f, 0.88f, 0.93f);
        settings.Fog = true;
        settings.FogColour = settings.SkyHorizon;
        settings.FogStart = 60f;
        settings.FogEnd = 220f;

        // Behind the start, so the faces the player sees are lit, and a little round from level to level.
        int level = layout?.Level ?? 1;
        float warmth = Math.Clamp((level - 1) / 40f, 0f, 1f);
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50f - 8f * warmth, 20f + (level % 5) * 12f, 0f);
        sun.AddComponent(new SunLight
        {
            Colour = new Colour(1f, 0.93f - 0.06f * warmth, 0.8f - 0.1f * warmth),
            Intensity = 1.05f,
            ShadowStrength = 0.65f,
        });
    }
}
