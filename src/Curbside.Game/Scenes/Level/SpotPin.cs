using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>Bobs the pin over the parking spot gently up and down, so the eye finds it.</summary>
public sealed class SpotPin : Component
{
    public const float Amplitude = 0.18f;
    public const float CyclesPerSecond = 0.8f;

    protected override void OnFrame()
    {
        float y = Amplitude * MathF.Sin((float)Time.Time * CyclesPerSecond * MathF.Tau);
        Transform.LocalPosition = new Vector3(0, y, 0);
    }
}
