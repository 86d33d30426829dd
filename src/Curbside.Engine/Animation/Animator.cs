using Curbside.Engine.Core;

namespace Curbside.Engine.Animations;

/// <summary>
/// Runs one clip while enabled: enabling it starts the clip from the beginning, disabling it halts it where
/// it is. A looping clip runs for as long as the animator stays enabled.
/// </summary>
public sealed class Animator : Component
{
    readonly ClipPlayer player = new();
    ClipBinding? binding;
    AnimationClip? clip;

    /// <summary>Setting a clip resolves its events against the object's components now.</summary>
    public AnimationClip? Clip
    {
        get => clip;
        set
        {
            clip = value;
            binding = value is null ? null : new ClipBinding(value, Owner);
            player.Stop();
            if (value is not null && IsEnabledAndNoticed) player.Start(binding!);
            FrameStepIdle = !player.IsPlaying;
        }
    }

    public float Speed { get; set; } = 1f;

    public bool IsPlaying => player.IsPlaying;

    bool IsEnabledAndNoticed => State is ComponentState.Started or ComponentState.Created && IsActiveAndEnabled;

    protected internal override void OnEnabled()
    {
        if (binding is not null) player.Start(binding);
        FrameStepIdle = !player.IsPlaying;
    }

    protected internal override void OnDisabled() => player.Stop();

    protected internal override void OnFrame()
    {
        player.Step(Time.DeltaTime * Speed, Engine);
        // A clip played once stays on its last pose; nothing to step until enabled again.
        if (!player.IsPlaying) FrameStepIdle = true;
    }
}
