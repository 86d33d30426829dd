using Curbside.Desktop.Rendering;
using Curbside.Desktop.Window;
using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Desktop.Ui;

/// <summary>Draws the widget tree of every enabled canvas into the letterbox.</summary>
public sealed class UiRenderer(GpuTextureCache textures, ILog log) : IDisposable
{
    public void Draw(GameEngine engine, Letterbox area)
    {
        _ = textures;
        _ = log;
    }

    public void Dispose() { }
}
