using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Editor;

namespace Curbside.Game.Tests.Editor;

/// <summary>Small levels built the way a player builds them in the editor.</summary>
static class EditorLevels
{
    /// <summary>A start, three parked cars, a cone line and a bay: the newcomer's first level.</summary>
    public static LevelDocument FirstLevel()
    {
        var doc = LevelDocument.New("My first lot");
        foreach (float x in (ReadOnlySpan<float>)[-6f, -3f, 3f])
            Placed(doc, PaletteItem.ParkedCar, new Vector2(x, 18f));
        for (int i = 0; i < 4; i++) Placed(doc, PaletteItem.Cone, new Vector2(-6f + i * 3f, 4f));
        return doc;
    }

    public static void Placed(LevelDocument doc, PaletteItem item, Vector2 at, float yaw = 0)
    {
        var r = doc.Place(item, at, yaw);
        if (!r.Done) throw new InvalidOperationException($"placing {item} at {at}: {r.Message}");
    }

    /// <summary>The bay boxed in by walls on every side.</summary>
    public static LevelLayout WalledInBay()
    {
        var doc = LevelDocument.New("Walled in");
        var bay = doc.Layout.Spot.Position;
        Placed(doc, PaletteItem.Wall, bay + new Vector2(-2.5f, 0));
        Placed(doc, PaletteItem.Wall, bay + new Vector2(2.5f, 0));
        Placed(doc, PaletteItem.Wall, bay + new Vector2(0, -4f), 90);
        Placed(doc, PaletteItem.Wall, bay + new Vector2(0, 4f), 90);
        return doc.Layout;
    }
}
