/*
 * Runs a car with an EngineSound component in a stepped scene and checks the AudioSource it
 * drives, whose pitch and volume follow the controller's values. In the first test the component
 * has to come up with a source on the car by itself; in the second it is handed one on a child
 * object and must use that. Each test builds its own VehicleScene and steps it after every change
 * before reading the source.
 */
using Curbside.Engine.Audio;
using Curbside.Engine.Input;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

public class EngineSoundTests
{
    [Fact]
    public void The_engine_loop_plays_and_its_pitch_and_volume_rise_with_speed()
    {
        var s = new VehicleScene();
        s.Car.AddComponent(new EngineSound());
        s.Step(2);
        var source = s.Car.GetComponent<AudioSource>()!;

        Assert.True(source.IsPlaying);
        Assert.Equal(AudioClipLibrary.EngineLoop, source.Voices.Single().Clip.Name);
        Assert.True(source.Voices.Single().Loop);
        // Read at rest, as the baseline for the comparisons after four seconds of W.
        float idlePitch = source.Pitch, idleVolume = source.Volume;
        Assert.Equal(s.Controller.EngineSoundMinVolume, idleVolume, 3);

        s.Engine.Input.SetKey(Key.W, true);
        s.Seconds(4);

        Assert.True(source.Pitch > idlePitch + 0.5f, $"pitch {source.Pitch} at {s.Controller.CurrentSpeed} km/h");
        Assert.True(source.Volume > idleVolume);
        Assert.Equal(s.Controller.EngineSoundPitch, source.Pitch);
        // Still the one voice: the loop is never restarted while it sounds.
        Assert.Equal(1, source.PlayCount);
        Assert.Empty(s.Errors);
    }

    [Fact]
    public void A_source_on_a_child_is_followed_and_comes_back_after_being_switched_off()
    {
        var s = new VehicleScene();
        var child = s.Car.CreateChild("GameplayAudio");
        var source = child.AddComponent(new AudioSource { Clip = s.Engine.Audio.Clips.Get(AudioClipLibrary.EngineLoop), Loop = true, PlayOnStart = true });
        s.Car.AddComponent(new EngineSound { Source = source });
        s.Step(2);
        // Had the component ignored Source, the car would have gained a source of its own, as in
        // the first test.
        Assert.Null(s.Car.GetComponent<AudioSource>());
        Assert.Single(source.Voices);

        // The game silences a frozen car through the controller's volumes.
        s.Controller.EngineSoundMaxVolume = 0f;
        s.Step(2);
        Assert.Equal(0f, source.Volume);

        child.SetActive(false);
        s.Step(2);
        Assert.False(source.IsPlaying);
        child.SetActive(true);
        // The maximum must come back as well as the object: left at 0, the source could play but
        // its volume would stay 0.
        s.Controller.EngineSoundMaxVolume = 0.4f;
        s.Step(2);
        Assert.True(source.IsPlaying);
        Assert.True(source.Volume > 0f);
    }
}
