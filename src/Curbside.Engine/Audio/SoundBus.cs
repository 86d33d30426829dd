namespace Curbside.Engine.Audio;

/// <summary>Which of the player's volume levels a source follows, under the master level.</summary>
public enum SoundBus
{
    Effects,
    Music,
}
