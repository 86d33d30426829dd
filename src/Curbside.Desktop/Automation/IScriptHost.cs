namespace Curbside.Desktop.Automation;

/// <summary>What a script needs from the host it runs in, beyond the engine itself.</summary>
public interface IScriptHost
{
    /// <summary>False when headless: there is nothing to take a picture of.</summary>
    bool CanScreenshot { get; }

    /// <summary>Writes a PNG of the next drawn frame to <paramref name="path"/>.</summary>
    void RequestScreenshot(string path);
}
