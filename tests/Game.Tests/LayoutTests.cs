/*
 * Opens screens as a player would and compares the canvas boxes of what is drawn there, using the
 * Layout helpers. Texts must stay inside their panels, icons must keep off texts, and a notice
 * must leave the shop behind it readable. Only active, visibly drawn elements are compared.
 */
using YardRunner.Engine;
using YardRunner.Game.Content;
using static YardRunner.Game.Tests.Adverts;

namespace YardRunner.Game.Tests;

/// <summary>Nothing a player needs to read is cut off or covered, on the screens as a player reaches them.</summary>
public class LayoutTests
{
    static GameObject Find(string name) => GameObject.Find(name)!;

    [Theory]
    [InlineData("panelmain", null)]
    [InlineData("showsetting", "btnsetting")]
    public void On_the_home_menu_and_in_the_settings_every_text_lies_inside_its_panel_and_no_icon_lies_on_a_text(string screen, string? opener)
    {
        using var host = Play.AtMenu();
        if (opener != null) host.Click(opener);
        var menu = Find(screen);
        var texts = Layout.Shown<Text>(menu);
        foreach (var text in texts)
        {
            // The panel a text is written on: its own (a button's caption) or the nearest one above it.
            var on = text.Transform;
            while (on != menu.Transform && on.GameObject.GetComponent<Panel>() == null) on = on.Parent!;
            // The climb reached the screen's root without meeting a panel, so there is no box to
            // hold this text to.
            if (on == menu.Transform) continue;
            Assert.True(Layout.Inside(text.CanvasRect, on.GameObject.GetComponent<UiRect>()!.CanvasRect), $"{text.GameObject.Name} spills out of {on.GameObject.Name}");
        }
        // Icons are measured by the shapes they draw, so an icon's empty margin may reach over a
        // text.
        foreach (var icon in Layout.Shown<Image>(menu))
            foreach (var text in texts)
                Assert.False(Layout.Overlap(Layout.Drawn(icon), text.CanvasRect), $"{icon.GameObject.Name} lies on {text.GameObject.Name}");
    }

    [Fact]
    public void The_no_internet_notice_rests_where_it_covers_nothing_of_the_item_shop()
    {
        using var host = AtEarnPage(() => Connectivity.Address = Offline());
        host.Click("install Rail Puzzle");
        WaitFor(host, () => OnScreen("showbtnssnotinternet"));
        host.StepSeconds(1f);

        var notice = Find("showbtnssnotinternet card").GetComponent<UiRect>()!;
        var shop = Find("shoppanel");
        var readable = Layout.Shown<Text>(shop).Concat(Layout.Shown<Button>(shop)).Concat(Layout.Shown<Image>(shop));
        // Whatever sits under the card's parent belongs to the notice itself and would overlap it
        // by design, so it is left out.
        foreach (var part in readable.Where(p => !Layout.Within(p.Transform, notice.Transform.Parent!)))
            Assert.False(Layout.Overlap(notice.CanvasRect, part.CanvasRect), $"the notice covers {part.GameObject.Name}");
    }
}
