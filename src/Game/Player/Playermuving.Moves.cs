/*
 * Starts the runner's jump and roll by setting velocity, global gravity, animator flags and
 * capsule shape, then leaves the motion to physics. Jump hands over to FixJump, which checks the
 * launch, and with sneakers also to delayforjumpdow, which caps the height. Jump closes alowjupm
 * and nothing here reopens it. Muvingdow must run as a sequence, since it undoes the crouch after
 * a wait.
 */
using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's jump and roll.</summary>
public partial class Playermuving
{
    public void Jump()
    {
        if (Manageritem.baylongcoin || Manageritem.baycoin || !alowjupm) return;
        GameEvents.Raise(GameEvent.Jump);
        animationPlayer.SetBool(AnimBools.Cash, false);
        animationPlayer.SetBool(AnimBools.Die, false);
        alowjupm = false;
        Transform.Translate(0f, 0f, 0.2f);
        Soundmanager.soundmanager?.PlaySwipe();
        jupamin();
        emty.emtyplayer?.jump();
        if (Manageritem.giay)
        {
            // Speed 27 against gravity 15 would rise about 24 units (27² / 30), hence the cut in
            // delayforjumpdow.
            rb.Velocity = new Vector3(0f, 27f, 0f);
            Physics.Gravity = SneakerJumpGravity;
            StartSequence(delayforjumpdow());
        }
        else
        {
            rb.Velocity = new Vector3(0f, 15f, 0f);
            // Speed 15 against gravity 40 peaks about 2.8 units up (15² / 80).
            Physics.Gravity = NormalJumpGravity;
        }
        animationPlayer.SetBool(AnimBools.Down, false);
        StartSequence(FixJump());
    }

    /// <summary>Re-applies the take-off for a few frames in case a contact swallowed it.</summary>
    public IEnumerator FixJump()
    {
        for (int i = 0; i < 20; i++)
        {
            yield return PerFrame;
            // Upward speed above 1 means the take-off held.
            if (rb.Velocity.Y > 1f)
            {
                alowjupm = false;
                yield break;
            }
            rb.Velocity = new Vector3(0f, 15f, 0f);
        }
    }

    /// <summary>Ends the rise of a super-sneaker jump at height 7; later falls are gentler.</summary>
    public IEnumerator delayforjumpdow()
    {
        for (int i = 0; i < 200; i++)
        {
            yield return PerFrameLong;
            // With tranformlimzcheckjump at 0.8 the cut comes at 7.8. If 200 waits pass below
            // that, the jump gravity stays.
            if (Transform.Position.Y >= tranformlimzcheckjump + 7f)
            {
                rb.Velocity = Vector3.Zero;
                Physics.Gravity = SneakerFallGravity;
                yield break;
            }
        }
    }

    public void jupamin() => animationPlayer.SetBool(AnimBools.Jump, true);

    public void runamin()
    {
        animationPlayer.SetBool(AnimBools.Jump, false);
        emty.emtyplayer?.ExitJump();
    }

    /// <summary>Roll: crouched for 0.5 s, pulled down if in the air.</summary>
    public IEnumerator Muvingdow()
    {
        Soundmanager.soundmanager?.PlaySwipe();
        if (Manageritem.baylongcoin || Manageritem.baycoin) yield break;
        GameEvents.Raise(GameEvent.Roll);
        animationPlayer.SetBool(AnimBools.Die, false);
        SetCapsuleCrouched();
        if (Manageritem.van)
        {
            SetVan(false);
            downvan.SetActive(true);
            animationPlayer.SetBool(AnimBools.DownHaveVan, true);
        }
        else animationPlayer.SetBool(AnimBools.Nam, true);
        // Replaces any upward speed, so a roll in mid-jump starts falling at once.
        rb.Velocity = new Vector3(0f, Manageritem.giay ? -15f : -10f, 0f);
        yield return RollTime;
        // With super sneakers the crouched capsule is the normal shape.
        if (!Manageritem.giay) SetCapsuleStanding();
        // Read again after the wait: a board lost during the roll stays hidden, and RunStep puts
        // downvan away.
        if (Manageritem.van)
        {
            SetVan(true);
            downvan.SetActive(false);
        }
        animationPlayer.SetBool(AnimBools.Nam, false);
        animationPlayer.SetBool(AnimBools.DownHaveVan, false);
    }
}
