/*
 * Drives the game headlessly to each screen and measures where its texts, icons, panels and
 * figures lie, with Layout doing the geometry. The Screens table pairs a name with a recipe that
 * boots a host and plays up to that screen; the theories look a recipe up by name, resize the
 * window, step a frame and then measure. The small helpers near the end each take a host, bring it
 * one stage further and hand the same host back, so recipes nest and run from the inside out. The
 * test that asked for a host disposes it. Faults are mostly gathered as sentences and asserted
 * together, so one failure lists them all.
 */
using YardRunner.Engine;
using YardRunner.Game.Content;
using YardRunner.Tests.Shared;
using static YardRunner.Game.Tests.Adverts;

namespace YardRunner.Game.Tests;

/// <summary>Nothing a player needs to read is cut off or covered, on the screens as a player reaches them.</summary>
public class LayoutTests
{
    /// <summary>
    /// The null is forgiven here, so a misspelt or missing name shows up as a null reference at
    /// first use. Where absence is acceptable, as for the screens beneath another, GameObject.Find
    /// is called directly and checked.
    /// </summary>
    static GameObject Find(string name) => GameObject.Find(name)!;

    /// <summary>
    /// A null opener means the screen is the menu AtMenu already stands on; otherwise the named
    /// button is clicked first.
    /// </summary>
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
            // The walk upwards ends at the screen's own root, which Layout.Shown guarantees is an
            // ancestor or the text itself. A text that meets no panel before that has no box of
            // its own to spill out of, so it is passed over.
            if (on == menu.Transform) continue;
            Assert.True(Layout.Inside(text.CanvasRect, on.GameObject.GetComponent<UiRect>()!.CanvasRect), $"{text.GameObject.Name} spills out of {on.GameObject.Name}");
        }
        // The icon is measured by Layout.Drawn, which takes its turned shapes where it has a
        // recipe, so the empty margin of its rectangle may lie on a text without failing. Overlap
        // needs more than half a unit both ways, so touching edges pass too.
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
        // The notice is measured a second after it first shows, because the rule is about where it
        // rests and not about its way there.
        host.StepSeconds(1f);

        var notice = Find("showbtnssnotinternet card").GetComponent<UiRect>()!;
        var shop = Find("shoppanel");
        var readable = Layout.Shown<Text>(shop).Concat(Layout.Shown<Button>(shop)).Concat(Layout.Shown<Image>(shop));
        // Everything under the card's parent belongs to the notice itself. Without this filter the
        // card's own texts and buttons would count as covered by it.
        foreach (var part in readable.Where(p => !Layout.Within(p.Transform, notice.Transform.Parent!)))
            Assert.False(Layout.Overlap(notice.CanvasRect, part.CanvasRect), $"the notice covers {part.GameObject.Name}");
    }

    /// <summary>The window sizes every screen is looked at in: the desktop's default window and a landscape full screen.</summary>
    static readonly (int width, int height)[] Windows = [(540, 960), (1920, 1080)];

    /// <summary>
    /// A screen or overlay as a player reaches it: the screen on top, the screens under it that it must hide wherever
    /// they would show through, and the figures in the picture that must stand in full with nothing of it on them.
    /// </summary>
    sealed record Case(Func<Action?, HeadlessHost> Reach, string Top, string[] Hides, Func<GameObject[]> Figures);

    /// <summary>
    /// What an earlier session saved: the defaults, or large text with the narrowest field of view, which draws the
    /// figures largest wherever a screen would take the run's view.
    /// </summary>
    static Action? TextSize(bool large) => large ? Play.Saving((Preferences.LargeTextKey, 1), (Preferences.FieldOfViewKey, Preferences.FieldsOfView[0])) : null;

    /// <summary>
    /// Boot takes a single action, so this joins the text size with a case's own saved values. The
    /// first may be null, which is what TextSize gives for the defaults.
    /// </summary>
    static Action Both(Action? first, Action then) => () =>
    {
        first?.Invoke();
        then();
    };

    /// <summary>
    /// For screens that make no promise about figures; the loop over them then checks nothing.
    /// </summary>
    static GameObject[] None() => [];

    /// <summary>
    /// Looked up at the moment of the call, not when the table is built, since the objects exist
    /// only once a host has reached the screen.
    /// </summary>
    static GameObject[] RunnerAndGuard() => [Play.Runner.playermodol, Find("CSSidie")];

    /// <summary>
    /// Each recipe takes b, the action to run before boot, and must pass it on or the large-text
    /// case would silently test the defaults. Top is the tree whose texts and buttons are checked,
    /// not always the newest thing showing: "mission done" and "no boards left" name panelcoin, and
    /// "crash caption" and "crash window" reach the same state but judge different trees. The
    /// end-of-run entries save a best of 1,000,000 so that a short run does not stop at the new
    /// best screen instead.
    /// </summary>
    static readonly Dictionary<string, Case> Screens = new()
    {
        ["home menu"] = new(b => Settled(Play.AtMenu(beforeBoot: b)), "panelmain", [], RunnerAndGuard),
        ["settings"] = new(b => Opened(Play.AtMenu(beforeBoot: b), MenuScreen.SettingsButton), "showsetting", [], None),
        ["settings, play page"] = new(b => Opened(Opened(Play.AtMenu(beforeBoot: b), MenuScreen.SettingsButton), "btntabplay"), "showsetting", [], None),
        ["settings, keys page"] = new(b => Opened(Opened(Play.AtMenu(beforeBoot: b), MenuScreen.SettingsButton), "btntabkeys"), "showsetting", [], None),
        ["character shop"] = new(b => Opened(Play.AtMenu(beforeBoot: b), MenuScreen.ShopButton), "MEnubuy", ["panelmain"], None),
        ["item shop"] = new(b => Opened(Play.AtMenu(beforeBoot: b), ItemShopScreen.MenuButton), "shoppanel", ["panelmain"], None),
        ["earn page"] = new(b => AtEarnPage(beforeBoot: b), "shoppanel", ["panelmain"], None),
        ["no internet notice"] = new(b => NoInternet(b), "shoppanel", [], None),
        ["buy a board"] = new(b => Opened(Play.AtMenu(beforeBoot: b), BuyBoardScreen.MenuButton), "showbuyvaninthemain", [], None),
        ["missions"] = new(b => Opened(Play.AtMenu(beforeBoot: b), "btnmissions"), "panelmissions", [], None),
        ["records"] = new(b => Opened(Play.AtMenu(beforeBoot: b), "btnrecords"), "panelrecords", [], None),
        ["records of a run"] = new(b => Opened(Home(Ended(Play.Running(beforeBoot: b))), "btnrecords"), "panelrecords", [], None),
        ["reset question"] = new(b => Opened(Opened(Play.AtMenu(beforeBoot: b), MenuScreen.SettingsButton), "btnresetprogress"), "confirmreset", [], None),
        ["mystery box"] = new(b => BoxOpened(b), "panelbox", [], None),
        ["loading"] = new(b => Loading(b), "paneloading", [], None),
        ["tutorial"] = new(b => Play.Running(tutorialDone: false, beforeBoot: b), "UIHowToPlay", [], None),
        ["run display"] = new(b => Play.Running(beforeBoot: b), "panelcoin", [], None),
        ["mission done"] = new(b => MissionDone(b), "panelcoin", [], None),
        ["no boards left"] = new(b => NoBoards(Play.Running(beforeBoot: b)), "panelcoin", [], None),
        ["crash caption"] = new(b => Crashed(Play.Running(beforeBoot: b)), "captions", [], None),
        ["watching a run"] = new(b => Watching(Ended(Play.Running(beforeBoot: b))), "watchbar", [], None),
        ["countdown"] = new(b => Opened(Paused(Play.Running(beforeBoot: b)), "btnresume"), "showtextwhait", [], None),
        ["advert"] = new(b => AtAdvert(Play.Running(beforeBoot: b)), "AdvertPage", ["panelcoin", "panelseleckey"], None),
        ["pause"] = new(b => Paused(Play.Running(beforeBoot: b)), "panelpause", [], None),
        ["settings in a pause"] = new(b => Opened(Paused(Play.Running(beforeBoot: b)), "btnsettingpause"), "showsetting", [], None),
        ["crash window"] = new(b => Crashed(Play.Running(beforeBoot: b)), "panelseleckey", [], None),
        ["new best"] = new(b => AtNewBest(Play.Running(beforeBoot: b)), "newcoinmaxmung", ["panelcoin"], () => [Play.Ui.Lischaracter.GameObject]),
        ["end of run"] = new(b => Ended(Play.Running(beforeBoot: Both(b, Play.Saving((managerdata.BestKey, 1_000_000))))), "panellost", ["panelcoin"],
            () => [Find("showPlayeronlost")]),
        ["end of run with power-ups running"] = new(b => Ended(PoweredUp(Play.Running(beforeBoot: Both(b, Play.Saving((managerdata.BestKey, 1_000_000)))))),
            "panellost", ["panelcoin"], () => [Find("showPlayeronlost")]),
    };

    /// <summary>
    /// Crosses each screen with both windows and both text settings, four rows a screen. A row
    /// carries the name and not the Case, whose delegates would be unreadable in a test's title and
    /// awkward for the runner to serialise.
    /// </summary>
    public static TheoryData<string, int, int, bool> EveryScreen()
    {
        var data = new TheoryData<string, int, int, bool>();
        foreach (var screen in Screens.Keys)
            foreach (var (width, height) in Windows)
                foreach (bool large in new[] { false, true }) data.Add(screen, width, height, large);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryScreen))]
    public void Every_screen_keeps_its_texts_in_their_boxes_hides_what_it_covers_leaves_the_figures_in_view_and_dims_the_whole_window(string name, int width, int height, bool large)
    {
        var (reach, top, hides, figures) = Screens[name];
        using var host = reach(TextSize(large));
        // The window changes size after the screen is reached, so the layout has to adapt to it
        // while showing. The step that follows lets the new size take effect before anything is
        // measured.
        host.Resize(width, height);
        host.Step();

        // One draw list serves all the checks, because they compare the order numbers of its
        // pieces. ShortDims gets the whole list, as a dim may belong to any tree, while Spills and
        // Buried look at the texts and buttons of the screen under test.
        var drawn = Layout.Drawn();
        var screen = Find(top);
        var faults = Layout.Spills(drawn, screen).Concat(Layout.ShortDims(drawn)).Concat(Layout.Buried(drawn, screen)).ToList();
        // A screen under it that is not shown cannot show through.
        foreach (var beneath in hides)
            if (GameObject.Find(beneath) is { } under) faults.AddRange(Layout.ShowsThrough(drawn, screen, under));
        // A dim or backdrop over the whole canvas may lie on a figure; nothing else may.
        foreach (var figure in figures())
            faults.AddRange(Layout.Hides(drawn, figure, p => Layout.Inside(Layout.Canvas, p.Element.CanvasRect)));
        // The faults are joined into the message, so a failing row names each offending element at
        // once.
        Assert.True(faults.Count == 0, $"{name} at {width} x {height}{(large ? " with large text and the narrowest view" : "")}:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Only one window size is tried here, so a row needs just the screen and the text setting.
    /// </summary>
    public static TheoryData<string, bool> ScreenNames()
    {
        var data = new TheoryData<string, bool>();
        foreach (var screen in Screens.Keys)
            foreach (bool large in new[] { false, true }) data.Add(screen, large);
        return data;
    }

    /// <summary>A handheld PC's screen, the game in full screen on it.</summary>
    const int HandheldWidth = 1280, HandheldHeight = 800;

    /// <summary>
    /// In pixels of the window, not canvas units; sizes below are multiplied by the canvas scale
    /// before they are compared with it.
    /// </summary>
    const float SmallestCapitals = 12f;

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void On_a_handheld_s_full_screen_every_text_has_capitals_at_least_twelve_pixels_tall(string name, bool large)
    {
        using var host = Screens[name].Reach(TextSize(large));
        host.Resize(HandheldWidth, HandheldHeight);
        host.Step();

        var small = new List<string>();
        // Reads the raw draw order rather than Layout.Drawn, since the item's scale and its
        // unclipped width are both needed to work out the final letter size.
        foreach (var item in Ui.DrawOrder())
        {
            if (item.Element.GameObject.GetComponent<Engine.Text>() is not { Enabled: true, Color.A: > 0f } text || text.Value.Trim().Length == 0) continue;
            // Skips a text lying off the canvas, or showing no more than a half-unit sliver of it:
            // nobody can read it there, so its size does not matter.
            if (item.Rect.Intersect(Layout.Canvas) is { Width: <= 0.5f } or { Height: <= 0.5f }) continue;
            // As the window draws it: a line too wide for its box shrinks to fit.
            float size = text.FontSize * Ui.CanvasScale * item.Scale.Y;
            // The widest line decides for the whole text, so a caption of several lines shrinks as
            // one.
            float widest = text.Value.Split('\n').Max(line => Face.Width(line, size));
            float box = item.Rect.Width * Ui.CanvasScale;
            // A 30 px text whose widest line takes 240 px in a 200 px box comes down to 30 × 200 /
            // 240 = 25 px. Text that fits keeps its size and is never enlarged.
            if (widest > box) size *= box / widest;
            float capitals = size * Engine.Text.CapHeight;
            // The message gives the text's font size and its width against the box in canvas
            // units, which tells a font set too small from a line squeezed by a narrow box.
            if (capitals < SmallestCapitals) small.Add($"{text.GameObject.Name} in {text.Transform.Parent?.GameObject.Name} \"{text.Value}\": {capitals:F1} px at size {text.FontSize}, {Face.Width(text.Value, text.FontSize):F0} wide in {item.Rect.Width:F0}");
        }
        Assert.True(small.Count == 0, $"{name} at {HandheldWidth} x {HandheldHeight}{(large ? " with large text" : "")}:\n" + string.Join("\n", small));
    }

    /// <summary>
    /// The title's flight concerns the home menu alone, so only the window varies.
    /// </summary>
    public static TheoryData<int, int> WindowSizes()
    {
        var data = new TheoryData<int, int>();
        foreach (var (width, height) in Windows) data.Add(width, height);
        return data;
    }

    [Theory]
    [MemberData(nameof(WindowSizes))]
    public void The_title_words_fly_clear_of_the_menu_the_runner_and_the_signalman_from_their_rise_to_their_exit(int width, int height)
    {
        using var host = Play.AtMenu();
        host.Resize(width, height);
        var title = Find("txtitro");
        var menu = Find("panelmain");
        // A set, because a word crossing a button does so for many frames and would otherwise
        // repeat the same sentence for each.
        var faults = new HashSet<string>();
        // Counts the words drawn over all frames. With none drawn no overlap could be found, and
        // the test would pass without having checked anything.
        int shown = 0;
        // Ends when the title goes inactive; the 400 frames only stop a title that never leaves
        // from looping for ever.
        for (int frame = 0; frame < 400 && title.ActiveInHierarchy; frame++)
        {
            host.Step();
            var drawn = Layout.Drawn();
            var words = drawn.Of(title).ToList();
            shown += words.Count;
            var menuPieces = drawn.Of(menu).ToList();
            foreach (var word in words)
                foreach (var piece in menuPieces.Where(p => Layout.Overlap(word.Rect, p.Rect)))
                    faults.Add($"{word.Element.Transform.Parent!.GameObject.Name} passes over {piece.Name}");
            // The figures are measured anew each frame, since they may move. Seen gives null when
            // part of a figure is behind the camera, and that frame is then skipped for it.
            foreach (var figure in RunnerAndGuard())
                if (Layout.Seen(figure) is { } box)
                    foreach (var word in words.Where(w => Layout.Overlap(w.Rect, box)))
                        faults.Add($"{word.Element.Transform.Parent!.GameObject.Name} passes over {figure.Name}");
        }
        // Running out of frames with the title still up would mean its exit was never watched.
        Assert.False(title.ActiveInHierarchy);
        Assert.True(shown > 0, "the words never showed");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void In_a_landscape_full_screen_a_tap_beside_the_canvas_goes_on_from_the_new_best()
    {
        using var host = AtNewBest(Play.Running());
        host.Resize(1920, 1080);
        host.Step();

        // Far to the left at half the window's height: in a window this wide the canvas leaves
        // room at its sides, and a tap there must count as well.
        host.Tap(60f, 540f);
        Assert.True(Play.StepUntil(host, () => Play.Shown("panellost"), 120));
    }

    /// <summary>
    /// The home menu is judged four seconds after it is reached rather than in its first moments.
    /// </summary>
    static HeadlessHost Settled(HeadlessHost host)
    {
        host.StepSeconds(4f);
        return host;
    }

    /// <summary>
    /// Clicks, then gives whatever opens a second to come to rest. Nested calls open one thing from
    /// another: the inner click happens first, so its screen must hold the outer one's button.
    /// </summary>
    static HeadlessHost Opened(HeadlessHost host, string button)
    {
        host.Click(button);
        host.StepSeconds(1f);
        return host;
    }

    /// <summary>
    /// Takes the same path as the notice's own test, but lets the text size through to the boot and
    /// hands back the host.
    /// </summary>
    static HeadlessHost NoInternet(Action? beforeBoot)
    {
        var host = AtEarnPage(() => Connectivity.Address = Adverts.Offline(), beforeBoot);
        host.Click("install Rail Puzzle");
        WaitFor(host, () => OnScreen("showbtnssnotinternet"));
        host.StepSeconds(1f);
        return host;
    }

    /// <summary>
    /// Boots without waiting for the menu, as AtMenu would, and stops after 30 frames. This relies
    /// on the loading screen lasting longer than that.
    /// </summary>
    static HeadlessHost Loading(Action? beforeBoot)
    {
        var host = Play.Boot(beforeBoot: beforeBoot);
        host.Step(30);
        return host;
    }

    /// <summary>
    /// The 500 coins are saved before boot to pay for the box. The tap goes to the price inside the
    /// shop's MysteryBox entry, and the click after it opens the box that then comes up.
    /// </summary>
    static HeadlessHost BoxOpened(Action? beforeBoot)
    {
        var host = Opened(Play.AtMenu(beforeBoot: Both(beforeBoot, Play.Saving((managerdata.CoinKey, 500)))), ItemShopScreen.MenuButton);
        host.Tap(Ui.ScreenCentreOf(Find("MysteryBox").Transform.Find(UImanager.PriceText)!.GameObject)!.Value);
        host.Click(MysteryBoxScreen.BoxButton);
        host.StepSeconds(0.5f);
        return host;
    }

    /// <summary>
    /// The advert follows the crash after a while, so this waits for the network to report one
    /// showing, then a few frames more for its page to be up.
    /// </summary>
    static HeadlessHost AtAdvert(HeadlessHost host)
    {
        CrashLoopTests.Crash(host);
        Assert.True(Play.StepUntil(host, () => LocalAdNetwork.Showing != null, 400));
        host.Step(5);
        return host;
    }

    static HeadlessHost Paused(HeadlessHost host)
    {
        host.PressKey(Key.Escape);
        host.Step(5);
        // A pause that failed to open is reported here, before a later click or measurement can
        // fail for a less obvious reason.
        Assert.True(Play.Shown("panelpause"));
        return host;
    }

    /// <summary>Asks for a board with none in stock, so the notice says so.</summary>
    static HeadlessHost NoBoards(HeadlessHost host)
    {
        host.PressKey(Key.B);
        // The case checks panelcoin, which shows with or without the notice, so only this proves
        // the state was reached.
        Assert.True(Play.Shown(UImanager.NoBoards));
        return host;
    }

    static HeadlessHost Crashed(HeadlessHost host)
    {
        CrashLoopTests.Crash(host);
        return host;
    }

    /// <summary>
    /// Works only if the run beats the saved best, so it must not be given a high one. The advert
    /// that follows the crash has to be closed before the new best can appear.
    /// </summary>
    static HeadlessHost AtNewBest(HeadlessHost host)
    {
        CrashLoopTests.Crash(host);
        CrashLoopTests.CloseAdvert(host);
        Assert.True(Play.StepUntil(host, () => Play.Shown("newcoinmaxmung"), 300));
        host.StepSeconds(1f);
        return host;
    }

    /// <summary>Takes sneakers, a magnet and double coins, so their bars are up on the run display when the run ends.</summary>
    static HeadlessHost PoweredUp(HeadlessHost host)
    {
        string[] pickups = [Tags.ItemGiay, Tags.NamCham, Tags.X2Coin];
        // Sets the pickups 6, 9 and 12 ahead, so the runner meets them one after another within
        // the second that follows.
        for (int i = 0; i < pickups.Length; i++) Fixture.Pickup(pickups[i], Fixture.Ahead(6f + 3f * i));
        host.StepSeconds(1f);
        Assert.True(Play.Shown("panelsliderMagnet"));
        return host;
    }

    /// <summary>Rolls on an empty yard until the first mission that asks for rolls is done and its banner is up.</summary>
    static HeadlessHost MissionDone(Action? beforeBoot)
    {
        var host = Play.Running(beforeBoot: beforeBoot, ground: Ground.PlainYard);
        // At most 20 rolls, one a second so that each has time to finish before the next key
        // press; it stops as soon as the banner shows, while it is still up to be measured.
        for (int i = 0; i < 20 && !Play.Shown("missionbanner"); i++)
        {
            host.PressKey(Key.Down);
            host.StepSeconds(1f);
        }
        Assert.True(Play.Shown("missionbanner"));
        return host;
    }

    /// <summary>From the end of a run back to the home menu, as Esc takes a player there.</summary>
    static HeadlessHost Home(HeadlessHost host)
    {
        host.PressKey(Key.Escape);
        // Waits for the records button as well as the menu, because the records case clicks it
        // next.
        Assert.True(Play.StepUntil(host, () => Play.Shown("panelmain") && Play.Shown("btnrecords"), 900));
        host.StepSeconds(1f);
        return host;
    }

    /// <summary>The run just ended, played back from the end panel's WATCH until the run is under way again.</summary>
    static HeadlessHost Watching(HeadlessHost host)
    {
        host.Click("btnwatchrun");
        // Both are needed: a replay may be loaded before its run is moving. The limit is 1,800
        // frames, thirty seconds at 60 a second.
        Assert.True(Play.StepUntil(host, () => Replays.Playing != null && Playermuving.isplay, 60 * 30));
        host.StepSeconds(1f);
        return host;
    }

    /// <summary>
    /// Wraps EndRun so that it returns the host and can stand inside Home, Watching or a recipe.
    /// </summary>
    static HeadlessHost Ended(HeadlessHost host)
    {
        CrashLoopTests.EndRun(host);
        return host;
    }
}
