using Curbside.KillSoak;

namespace Curbside.Desktop.Tests.Shell;

/// <summary>Each place the kill soak aims at, walked to its end; beside the soak itself rather than after it.</summary>
public sealed class KillSoakWalkTests
{
    public static TheoryData<Place> Places => [.. Enum.GetValues<Place>()];

    /// <summary>A soak whose clicks miss their buttons would kill a game that never got where it was aimed.</summary>
    [Theory]
    [MemberData(nameof(Places))]
    public void Every_place_the_soak_aims_at_is_walked_to_its_end_with_every_click_on_a_button(Place place)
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
