using Curbside.Engine.Audio;
using Curbside.Engine.Core;

namespace Curbside.Vehicles;

/// <summary>
/// The car's engine loop: plays the looping engine clip on the object's audio source and follows the
/// controller's engine-sound volume and pitch, so the note rises with speed.
/// </summary>
public sealed class EngineSound : Component
{
    VehicleController? controller;
    AudioSource? source;

    protected override void OnStarted()
    {
        controller = Owner.GetComponent<VehicleController>()
            ?? throw new InvalidOperationException($"'{Owner.Path}' has an engine sound but no vehicle controller.");
        source = Owner.GetComponent<AudioSource>() ?? Owner.AddComponent(new AudioSource());
        source.Clip = Engine.Audio.Clips.Get(AudioClipLibrary.EngineLoop);
        source.Loop = true;
        Follow();
        source.Play();
    }

    protected override void OnFrame()
    {
        if (source is null || controller is null) return;
        Follow();
        if (!source.IsPlaying && source.IsActiveAndEnabled) source.Play();
    }

    void Follow()
    {
        source!.Volume = controller!.EngineSoundVolume;
        source.Pitch = controller.EngineSoundPitch;
    }
}
