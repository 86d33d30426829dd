/*
 * Gives a gear script an audio source holding the Hit clip and reads back how often it has played,
 * so tests can count gear sounds; without a source, the count is 0.
 */
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Game.Level.Lessons;

namespace Curbside.Game.Tests.Lessons;

/// <summary>The gear widgets' audio source, and the global audio pause.</summary>
static class GearSound
{
    public static void Attach(GearControls script)
    {
        var source = script.Owner.AddComponent<AudioSource>();
        source.Clip = script.Engine.Audio.Clips.Get(AudioClipLibrary.Hit);
        script.GearSound = source;
    }

    public static int Plays(GearControls script) => script.GearSound?.PlayCount ?? 0;

    public static void PauseAll(GameEngine engine, bool paused) => engine.Audio.Paused = paused;
}
