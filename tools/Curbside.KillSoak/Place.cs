namespace Curbside.KillSoak;

/// <summary>Where in the game a kill is aimed.</summary>
public enum Place { Menu, Level, MenuToLevel, Garage, Store, Claims, Modes }

/// <summary>
/// One run's script, written as a player's steps. "mark" lines print a line the soak waits for (the script's
/// clock command says where the clock stands), so a kill can be aimed at any step, not only at start-up.
/// "pick PATTERN" is a step whose button depends on the profile (which day to claim, which slot is next):
/// the soak asks a copy of the profile what is on screen and writes the click in.
/// </summary>
public sealed record PlaceScript(Place Place, IReadOnlyList<string> Arguments, IReadOnlyList<string> Lines)
{
    public const string Mark = "clock +0m";

    /// <summary>The "mark" lines: moments a kill can be aimed after.</summary>
    public int Marks => Lines.Count(l => l == Mark);

    /// <summary>Game seconds the script waits before its <paramref name="mark"/>-th mark (a windowed run takes them in real time).</summary>
    public static double SecondsBefore(IReadOnlyList<string> lines, int mark)
    {
        double seconds = 0;
        int seen = 0;
        foreach (var line in lines)
        {
            if (seen >= mark) break;
            if (line == Mark) seen++;
            else if (line.StartsWith("seconds ", StringComparison.Ordinal)) seconds += double.Parse(line[8..], System.Globalization.CultureInfo.InvariantCulture);
            else if (line.StartsWith("frames ", StringComparison.Ordinal)) seconds += int.Parse(line[7..], System.Globalization.CultureInfo.InvariantCulture) / 60.0;
        }
        return seconds;
    }

    static readonly string[] Idle = [Mark, "seconds 86400", "quit"];

    // The day's gift opens over the menu when it is due; a click lands on the top layer only, so it is closed first.
    const string PastTheGift = "pick ^Menu/DailyRewardPanel/Card/Close$";

    /// <summary>NEXT on the four level-start boards when they are up (a new player's main panel lies under them).</summary>
    public const string PastTheBoards = "boards";

    /// <summary>The four NEXT clicks of the level-start boards.</summary>
    public static readonly string[] BoardClicks =
        [.. Enumerable.Range(0, 4).Select(s => $"click Menu/MainonBoarding_Object/GamePlay_Board/PlayStep{s}/Next")];

    // The daily hint that follows the boards, once the main panel is on top again.
    const string PastTheHint = "pick ^Menu/dailyrewardtutorial/close_dailyrewardtutorial$";

    // So is a notice a press left (no video ready, not enough coins or stars).
    const string PastANotice = @"pick ^Menu/(adWarning/\S+|Not_enough_Coins_star/\S*close_disclaimor|ackpancoins/\S*close_ackpancoins|ackpanstars/\S*close_ackpanstars)$";

    /// <summary>The script for <paramref name="place"/>, with the random choices a player would make.</summary>
    public static PlaceScript For(Place place, Random random)
    {
        string Level() => random.Next(1, 41).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return place switch
        {
            Place.Menu => new(place, [], ["frames 20", PastTheGift, PastTheBoards, Mark, "click Menu/mainPanel/Menu/Play", "frames 20", Mark, "press Escape", "frames 20", .. Idle]),
            Place.Level => new(place, ["--level", Level(), "--autopilot"], Driving()),
            Place.MenuToLevel => new(place, ["--autopilot"],
            [
                "frames 20", PastTheGift, PastTheBoards, "click Menu/mainPanel/Menu/Play", "frames 20", Mark,
                "click Menu/mode_panel/ModeCards/Modes/Mode1_btn", "frames 20", Mark,
                @"pick ^Menu/levelPanel/Slots/Slot\d/Open$", "frames 20", Mark,
                // DRIVE shows only for a car the player may drive (the garage may have been left on a locked one).
                "pick ^Menu/carPanel/selectGarageFinal$", Mark, "seconds 5", .. Idle,
            ]),
            Place.Garage => new(place, [],
            [
                "frames 20", PastTheGift, PastTheBoards, "click Menu/mainPanel/Menu/open_Garage", "frames 20", Mark,
                .. Enumerable.Repeat("click Menu/carPanel/nextCar", random.Next(1, 5)), "frames 20", Mark,
                "pick ^Menu/carPanel/GarageActions/purchaseBtn$", "frames 2", Mark, "frames 60", Mark,
                PastANotice, "pick ^Menu/carPanel/customizationPnael/openColorPanel$", "frames 20", Mark,
                @"pick ^Menu/colorSets/colorBar/Color\d$", "frames 2", Mark, @"pick ^Menu/colorSets/Buttons/\w+$", "frames 2", Mark, .. Idle,
            ]),
            Place.Store => new(place, [],
            [
                "frames 20", PastTheGift, PastTheBoards, "click Menu/mainPanel/Menu/OPEN_store", "frames 20", Mark,
                "ad earn", "click Menu/storePanel/CoinsPage/WatchVideo_getCoinTile/WatchVideo_getCoin", Mark, "seconds 40", Mark,
                PastANotice, "click Menu/storePanel/Tabs/Click_Stars", "frames 20", Mark,
                "ad earn", @"pick ^Menu/storePanel/StarsPage/Star_Offer_\dTile/Star_Offer_\d$", Mark, "seconds 40", Mark, .. Idle,
            ]),
            Place.Claims => new(place, [],
            [
                "frames 20", PastTheGift, PastTheBoards, "click Menu/mainPanel/RewardButtons/OpenDailyReward", "frames 20", Mark,
                @"pick ^Menu/DailyRewardPanel/Card/Body/Days/Day\d/Claim$", "frames 2", Mark, "seconds 3", Mark,
                PastTheGift, PastTheHint, "frames 20", "click Menu/mainPanel/RewardButtons/OpenTimeReward", "frames 20", Mark,
                "ad earn", @"pick ^Menu/TimeRewardPanel/Card/Body/Milestones/Milestone\d/\w+$", Mark, "seconds 40", Mark, .. Idle,
            ]),
            _ => Modes(random),
        };
    }

    static PlaceScript Modes(Random random)
    {
        int pick = random.Next(9);
        string[] args = pick switch
        {
            0 => ["--arcade", "--autopilot"],
            1 => ["--bonus", "--autopilot"],
            _ => ["--mission", (pick - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "--autopilot"],
        };
        return new(Place.Modes, args, Driving());
    }

    /// <summary>A mark every 15 game seconds for three minutes: the drive, the parking, the payout and what comes after.</summary>
    static string[] Driving() => [.. Enumerable.Range(0, 12).SelectMany(_ => new[] { Mark, "seconds 15" }), .. Idle];
}
