using System.Text.RegularExpressions;
using Curbside.Monkey;

namespace Curbside.Desktop.Tests.Monkey;

/// <summary>A monkey run on a player's own edits to the game's files: it reads a copy of the install, process-wide.</summary>
[Collection(ProcessWideCollection.Name)]
public class MonkeyEditedFilesTests
{
    [Fact]
    public void An_ad_that_could_never_offer_its_close_button_is_refused_before_play_naming_the_file_and_field()
    {
        // A player's own ads.json: an interstitial that would take a billion seconds to offer its close button, the
        // dead end the monkey once found. The game now refuses the file at start, so no run can reach the dead end.
        var edits = new Dictionary<string, Func<string, string>>
        {
            ["content/settings/ads.json"] = json => Regex.Replace(json, "\"interstitialCloseSeconds\"\\s*:\\s*[0-9.]+", "\"interstitialCloseSeconds\": 1e9"),
        };

        var refused = Assert.Throws<InvalidOperationException>(() =>
            new MonkeyRun(new MonkeyOptions { Events = 20_000, Seed = 12, Start = "level:1", EventsPerVisit = 0, EditedFiles = edits }));

        Assert.Contains("(exit 3)", refused.Message);
        Assert.Contains("ads.json: network.interstitialCloseSeconds must be at most 30 seconds", refused.Message);
    }
}
