using Curbside.Engine.Core;

// The namespace is plural so that it does not shadow the Animation component.
namespace Curbside.Engine.Animations;

/// <summary>
/// Plays named clips on its object. Add the components that receive a clip's events before adding the clip:
/// the events are resolved then, and an event no component can take fails at once.
/// </summary>
public sealed class Animation : Component
{
    readonly Dictionary<string, ClipBinding> clips = new(StringComparer.Ordinal);
    readonly ClipPlayer player = new();

    /// <summary>The clip <see cref="Play()"/> plays; the first clip added unless set.</summary>
    public AnimationClip? DefaultClip { get; set; }

    /// <summary>Plays the default clip when the component starts.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Multiplier on scaled time.</summary>
    public float Speed { get; set; } = 1f;

    public IEnumerable<string> ClipNames => clips.Keys;

    public bool HasClip(string name) => clips.ContainsKey(name);

    public Animation AddClip(AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips[clip.Name] = new ClipBinding(clip, Owner);
        DefaultClip ??= clip;
        return this;
    }

    public void Play()
    {
        var clip = DefaultClip ?? throw new InvalidOperationException($"Animation on '{Owner.Path}' has no clip to play.");
        Play(clip.Name);
    }

    /// <summary>Starts a clip from its beginning (restarting it if it is playing); an unknown name fails naming the object.</summary>
    public void Play(string name)
    {
        if (!clips.TryGetValue(name, out var b))
            throw new InvalidOperationException($"Animation on '{Owner.Path}' has no clip '{name}' (has: {string.Join(", ", clips.Keys)}).");
        player.Start(b);
        FrameStepIdle = false;
    }

    public bool IsPlaying => player.IsPlaying;

    public bool IsPlayingClip(string name) => player.IsPlaying && player.Binding?.Clip.Name == name;

    /// <summary>The clip playing or last played.</summary>
    public AnimationClip? CurrentClip => player.Binding?.Clip;

    /// <summary>Seconds into the current clip, unwrapped.</summary>
    public float CurrentTime => player.Time;

    /// <summary>Stops where it is; the pose stays.</summary>
    public void Stop()
    {
        player.Stop();
        FrameStepIdle = true;
    }

    /// <summary>Poses the object at a time of a clip without playing it.</summary>
    public void Sample(string name, float time)
    {
        if (!clips.TryGetValue(name, out var b))
            throw new InvalidOperationException($"Animation on '{Owner.Path}' has no clip '{name}'.");
        b.Sample(time);
    }

    protected internal override void OnStarted()
    {
        if (PlayOnStart && DefaultClip is not null && !player.IsPlaying) Play(DefaultClip.Name);
        FrameStepIdle = !player.IsPlaying;
    }

    protected internal override void OnFrame()
    {
        player.Step(Time.DeltaTime * Speed, Engine);
        // A clip that ended (or an event that stopped it) leaves nothing to step until the next Play.
        if (!player.IsPlaying) FrameStepIdle = true;
    }
}
