using Curbside.KillSoak;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>
/// Each place the kill soak aims at, walked to its end; beside the soak itself rather than after it, the places in
/// two classes that go side by side.
/// </summary>
public abstract class KillSoakWalkTests
{
    /// <summary>A soak whose clicks miss their buttons would kill a game that never got where it was aimed.</summary>
    protected static void Walk(Place place)
    {
        string folder = Directory.CreateTempSubdirectory("curbside-walk-").FullName;
        try
        {
            var (code, errors) = Soak.Walk(place, new SoakOptions(), folder, seed: 5);
            Assert.True(code == 0, $"exit {code}: {errors}");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}

/// <summary>The places reached from the menu's main buttons.</summary>
public sealed class KillSoakMenuWalkTests : KillSoakWalkTests
{
    public static readonly Place[] Walked = [Place.Menu, Place.MenuToLevel, Place.Garage];

    public static TheoryData<Place> Places => [.. Walked];

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_place_the_soak_aims_at_is_walked_to_its_end_with_every_click_on_a_button(Place place) => Walk(place);
}

/// <summary>The store, the claims and the drives.</summary>
public sealed class KillSoakOtherWalkTests : KillSoakWalkTests
{
    public static readonly Place[] Walked = [Place.Store, Place.Claims, Place.Level, Place.Modes];

    public static TheoryData<Place> Places => [.. Walked];

    [Theory]
    [MemberData(nameof(Places))]
    public void Every_place_the_soak_aims_at_is_walked_to_its_end_with_every_click_on_a_button(Place place) => Walk(place);

    [Fact]
    public void The_two_classes_walk_every_place()
    {
        var walked = KillSoakMenuWalkTests.Walked.Concat(Walked).Order();
        Assert.Equal(Enum.GetValues<Place>().Order(), walked);
    }
}
