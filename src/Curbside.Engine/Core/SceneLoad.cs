namespace Curbside.Engine.Core;

/// <summary>A scene load in the background. It waits at 0.9 until activation is allowed.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int slot, string name, double workSeconds)
    {
        Slot = slot;
        Name = name;
        WorkSeconds = workSeconds;
    }

    public int Slot { get; }
    public string Name { get; }
    internal double WorkSeconds { get; }
    internal double Elapsed;

    /// <summary>0 to 0.9 while loading, 1 once the scene has replaced the current one.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the new scene is the current one.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>While false the load holds at 0.9 and the current scene stays.</summary>
    public bool AllowActivation { get; set; } = true;

    internal bool WorkFinished => Elapsed >= WorkSeconds;
}
