using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Lessons;

/// <summary>The trigger volume at the end of the reversing lesson's path.</summary>
public partial class ReverseDemo : Component
{
    protected override void OnTriggerEntered(SceneObject other)
    {
        try
        {
            if (!IsPlayer(other)) return;
            var lesson = this.Service<LevelLesson>();
            if (lesson is null) return;
            lesson.ReversingDone();
            lesson.ShowForwardHint();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The vehicle's shape may sit on a child of the object tagged "Player".
    static bool IsPlayer(SceneObject o)
    {
        for (SceneObject? p = o; p is not null; p = p.Parent)
            if (p.Tag == "Player") return true;
        return false;
    }
}
