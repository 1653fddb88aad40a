using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>The home menu's intro set, its train and its rising title.</summary>
public class IntroTests
{
    const float Dt = 1f / 60f;

    [Fact]
    public void Play_sends_the_figure_off_and_the_train_away_and_the_set_goes_once_the_camera_is_behind_the_runner()
    {
        using var host = Play.AtMenu();
        var set = mapitro.instance!.mapitroativer;
        var train = mapitro.instance.muvingship.Transform;
        float x = train.Position.X;
        host.StepSeconds(1f);
        Assert.Equal(x, train.Position.X);
        Assert.True(Play.Shown("CSSidie"));

        host.Click(MenuScreen.PlayButton);
        Assert.False(Play.Shown("CSSidie"));
        var rig = GameObject.Find("camerarig")!.GetComponent<Animator>()!;
        float from = train.Position.X, game = Time.GameTime;
        for (int i = 0; i < 300 && rig.CurrentState != RigMove.Run; i++)
        {
            Assert.True(set.ActiveInHierarchy);
            host.Step();
        }
        Assert.Equal(RigMove.Run, rig.CurrentState);
        Assert.False(set.ActiveInHierarchy);
        // Heading right at 10 a second of game time, along the viaduct.
        Assert.Equal(10f * (Time.GameTime - game), train.Position.X - from, 0.3f);
        Assert.Equal(IntroSet.ViaductZ, train.Position.Z, 3);
    }

    public static TheoryData<string, float, Vector3> Movers => new()
    {
        // Turned to face −x: the right-hand train reverses towards +x and comes round from 100 back.
        { "Shipmuvingright", -90f, new Vector3(15f - ShipMuvinginItro.WrapBack, 0f, 0f) },
        // The left-hand one heads for −x and is never wrapped, however far it goes.
        { "Shipmuvingleft", -90f, new Vector3(-5f, 0f, 0f) },
        // Any other name keeps the default speed of 10 along its own forward.
        { "wagon", 0f, new Vector3(5f, 0f, 10f) },
    };

    [Theory]
    [MemberData(nameof(Movers))]
    public void An_intro_train_runs_along_its_own_axis_and_one_heading_right_wraps_at_x_10(string name, float turn, Vector3 after)
    {
        ShipMuvinginItro? mover = null;
        // Built by hand: the menu's trains never stand at this place and heading.
        using var host = new HeadlessHost(new SceneGame(() =>
        {
            var train = new GameObject(name);
            train.Transform.Position = new Vector3(5f, 0f, 0f);
            train.Transform.EulerAngles = new Vector3(0f, turn, 0f);
            mover = train.AddComponent<ShipMuvinginItro>();
        }, state: typeof(YardRunnerGame).Assembly));
        float highest = float.MinValue;
        for (int i = 0; i < 60; i++)
        {
            host.Step(1, Dt);
            highest = MathF.Max(highest, mover!.Transform.Position.X);
        }
        var p = mover!.Transform.Position;
        Assert.Equal(after.X, p.X, 2);
        Assert.Equal(after.Z, p.Z, 2);
        Assert.True(highest < ShipMuvinginItro.WrapX);
    }

    [Fact]
    public void The_menu_title_rises_piece_by_piece_holds_and_slides_out_to_the_left()
    {
        using var host = Play.Boot();
        // Past the loading screen, which the first frame puts up.
        host.Step();
        for (int i = 0; i < 600 && !Play.Shown("panelmain"); i++) host.Step();
        var title = GameObject.Find("txtitro")!.GetComponent<openitrotxt>()!;
        var pieces = title.text.Select(t => t.GetComponent<UiRect>()!).ToList();
        Assert.Equal(3, pieces.Count);

        // Frames since the menu showed at which each piece first moves, and where it comes to rest.
        var risen = new int[3];
        var firstMove = new int[3];
        var fastestExit = new float[3];
        int exitFrame = 0;
        float top = Screen.Height / 10 * 4;
        for (int frame = 1; frame <= 400; frame++)
        {
            var before = pieces.Select(p => p.CanvasPosition).ToArray();
            host.Step();
            for (int k = 0; k < 3; k++)
            {
                var now = pieces[k].CanvasPosition;
                if (now.Y > before[k].Y)
                {
                    Assert.Equal(openitrotxt.RisePixels, now.Y - before[k].Y, 3);
                    if (firstMove[k] == 0) firstMove[k] = frame;
                    risen[k] = frame;
                }
                if (now.X < before[k].X && exitFrame == 0) exitFrame = frame;
                fastestExit[k] = MathF.Max(fastestExit[k], before[k].X - now.X);
            }
        }
        // The animation opens the frame after the menu shows; the pieces start 0.05 s (three frames) apart, and
        // each rise step waits a frame first.
        Assert.Equal([5, 8, 11], firstMove);
        Assert.All(pieces, p => Assert.InRange(p.CanvasPosition.Y, top, top + openitrotxt.RisePixels));
        // The hold is 1.5 s after the rise, then the first piece leaves a stagger later.
        Assert.InRange((exitFrame - risen[0]) * Dt, 1.5f + 0.05f, 1.5f + 0.05f + 3 * Dt);
        Assert.True(title.amin.GetBool(AnimBools.Exir));
        // Every piece rose for longer than the three starts took, so each ran the exit phase: three slides at once.
        Assert.All(fastestExit, d => Assert.Equal(3 * openitrotxt.BackPixels, d, 3));
        Assert.All(pieces, p => Assert.True(p.CanvasRect.XMax < 0f));
        Assert.False(Play.Shown("txtitro"));
    }

    [Theory]
    [InlineData(1)]  // pressed on the loading screen's last frame
    [InlineData(6)]  // pressed a tenth of a second before the menu came up
    public void A_click_on_settings_held_while_the_loading_screen_gives_way_to_the_menu_and_its_title_opens_the_settings(int framesEarly)
    {
        // How many frames the loading screen shows, and where Settings comes up, seen on a first boot.
        int loading;
        Vector2 settings;
        using (var first = Play.Boot(beforeBoot: Play.Saving((managerdata.TutorialDoneKey, 1))))
        {
            for (loading = 0; !Play.MenuTakesKeys; loading++) first.Step();
            settings = Ui.ScreenCentreOf(GameObject.Find(MenuScreen.SettingsButton)!)!.Value;
        }
        using var host = Play.Boot(beforeBoot: Play.Saving((managerdata.TutorialDoneKey, 1)));
        host.Step(loading - framesEarly);
        Assert.True(Play.Shown("paneloading"));

        host.Press(settings);
        host.Step(framesEarly + 5);
        Assert.True(Play.Shown("txtitro"));
        host.Release(settings);
        host.Step();

        Assert.True(Play.Shown("showsetting"));
    }

    static (HeadlessHost host, openitrotxt title) Title(params float[] startHeights)
    {
        openitrotxt? title = null;
        // Built by hand: no screen holds loading pieces at chosen heights.
        var host = new HeadlessHost(new SceneGame(() =>
        {
            var canvas = new GameObject("canvas");
            canvas.AddComponent<Canvas>();
            var root = new GameObject("title");
            root.Transform.SetParent(canvas.Transform, false);
            root.AddComponent<UiRect>().Stretch();
            root.AddComponent<Animator>();
            var load = new GameObject("load");
            load.Transform.SetParent(root.Transform, false);
            load.AddComponent<UiRect>().Stretch();
            foreach (float y in startHeights)
            {
                var piece = new GameObject("piece");
                piece.Transform.SetParent(load.Transform, false);
                piece.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(100f, y), new Vector2(80f));
            }
            title = root.AddComponent<openitrotxt>();
            title.load = load;
        }, state: typeof(YardRunnerGame).Assembly));
        host.Step();
        return (host, title!);
    }

    [Fact]
    public void A_piece_already_high_enough_stays_put_and_the_exit_follows_1_5_s_after_it_started()
    {
        var (host, title) = Title(600f);
        using var _ = host;
        var piece = title.text[0].GetComponent<UiRect>()!;
        title.startopen();
        // It starts at 0.05 s; its one rise step finds it high enough; then the hold and one more stagger.
        host.StepSeconds(0.05f + 1.5f);
        Assert.Equal(new Vector2(100f, 600f), piece.CanvasPosition);
        host.StepSeconds(0.05f + 3 * Dt);
        Assert.True(piece.CanvasPosition.X < 100f);
        Assert.Equal(600f, piece.CanvasPosition.Y);
        Assert.True(title.amin.GetBool(AnimBools.Exir));
    }

    [Fact]
    public void A_title_without_pieces_does_nothing_and_never_exits()
    {
        var (host, title) = Title();
        using var _ = host;
        title.startopen();
        host.StepSeconds(5f);
        Assert.Empty(title.text);
        Assert.False(title.amin.GetBool(AnimBools.Exir));
    }
}
