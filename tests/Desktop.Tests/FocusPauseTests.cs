namespace YardRunner.Desktop.Tests;

public sealed class FocusPauseTests
{
    [Theory]
    [InlineData("-", "")]           // never focused: no window manager yet, no pause
    [InlineData("F-", "P")]         // focus lost: pause
    [InlineData("F--F", "PR")]      // a second unfocused frame sends nothing more; focus back resumes
    [InlineData("FF-F-F", "PRPR")]
    [InlineData("--F-", "P")]       // unfocused frames before the first focus are ignored
    public void Focus_changes_become_one_pause_or_resume_notice_each(string frames, string notices)
    {
        var focus = new FocusPause();
        var sent = string.Concat(frames.Select(f => focus.Update(f == 'F') switch { true => "P", false => "R", null => "" }));
        Assert.Equal(notices, sent);
    }
}
