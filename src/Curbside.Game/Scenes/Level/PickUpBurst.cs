using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Profile;

namespace Curbside.Game.Scenes.Level;

/// <summary>The sparkle of a taken coin: it swells, rises and is gone in half a second.</summary>
public sealed class PickUpBurst : Component
{
    const float Seconds = 0.5f;
    float age;

    protected override void OnEnabled() => age = 0f;

    protected override void OnFrame()
    {
        age += Time.DeltaTime;
        float k = Math.Clamp(age / Seconds, 0f, 1f);
        Transform.LocalScale = new Vector3(1f + 1.5f * k) * (1f - k);
        Transform.LocalPosition = new Vector3(0, 0.6f + 1.2f * k, 0);
        if (k >= 1f) Owner.SetActive(false);
    }
}
