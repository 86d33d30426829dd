namespace Curbside.Desktop.Automation;

/// <summary>Picks the script's view of the UI.</summary>
public static class UiAutomationFactory
{
    public static IUiAutomation? Create() => null;
}
