using Curbside.Engine.Core;
using Curbside.Game.Level;
using Curbside.Game.Level.Failure;

namespace Curbside.Game.Tests.Props;

/// <summary>
/// The failure rules on a vehicle, with the fail cover shown. The failure sequence hides the cover first,
/// so the probe counts a call each time it finds the cover hidden, and shows it again.
/// </summary>
sealed class FailProbe
{
    readonly SceneObject cover;

    FailProbe(SceneObject cover) => this.cover = cover;

    public int Calls { get; private set; }

    public static FailProbe Build(PlayFixture f)
    {
        var cover = f.Object("FailDummy");
        var failure = f.Object("Failure").AddComponent(new LevelFailure { Freeze = cover });
        f.Engine.SceneServices.Provide(failure);
        var probe = new FailProbe(cover);
        f.Engine.FrameEnded += probe.Check;
        return probe;
    }

    void Check()
    {
        if (cover.ActiveSelf) return;
        Calls++;
        cover.SetActive(true);
    }
}
