namespace YardRunner.Engine.Tests;

public class UiTextTests
{
    [Fact]
    public void A_number_reads_back_in_invariant_form_and_a_plain_value_replaces_it()
    {
        var text = new Text();
        text.SetNumber(12345);
        Assert.Equal("12345", text.Value);
        text.SetNumber(60.000004f, "FPS : ");
        Assert.Equal("FPS : 60.000004", text.Value);
        text.SetNumber(-3);
        Assert.Equal("-3", text.Value);
        text.Value = "000";
        Assert.Equal("000", text.Value);
        // The same number again after a plain value is shown again, not skipped as unchanged.
        text.SetNumber(-3);
        Assert.Equal("-3", text.Value);
    }

    public static TheoryData<Action<Text>, int, string?> Numbers => new()
    {
        { t => t.SetNumber(12345), 64, "12345" },
        { t => t.SetNumber(60.000004f, "FPS : "), 64, "FPS : 60.000004" },
        { t => t.SetNumber(-7, "é "), 64, "é -7" },
        // Not a number, or one already read, or a prefix of lines: drawn from the string.
        { t => t.Value = "000", 64, null },
        { t => { t.SetNumber(5); _ = t.Value; }, 64, null },
        { t => t.SetNumber(1, "a\nb "), 64, null },
        // Too long for the room: nothing half written is taken for the text.
        { t => t.SetNumber(123456, "abc"), 8, null },
        { t => t.SetNumber(123456, "abcdefgh"), 4, null },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_number_not_yet_read_writes_as_the_string_it_reads_as_without_making_one(Action<Text> show, int room, string? written)
    {
        var text = new Text();
        show(text);
        var bytes = new byte[room];
        bool wrote = text.TryWriteNumber(bytes, out int length);
        Assert.Equal(written != null, wrote);
        if (written == null) return;
        Assert.Equal(written, System.Text.Encoding.UTF8.GetString(bytes, 0, length));
        Assert.Equal(written, text.Value);
    }
}
