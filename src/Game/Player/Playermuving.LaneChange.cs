using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's lane changes and the bounce back after a side hit.</summary>
public partial class Playermuving
{
    /// <summary>One lane towards +x.</summary>
    public IEnumerator Muvingleft() => ChangeLane(true);

    /// <summary>One lane towards −x.</summary>
    public IEnumerator Muvingright() => ChangeLane(false);

    IEnumerator ChangeLane(bool towardsPlusX)
    {
        float x = Transform.Position.X;
        if (delayleftright && (towardsPlusX ? x >= LaneWidth : x <= -LaneWidth))
        {
            yield return null;
            yield break;
        }
        if (speedmuving <= 10f) yield break;
        GameEvents.Raise(GameEvent.LaneChange);
        Soundmanager.soundmanager?.PlaySwipe();

        // Queue behind a lane change still under way.
        var poll = towardsPlusX ? PerFrameLong : PerFrameShort;
        for (int i = 0; i < 1000; i++)
        {
            yield return poll;
            var v = rb.Velocity;
            x = Transform.Position.X;
            bool flying = Manageritem.baycoin || Manageritem.baylongcoin || Manageritem.giay;
            if ((v.X >= -1f && v.X <= 1f) || (flying && (x == -LaneWidth || x == LaneWidth)))
            {
                rb.Velocity = new Vector3(0f, v.Y, 0f);
                break;
            }
        }

        // The forward nudge is along the runner's own axes; the two directions take the start on either side of it.
        bool nudge = !(Manageritem.baycoin && Manageritem.baylongcoin);
        if (towardsPlusX) poinstart = Transform.Position.X;
        if (nudge) Transform.Translate(0f, 0f, 0.2f);
        if (!towardsPlusX) poinstart = Transform.Position.X;
        float sideways = towardsPlusX ? mainvectory : -mainvectory;
        if (rb.Velocity.X == 0f)
        {
            float y = Transform.Position.Y;
            float vy;
            if (y > 3.9f && y < 4.3f) vy = 5f; // a small hop off a train roof
            else if (y <= 3.9f) vy = rb.Velocity.Y;
            else vy = Manageritem.baycoin || Manageritem.baylongcoin ? 0f : -3.5f;
            rb.Velocity = new Vector3(sideways, vy, 0f);
        }

        bool board = Manageritem.van;
        if (towardsPlusX)
        {
            stylemuving = 1;
            StartSequence(checktranformforcamfolow("left"));
            StartSequence(jumptoleftorright(board ? "amintorightvan" : "amintoright"));
        }
        else
        {
            stylemuving = 0;
            StartSequence(checktranformforcamfolow("righ"));
            StartSequence(jumptoleftorright(board ? "amintoleftvan" : "amintoleft"));
        }
        lastvectoryx = sideways;
        StartSequence(CheckStop());
    }

    /// <summary>Stops a lane change once the runner has gone one lane width.</summary>
    public IEnumerator CheckStop()
    {
        distince = 0f;
        int count = 0;
        while (true)
        {
            float vx = rb.Velocity.X;
            if (vx > -1f && vx < 1f)
                rb.Velocity = new Vector3(stylemuving == 1 ? mainvectory : -mainvectory, 0f, 0f);
            yield return CheckInterval;

            var p = Transform.Position;
            float clamped = Math.Clamp(p.X, poinstart - LaneWidth, poinstart + LaneWidth);
            if (clamped != p.X) Transform.Position = new Vector3(clamped, p.Y, p.Z);
            distince = MathF.Abs(clamped - poinstart);
            // A hair of slack: poinstart ± 2.5 need not round back to exactly 2.5 away.
            if (distince >= LaneWidth - 1e-4f)
            {
                rb.Velocity = Vector3.Zero;
                StartSequence(backtotruposison());
                yield break;
            }
            if (touchtheship)
            {
                touchtheship = false;
                yield break;
            }
            if (++count >= 20) yield break;
        }
    }

    /// <summary>Settles the runner on the nearest lane centre once its sideways motion has stopped.</summary>
    public IEnumerator backtotruposison()
    {
        yield return WaitForFixedUpdate.Instance;
        for (int i = 0; i < 300; i++)
        {
            float vx = rb.Velocity.X;
            if (vx >= -1f && vx <= 1f)
            {
                var p = Transform.Position;
                Transform.Position = new Vector3(NearestLane(p.X), p.Y, p.Z);
                break;
            }
            yield return WaitForFixedUpdate.Instance;
        }
        if (Transform.EulerAngles != Vector3.Zero) Transform.EulerAngles = Vector3.Zero;
    }

    /// <summary>The nearest lane centre; a tie goes to the smaller x.</summary>
    public static float NearestLane(float x)
    {
        float best = -LaneWidth;
        if (MathF.Abs(x) < MathF.Abs(x - best)) best = 0f;
        if (MathF.Abs(x - LaneWidth) < MathF.Abs(x - best)) best = LaneWidth;
        return best;
    }

    /// <summary>Tells the follow camera when a lane change has carried the runner across.</summary>
    public IEnumerator checktranformforcamfolow(string style)
    {
        bool left = style == "left";
        if (!left && style != "righ") yield break;
        for (int i = 0; i < 200; i++)
        {
            yield return CameraCheckInterval;
            float x = Transform.Position.X;
            float vx = rb.Velocity.X;
            bool crossed = left ? x >= 1.5f || (x > -1.5f && x < 0.2f) : x <= -1.5f || (x > -0.02f && x < 1.5f);
            if (crossed)
            {
                var cam = Camerafolow.camfolowplayer;
                if (cam != null) cam.StartSequence(left ? cam.delaytofolowleft() : cam.delaytofolowright());
                break;
            }
            if (left ? vx < -1f : vx > 1f) break;
        }
        yield return null;
    }

    /// <summary>Plays the side-step pose of a lane change for its time.</summary>
    public IEnumerator jumptoleftorright(string stylemuving)
    {
        string name;
        WaitForSeconds hold;
        switch (stylemuving)
        {
            case "amintoright": name = AnimBools.MuvingToRight; hold = StepRight; break;
            case "amintoleft": name = AnimBools.MuvingToLeft; hold = StepLeft; break;
            case "amintorightvan": name = AnimBools.PhaiTruot; hold = BoardStep; break;
            case "amintoleftvan": name = AnimBools.TraiTruot; hold = BoardStep; break;
            default: yield break;
        }
        animationPlayer.SetBool(name, true);
        yield return hold;
        animationPlayer.SetBool(name, false);
    }

    /// <summary>After a side hit during a change towards +x: back to where it began.</summary>
    public IEnumerator backlastpositionright() => BounceBack(towardsPlusX: false);

    /// <summary>After a side hit during a change towards −x: back to where it began.</summary>
    public IEnumerator backlastpositionleft() => BounceBack(towardsPlusX: true);

    IEnumerator BounceBack(bool towardsPlusX)
    {
        for (int i = 0; i < 1000; i++)
        {
            var p = Transform.Position;
            float x = towardsPlusX
                ? Math.Clamp(p.X, poinstart - LaneWidth, poinstart)
                : Math.Clamp(p.X, poinstart, poinstart + LaneWidth);
            if (x != p.X) Transform.Position = new Vector3(x, p.Y, p.Z);
            if (towardsPlusX ? x >= poinstart : x <= poinstart)
            {
                rb.Velocity = Vector3.Zero;
                yield break;
            }
            yield return PerFrameLong;
        }
        rb.Velocity = Vector3.Zero;
    }
}
