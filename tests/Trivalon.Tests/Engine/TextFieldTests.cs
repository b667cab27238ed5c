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

    /// <summary>Editing at the caret: the arrows, Home and End, Shift to select, typing and pasting over a selection, Delete.</summary>
    [Fact]
    public void Keys_move_the_caret_select_with_shift_and_edits_go_where_the_caret_is()
    {
        var field = new TextField { Text = "ana@mail.es", MaxLength = 14 };
        field.Home(select: false);
        field.Move(1, select: false);
        field.Type('n');
        Assert.Equal(("anna@mail.es", 2), (field.Text, field.Caret));

        field.End(select: false);
        field.Move(-1, select: true);
        field.Move(-1, select: true);
        Assert.Equal((10, 12), field.Selection);
        field.Paste("com\r\n");
        Assert.Equal("anna@mail.com", field.Text);

        // A paste takes only what fits, never half of a two-part character.
        field.Paste("x😀");
        Assert.Equal("anna@mail.comx", field.Text);
        field.Home(select: true);
        field.Move(1, select: false);
        Assert.Equal((14, 14), field.Selection);
        field.Home(select: false);
        field.Delete();
        field.Move(-1, select: false);
        field.Backspace();
        Assert.Equal("nna@mail.comx", field.Text);
        field.SelectAll();
        field.Type('z');
        Assert.Equal(("z", 1), (field.Text, field.Caret));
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

        // A pasted noncharacter is left out the same way.
        field.Text = "";
        field.Paste(typed);
        Assert.Equal("ab", field.Text);
    }
}
