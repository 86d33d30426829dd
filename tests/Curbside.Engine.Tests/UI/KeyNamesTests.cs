using Curbside.Engine.Input;

namespace Curbside.Engine.Tests.UI;

/// <summary>How keys are named in the profile and in scripts, and told apart from pad buttons.</summary>
public class KeyNamesTests
{
    [Theory]
    [InlineData("W", Key.W)]
    [InlineData("padrt", Key.PadRT)]
    [InlineData(" Digit7 ", Key.Digit7)]
    [InlineData("F11", Key.F11)]
    [InlineData("LeftShift", Key.LeftShift)]
    public void A_name_is_read_whatever_its_case(string name, Key key)
    {
        Assert.True(KeyNames.TryParse(name, out var read));
        Assert.Equal(key, read);
    }

    [Theory]
    [InlineData("")]
    [InlineData("None")]
    [InlineData("7")]        // an enum's number is not a name
    [InlineData("-1")]
    [InlineData("Zz")]
    [InlineData("W,Up")]
    public void Anything_else_is_no_key(string name) => Assert.False(KeyNames.TryParse(name, out _));

    [Fact]
    public void Every_pad_button_and_only_they_count_as_pad()
    {
        foreach (var key in Enum.GetValues<Key>())
            Assert.Equal(key.ToString().StartsWith("Pad", StringComparison.Ordinal), KeyNames.IsPad(key));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_key_has_a_short_label_no_other_of_its_kind_shares(bool pad)
    {
        // A keyboard slot shows keys and a pad slot buttons, so the pad's A may read as the letter does.
        var labels = Enum.GetValues<Key>().Where(k => k != Key.None && KeyNames.IsPad(k) == pad).Select(KeyNames.Label).ToList();
        Assert.All(labels, l => Assert.InRange(l.Length, 1, 9));
        Assert.Equal(labels.Count, labels.Distinct().Count());
    }
}
