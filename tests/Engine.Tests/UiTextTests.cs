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
}
