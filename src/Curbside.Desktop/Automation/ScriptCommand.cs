using System.Numerics;
using Curbside.Engine.Input;

namespace Curbside.Desktop.Automation;

public enum ScriptVerb
{
    Frames, Seconds, Click, Press, Release, Hold, Ad, Consent, Offline, Focus, Screenshot, Buttons, Position, Clock, Quit,
    Pointer, Mouse, Tap, Drag, Wheel, Texts
}

/// <summary>What the next full-screen ad does when a script decides it.</summary>
public enum ScriptedAdOutcome { Earn, Close, Fail }

/// <summary>One parsed script line.</summary>
public sealed record ScriptCommand(int Line, ScriptVerb Verb)
{
    public int Frames { get; init; }
    public double Seconds { get; init; }
    public Key Key { get; init; }
    public string Path { get; init; } = "";
    public ScriptedAdOutcome AdOutcome { get; init; }
    public bool On { get; init; }

    /// <summary>"clock +Nh|+Nm": how far to move the local clock on.</summary>
    public TimeSpan ClockShift { get; init; }

    /// <summary>"clock YYYY-MM-DDTHH:MM:SS": where to put the local clock; null for a shift.</summary>
    public DateTime? ClockAt { get; init; }

    /// <summary>"pointer", "tap" and "drag": the point on the canvas (1920×1080) where the pointer goes or a drag starts.</summary>
    public Vector2 At { get; init; }

    /// <summary>"drag": where it ends.</summary>
    public Vector2 To { get; init; }

    /// <summary>"wheel N": notches turned, positive away from the player.</summary>
    public float Notches { get; init; }
}

/// <summary>A bad script line, or a command that failed while running.</summary>
public sealed record ScriptError(int Line, string Message)
{
    public string Format(string scriptName) => $"{scriptName}:{Line}: {Message}";
}
