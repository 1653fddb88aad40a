namespace YardRunner.Engine.Tests;

public class InputTests
{
    sealed class Reader : Behaviour
    {
        public List<string> Seen = null!;
        protected internal override void Update()
        {
            var line = new List<string>();
            if (Input.GetKeyDown(Key.Space)) line.Add("space down");
            if (Input.GetKey(Key.Space)) line.Add("space held");
            if (Input.GetKeyUp(Key.Space)) line.Add("space up");
            if (Input.GetPadDown(PadButton.South)) line.Add("pad down");
            if (Input.GetPadUp(PadButton.South)) line.Add("pad up");
            if (Input.PointerDown) line.Add("pointer down");
            if (Input.PointerHeld) line.Add("pointer held");
            if (Input.PointerUp) line.Add("pointer up");
            if (Input.WheelDelta != 0f) line.Add("wheel " + Input.WheelDelta);
            Seen.Add(string.Join(", ", line));
        }
    }

    [Fact]
    public void Presses_and_releases_show_for_exactly_one_frame()
    {
        var seen = new List<string>();
        var host = new HeadlessHost(new SceneGame(() => new GameObject("reader").AddComponent<Reader>().Seen = seen));
        host.Step();
        seen.Clear();

        host.HoldKey(Key.Space);
        host.HoldPad(PadButton.South);
        host.Step(2);
        host.ReleaseKey(Key.Space);
        host.ReleasePad(PadButton.South);
        host.Step(2);
        host.Press(10f, 10f);
        host.Move(20f, 20f);
        host.Release(20f, 20f);
        host.Step();

        Assert.Equal(
        [
            "space down, space held, pad down", "space held", "space up, pad up", "",
            "pointer down, pointer held", "pointer held", "pointer up", "",
        ], seen);
    }
}
