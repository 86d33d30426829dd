using Curbside.Engine.Audio;
using Curbside.Engine.Core;

namespace Curbside.Vehicles;

/// <summary>
/// The car's engine loop: plays the looping engine clip and follows the controller's engine-sound volume and
/// pitch, so the note rises with speed and the game's volume rules (0 when frozen) apply. Uses
/// <see cref="Source"/> when given (a child object the game switches on and off), else one on the car.
/// </summary>
public sealed class EngineSound : Component
{
    VehicleController? controller;
    AudioSource? source;

    /// <summary>The source to drive; by default the car's own, added if missing.</summary>
    public AudioSource? Source { get; set; }

    protected override void OnStarted()
    {
        controller = Owner.GetComponent<VehicleController>()
            ?? throw new InvalidOperationException($"'{Owner.Path}' has an engine sound but no vehicle controller.");
        source = Source ?? Owner.GetComponent<AudioSource>() ?? Owner.AddComponent(new AudioSource());
        source.Clip ??= Engine.Audio.Clips.Get(AudioClipLibrary.EngineLoop);
        source.Loop = true;
        Follow();
        if (!source.IsPlaying) source.Play();
    }

    protected override void OnFrame()
    {
        if (source is null || controller is null || source.IsDestroyed) return;
        Follow();
        // Switched off and on again (a failure, a respawn): the loop comes back with it.
        if (!source.IsPlaying && source.IsActiveAndEnabled) source.Play();
    }

    void Follow()
    {
        source!.Volume = controller!.EngineSoundVolume;
        source.Pitch = controller.EngineSoundPitch;
    }
}
