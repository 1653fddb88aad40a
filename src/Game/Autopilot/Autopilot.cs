using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// A player bot: it presses Play in the menu and, during a run, reads the obstacles ahead in its lane and the
/// two others and presses the keys a player would: a lane change round a train or pier, a jump over a low
/// barrier, a roll under a high one. It plays only through the input frame, on any host.
/// </summary>
public sealed class Autopilot : IInputFilter
{
    /// <summary>How far ahead it looks, in seconds of running.</summary>
    const float LookAheadSeconds = 1.6f;
    /// <summary>Half the width of the path the runner sweeps, with a little room.</summary>
    const float PathHalfWidth = 0.65f;
    /// <summary>Game time between two key presses, so each one is taken on its own.</summary>
    const float Cooldown = 0.22f;
    /// <summary>What may be jumped: a top this far above the feet at most.</summary>
    const float JumpableTop = 1.3f;
    /// <summary>What may be rolled under: a bottom this far above the feet at least.</summary>
    const float RollableBottom = 1.1f;
    /// <summary>The runner's feet below its centre.</summary>
    const float FeetBelowCentre = 0.965f;
    const float RunnerHeight = 1.77f;

    enum Kind { None, Jump, Roll, Block, Ramp }

    /// <summary>What comes first in a lane, and how far off the first thing that cannot be jumped or rolled is.</summary>
    struct Threat
    {
        public Kind Kind;
        public float Distance;
        public float Block;
    }

    List<Collider> found = new();
    Threat[] lanes = new Threat[3];
    Key? held;
    bool tapping;
    Vector2 tapAt;
    float readyAt;
    float screenReadyAt;
    ScreenKeys? lastScreen;
    int pressesHere;

    /// <summary>Moves the bot has made, for benches and soak tests.</summary>
    public int Moves { get; private set; }

    /// <summary>Runs the bot on every frame from now on, until <see cref="Disengage"/> or a fresh process.</summary>
    public static Autopilot Engage()
    {
        var bot = new Autopilot();
        Input.Filter = bot;
        return bot;
    }

    public static void Disengage() => Input.Filter = null;

    public void Filter(ref InputFrame frame)
    {
        // A key or a tap is held for one frame and let go on the next, as a quick press.
        if (held is Key down)
        {
            frame.SetKey(down, false);
            held = null;
            return;
        }
        if (tapping)
        {
            frame.Pointer = tapAt;
            frame.PointerHeld = false;
            frame.PointerReleased = true;
            tapping = false;
            return;
        }
        if (!Playermuving.isplay)
        {
            // Screens outside a run may hold the game still (time scale 0), so they are paced in real time.
            if (Time.RealTime >= screenReadyAt) OutOfRun(ref frame);
            return;
        }
        if (Time.GameTime < readyAt) return;

        var runner = Playermuving.player;
        if (runner == null || Playermuving.speedmuving <= 10f || runner.Transform.Position.Z <= 1f) return;
        if (Choose(runner) is not Key key) return;
        frame.SetKey(key, true);
        held = key;
        Moves++;
        readyAt = Time.GameTime + Cooldown;
    }

    /// <summary>Play in the menu is tapped; on the other screens (crash window, new best, end of run) Enter takes the main button.</summary>
    void OutOfRun(ref InputFrame frame)
    {
        var play = UImanager.uimanager?.btnplay;
        if (play != null && play.IsActiveAndEnabled && Ui.ScreenCentreOf(play.GameObject) is { } centre)
        {
            tapAt = centre;
            frame.Pointer = centre;
            frame.PointerHeld = true;
            frame.PointerPressed = true;
            tapping = true;
            screenReadyAt = Time.RealTime + 1f;
            return;
        }
        var screen = ScreenKeys.Current;
        // The run display between a crash and the next screen: nothing to press yet.
        if (screen == null || screen.KeepsMoveKeys) return;
        // A screen still up after its main button was pressed twice wants leaving (a box opened, say): Esc,
        // and only Esc from then on, since another press of the main button may hold the screen again.
        pressesHere = screen == lastScreen ? pressesHere + 1 : 1;
        lastScreen = screen;
        Key key;
        if (pressesHere > 2 && screen.Back != null) key = Key.Escape;
        else if (screen.DefaultButton is { IsActiveAndEnabled: true, Interactable: true }) key = Key.Enter;
        else return;
        frame.SetKey(key, true);
        held = key;
        screenReadyAt = Time.RealTime + 1f;
    }

    Key? Choose(Playermuving runner)
    {
        var p = runner.Transform.Position;
        float speed = Playermuving.speedmuving;
        float feet = p.Y - FeetBelowCentre;
        float reach = speed * LookAheadSeconds;
        Physics.OverlapStatic(new Vector3(-4f, feet - 0.5f, p.Z - 1f), new Vector3(4f, feet + 4f, p.Z + reach), found);

        float laneX = Playermuving.NearestLane(p.X);
        // Mid-way between lanes: let the change finish first.
        if (MathF.Abs(p.X - laneX) > 0.3f) return null;
        int here = LaneIndex(laneX);
        for (int i = 0; i < 3; i++) lanes[i] = Ahead(LaneX(i), p.Z, feet);

        var now = lanes[here];
        float horizon = speed * 1.1f;
        bool grounded = runner.alowjupm;

        // On a train roof near its end: over to a roof beside that goes on, else jump off towards the next one.
        float roofLeft = grounded && feet > 2f ? RoofEnd(p.X, p.Z, feet) - p.Z : float.MaxValue;
        if (roofLeft < speed * 0.5f)
        {
            for (int step = -1; step <= 1; step += 2)
            {
                int lane = here + step;
                if (lane < 0 || lane > 2) continue;
                float beside = RoofEnd(LaneX(lane), p.Z, feet) - p.Z;
                if (beside < float.MaxValue / 2f && beside > roofLeft + 4f) return step < 0 ? Key.Left : Key.Right;
            }
            if (roofLeft < speed * 0.12f) return Key.Up;
        }

        if (now.Distance > horizon) return null;

        // The lane that stays passable longest, then clear longest; one lane at a time, never across a side.
        int best = -1;
        float bestScore = Score(now, horizon) + 2f;
        for (int i = 0; i < 3; i++)
        {
            if (i == here) continue;
            int step = i > here ? 1 : -1;
            float score = Score(lanes[i], horizon);
            if (score <= bestScore || !SideFree(here + step, p.Z, feet)) continue;
            if (i != here + step && lanes[here + step].Block < 3f) continue;
            best = i;
            bestScore = score;
        }
        // A lane change takes about 3 units of running; closer than that, meet a bar where it is.
        // In the air the lanes are read at the wrong height, so only a block ahead moves it sideways.
        bool change = best >= 0 && (now.Kind == Kind.Block || (now.Distance > 4.5f && grounded));
        if (change) return best < here ? Key.Left : Key.Right;

        bool crouched = runner.GetComponent<CapsuleCollider>()!.Height < 1.5f;
        if (now.Kind == Kind.Jump && now.Distance < speed * 0.3f && grounded) return Key.Up;
        // Late, so one roll also takes a second bar close behind; a roll under way is not restarted.
        if (now.Kind == Kind.Roll && now.Distance < speed * 0.15f && !crouched) return Key.Down;
        return null;
    }

    /// <summary>Where the roofs the runner stands on end, cars joined end to end counting as one; far off when on none.</summary>
    float RoofEnd(float x, float z, float feet)
    {
        float end = z;
        bool onRoof = false;
        for (bool grew = true; grew;)
        {
            grew = false;
            for (int i = 0; i < found.Count; i++)
            {
                var c = found[i];
                if (c.Tag != Tags.HeadShip || c.BoundsMax.X < x - 0.3f || c.BoundsMin.X > x + 0.3f) continue;
                if (MathF.Abs(c.BoundsMax.Y - feet) > 0.35f || c.BoundsMin.Z > end + 0.5f || c.BoundsMax.Z <= end) continue;
                end = c.BoundsMax.Z;
                grew = true;
                onRoof = true;
            }
        }
        return onRoof ? end : float.MaxValue;
    }

    /// <summary>A block near is worst; a lane passable to the horizon ranks by how far it stays clear.</summary>
    static float Score(Threat t, float horizon) => t.Block < horizon ? t.Block : horizon + MathF.Min(t.Distance, horizon);

    /// <summary>The first thing in the runner's way in the lane at <paramref name="x"/>.</summary>
    Threat Ahead(float x, float z, float feet)
    {
        var first = new Threat { Kind = Kind.None, Distance = float.MaxValue, Block = float.MaxValue };
        float rampAt = float.MaxValue;
        for (int i = 0; i < found.Count; i++)
        {
            var c = found[i];
            if (!Relevant(c, x - PathHalfWidth, x + PathHalfWidth, feet)) continue;
            float distance = c.BoundsMin.Z - (z + 0.46f);
            if (c.BoundsMax.Z < z - 0.3f) continue;
            string tag = c.Tag;
            if (tag == Tags.UpCamera)
            {
                rampAt = MathF.Min(rampAt, distance);
                continue;
            }
            var kind = Classify(c, tag, feet);
            distance = MathF.Max(distance, 0f);
            if (kind == Kind.Block) first.Block = MathF.Min(first.Block, distance);
            if (distance < first.Distance)
            {
                first.Kind = kind;
                first.Distance = distance;
            }
        }
        // A ramp in front of a train carries the runner up onto its roofs: passable, but the roofs end somewhere.
        if (rampAt < first.Distance) return new Threat { Kind = Kind.Ramp, Distance = MathF.Max(rampAt, 0f), Block = float.MaxValue };
        return first;
    }

    static Kind Classify(Collider c, string tag, float feet)
    {
        if (tag != Tags.Die) return Kind.Block;
        float top = c.BoundsMax.Y - feet;
        float bottom = c.BoundsMin.Y - feet;
        if (top <= JumpableTop) return Kind.Jump;
        if (bottom >= RollableBottom) return Kind.Roll;
        return Kind.Block;
    }

    /// <summary>Nothing beside the runner in the lane it would step into.</summary>
    bool SideFree(int lane, float z, float feet)
    {
        float x = LaneX(lane);
        for (int i = 0; i < found.Count; i++)
        {
            var c = found[i];
            if (!Relevant(c, x - 1.3f, x + 1.3f, feet) || c.Tag == Tags.UpCamera) continue;
            if (c.BoundsMax.Z >= z - 1.5f && c.BoundsMin.Z <= z + 3f) return false;
        }
        return true;
    }

    /// <summary>An obstacle part across [x0, x1] at the height the runner's body passes.</summary>
    static bool Relevant(Collider c, float x0, float x1, float feet)
    {
        if (c.BoundsMax.X < x0 || c.BoundsMin.X > x1) return false;
        if (c.BoundsMax.Y < feet + 0.3f || c.BoundsMin.Y > feet + RunnerHeight + 0.1f) return false;
        string tag = c.Tag;
        return tag == Tags.Die || tag == Tags.Ship || tag == Tags.ShipNotDie || tag == Tags.ThanhChan
            || tag == Tags.Cau || tag == Tags.HeadShip || tag == Tags.UpCamera;
    }

    static float LaneX(int lane) => (lane - 1) * Playermuving.LaneWidth;

    static int LaneIndex(float laneX) => laneX < 0f ? 0 : laneX > 0f ? 2 : 1;
}
