using Trivalon.Engine.UI;

namespace Trivalon.Tests.Engine;

public sealed class TextFieldTests
{
    /// <summary>A character past the first 65,536 (an emoji) comes in two halves; the field never keeps half of one.</summary>
    [Fact]
    public void A_character_that_comes_in_two_halves_is_kept_whole_or_not_at_all()
    {
        var field = new TextField { MaxLength = 4 };
        foreach (var character in "ab😀")
        {
            field.Type(character);
        }

        Assert.Equal("ab😀", field.Text);
        foreach (var character in "😀")
        {
            field.Type(character);
        }

        Assert.Equal("ab😀", field.Text);
        field.Backspace();
        Assert.Equal("ab", field.Text);

        field.Type('\uDE00');
        field.Type('\uD83D');
        field.Type('c');
        Assert.Equal("abc", field.Text);
    }

    [Theory]
    [InlineData("a\uFFFEb")]
    [InlineData("a\uFFFFb")]
    [InlineData("a\uFDD0b")]
    [InlineData("a\uD83F\uDFFEb")]
    public void A_noncharacter_is_not_taken_and_the_rest_is(string typed)
    {
        var field = new TextField();
        foreach (var character in typed)
        {
            field.Type(character);
        }

        Assert.Equal("ab", field.Text);
    }
}
