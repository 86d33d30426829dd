using System.Diagnostics;
using Curbside.Engine.Core;

namespace Curbside.Desktop.Window;

/// <summary>
/// The real clock, held at zero until the window is up: the game is made ready while the window opens,
/// and its first frame should not count the wait as played time.
/// </summary>
public sealed class WindowClock : IFrameClock
{
    readonly Stopwatch watch = new();

    public void Start() => watch.Start();

    public double Seconds => watch.Elapsed.TotalSeconds;
}
