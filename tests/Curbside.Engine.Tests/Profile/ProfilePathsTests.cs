/*
 * Checks the order in which `ProfilePaths.Resolve` picks the profile path. The environment is
 * passed in as a function, so the tests need not change the variables of the real process.
 */
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Profile;

public sealed class ProfilePathsTests
{
    /// <summary>
    /// Null and empty both count as not set, so an empty command line gives way to the variable. A
    /// relative data folder is passed over in favour of the home folder, and a slash at its end
    /// does not double up in the result.
    /// </summary>
    [Theory]
    [InlineData("/cli/p.db", "/env/p.db", "/xdg", "/home/u", "/cli/p.db")]
    [InlineData(null, "/env/p.db", "/xdg", "/home/u", "/env/p.db")]
    [InlineData("", "/env/p.db", "/xdg", "/home/u", "/env/p.db")]
    [InlineData(null, null, "/xdg", "/home/u", "/xdg/curbside/profile.db")]
    [InlineData(null, "", "/xdg/", "/home/u", "/xdg/curbside/profile.db")]
    [InlineData(null, null, null, "/home/u", "/home/u/.local/share/curbside/profile.db")]
    [InlineData(null, null, "", "/home/u", "/home/u/.local/share/curbside/profile.db")]
    [InlineData(null, null, "relative/data", "/home/u", "/home/u/.local/share/curbside/profile.db")]
    public void TheCommandLineWinsThenTheVariableThenTheDataFolder(
        string? commandLine, string? profileVariable, string? dataHome, string? home, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["CURBSIDE_PROFILE"] = profileVariable,
            ["XDG_DATA_HOME"] = dataHome,
            ["HOME"] = home,
        };

        // A lookup of a name that is not in the dictionary gives null, just as an unset variable
        // would.
        Assert.Equal(expected, ProfilePaths.Resolve(commandLine, name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("saves/p.db", null)]
    [InlineData(null, "saves/p.db")]
    public void RelativePathsAreTakenFromTheWorkingFolder(string? commandLine, string? profileVariable)
    {
        // Unlike the data folder, a relative profile path is accepted from either source and made
        // absolute. The other variables read as null here, so they play no part.
        var resolved = ProfilePaths.Resolve(commandLine, name => name == "CURBSIDE_PROFILE" ? profileVariable : null);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves", "p.db"), resolved);
    }
}
