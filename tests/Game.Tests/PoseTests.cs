using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Soak;

namespace YardRunner.Game.Tests;

/// <summary>The runner stands upright and in the picture when the run goes on after a crash, and no effect hides the view.</summary>
public class PoseTests
{
    public enum Crash { Train, Caught }

    static HeadlessHost WithKeys(bool reducedMotion = false) => Play.Running(beforeBoot: () =>
    {
        KeyValueStore.SetInt(managerdata.KeyKey, 10);
        KeyValueStore.SetInt(managerdata.VanKey, 3);
        KeyValueStore.SetInt(Preferences.ReducedMotionKey, reducedMotion ? 1 : 0);
    });

    /// <summary>Into a train, or caught by the guard after two stumbles; then the crash window is up.</summary>
    static void CrashBy(HeadlessHost host, Crash crash)
    {
        if (crash == Crash.Train)
        {
            CrashLoopTests.Crash(host);
            return;
        }
        Fixture.Stumble();
        host.StepSeconds(0.5f);
        Fixture.Stumble();
        Assert.True(Play.StepUntil(host, () => Play.Shown("panelseleckey"), 300));
    }

    /// <summary>Enter on the crash window, <paramref name="after"/> seconds after it came up.</summary>
    static void Continue(HeadlessHost host, float after)
    {
        host.StepSeconds(after);
        host.PressKey(Key.Enter);
        Assert.True(Play.StepUntil(host, () => Playermuving.isplay, 120), "the run did not go on");
    }

    /// <summary>Steps <paramref name="seconds"/> and returns what the pose watch found wrong on any frame.</summary>
    static List<string> Watch(HeadlessHost host, float seconds)
    {
        var watch = new PoseWatch();
        var found = new List<string>();
        for (float t = 0f; t < seconds; t += Play.Dt)
        {
            host.Step();
            if (watch.Check() is { } fault) found.Add($"{fault} at {t:F2} s");
        }
        return found;
    }

    [Theory]
    [InlineData(Crash.Train, 0f)]
    [InlineData(Crash.Train, 0.6f)]
    [InlineData(Crash.Caught, 0f)]
    [InlineData(Crash.Caught, 1.2f)]
    public void After_a_paid_continue_the_runner_runs_upright_and_in_the_picture(Crash crash, float after)
    {
        using var host = WithKeys();
        CrashBy(host, crash);
        Continue(host, after);
        var found = Watch(host, 3f);
        Assert.True(found.Count == 0, string.Join("; ", found.Distinct().Take(5)));
        Assert.True(Playermuving.isplay);
        Assert.InRange(RunnerView.Tilt(), 0f, PoseWatch.UprightWithin);
    }

    [Fact]
    public void A_second_continue_in_the_same_run_also_runs_upright()
    {
        using var host = WithKeys();
        for (int crash = 0; crash < 2; crash++)
        {
            CrashBy(host, Crash.Train);
            Continue(host, 0f);
            var found = Watch(host, 2f);
            Assert.True(found.Count == 0, $"continue {crash + 1}: " + string.Join("; ", found.Distinct().Take(5)));
        }
    }

    public enum Moment { Continue, BoardSave, Pickup }

    /// <summary>
    /// The moments that flash: a paid continue, a board taking a crash, a power-up taken. Each frame after, every
    /// drawn part of an effect is measured against the picture: none may grow over a third of its height, and with
    /// reduced motion nothing flashes at all.
    /// </summary>
    [Theory]
    [InlineData(Moment.Continue, false)]
    [InlineData(Moment.Continue, true)]
    [InlineData(Moment.BoardSave, false)]
    [InlineData(Moment.BoardSave, true)]
    [InlineData(Moment.Pickup, false)]
    [InlineData(Moment.Pickup, true)]
    public void An_effect_never_hides_the_view_and_reduced_motion_has_no_flashes(Moment moment, bool reducedMotion)
    {
        using var host = WithKeys(reducedMotion);
        switch (moment)
        {
            case Moment.Continue:
                CrashBy(host, Crash.Train);
                host.PressKey(Key.Enter);
                break;
            case Moment.BoardSave:
                host.Tap(300, 500);
                host.Step(7);
                host.Tap(300, 500);
                host.Step(2);
                Assert.True(Manageritem.van);
                CrashLoopTests.TrainAhead();
                Assert.True(Play.StepUntil(host, () => !Manageritem.van, 300));
                break;
            case Moment.Pickup:
                Fixture.Pickup(Tags.ItemGiay, Fixture.Ahead(3f));
                break;
        }
        float largest = 0f;
        int flashing = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            host.Step();
            var shown = Effects().ToList();
            if (shown.Count > 0) flashing++;
            foreach (var part in shown) largest = Math.Max(largest, ShareOfPicture(part));
        }
        Assert.True(largest <= 1f / 3f, $"an effect's part grew to {largest:P0} of the picture's height");
        if (reducedMotion) Assert.Equal(0, flashing);
        else Assert.True(flashing > 0, "nothing flashed");
    }

    /// <summary>The drawn parts of the effects now shown: the camera's burst and the flash round the runner.</summary>
    static IEnumerable<Transform> Effects()
    {
        var roots = new List<GameObject>();
        if (Play.Runner.itemeffct.ActiveInHierarchy) roots.Add(Play.Runner.itemeffct);
        foreach (var child in Play.Camera.Transform.Children)
            if (child.GameObject.ActiveInHierarchy && child.GameObject.GetComponent<BollEffcts>() != null) roots.Add(child.GameObject);
        foreach (var root in roots)
            foreach (var part in Parts(root.Transform))
                yield return part;
    }

    static IEnumerable<Transform> Parts(Transform t)
    {
        if (t.GameObject.GetComponent<MeshRenderer>() is { Enabled: true }) yield return t;
        foreach (var child in t.Children)
            if (child.GameObject.ActiveSelf)
                foreach (var part in Parts(child))
                    yield return part;
    }

    /// <summary>How much of the picture's height a part spans seen from the lens, its longest side taken as a ball.</summary>
    static float ShareOfPicture(Transform part)
    {
        var camera = Engine.Camera.Main!;
        var world = part.WorldMatrix;
        float size = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        float distance = MathF.Max(Vector3.Distance(world.Translation, camera.Transform.Position) - size / 2f, camera.NearClip);
        return size / (2f * distance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
    }
}
