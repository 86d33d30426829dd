using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Engine.Animations;

/// <summary>The UI motions the game asks for by name: the counter roll-up and restarting entry animations.</summary>
public static class Tweens
{
    /// <summary>Scrambles the text for <paramref name="duration"/> seconds, then shows <paramref name="finalText"/>. Restarts one already running.</summary>
    public static TextRollUp RollUp(this UiText text, string finalText, float duration = 2f)
    {
        var roll = text.Owner.GetComponent<TextRollUp>() ?? text.Owner.AddComponent<TextRollUp>();
        roll.Run(text, finalText, duration);
        return roll;
    }

    /// <summary>Counts from the number the text shows (0 when it shows none) up or down to <paramref name="value"/>.</summary>
    public static TextRollUp RollUp(this UiText text, long value, float duration = 2f) =>
        text.RollUp(TextRollUp.Shown(text.Text) ?? 0, value, duration);

    /// <summary>Counts from <paramref name="from"/> to <paramref name="value"/>; a running roll-up starts again from there.</summary>
    public static TextRollUp RollUp(this UiText text, long from, long value, float duration)
    {
        var roll = text.Owner.GetComponent<TextRollUp>() ?? text.Owner.AddComponent<TextRollUp>();
        roll.Run(text, from, value, duration);
        return roll;
    }

    /// <summary>Restarts every entry tween on the object; an object without one fails, naming its path.</summary>
    public static void RestartEntry(this SceneObject o)
    {
        bool any = false;
        foreach (var t in o.GetComponents<UiTween>())
        {
            t.Restart();
            any = true;
        }
        if (!any) throw new InvalidOperationException($"'{o.Path}' has no UiTween to restart.");
    }
}
