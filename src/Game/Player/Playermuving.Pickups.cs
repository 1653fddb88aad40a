using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's pickups: coins, keys, the mystery box, the power-ups and the models that show them, and the camera zones.</summary>
public partial class Playermuving
{
    static readonly WaitForSeconds FlashTime = new(0.6f);

    protected override void OnTriggerEnter(Collider other)
    {
        // The head point lies inside the capsule, so both enter a trigger: what is taken leaves the physics at
        // once and counts only once, and what stays is the same either time.
        var obj = other.GameObject;
        string tag = obj.Tag;
        var track = Makesupway.makemap;
        var flow = UImanager.uimanager;
        var data = managerdata.manager!;

        if (tag == Tags.BackMap)
        {
            SetRigHeight(1f);
            track?.StartSequence(track.CreaTeCoinInmap5());
        }
        if (tag == Tags.Down) animationPlayer.SetBool(AnimBools.Jump, true);
        if (tag == Tags.Coin) TakeCoin(obj);
        if (tag == Tags.ItemGiay)
        {
            GetGiay();
            GameObject.Destroy(obj);
            flow?.StartSequence(flow.delayslideritemgiay(data.GetDataItemGiay() * 5 + 40));
        }
        if (tag == Tags.X2Coin)
        {
            Flash();
            Soundmanager.soundmanager?.Getitemplay();
            GameObject.Destroy(obj);
            flow?.StartSequence(flow.delayslideritemx2(data.GetDataItemX2() * 10 + 40));
        }
        if (tag == Tags.NamCham)
        {
            GetIkmagnet();
            GameObject.Destroy(obj);
            flow?.StartSequence(flow.delayslideritemhut(data.GetDataItemMagnet() * 10 + 40));
        }
        if (tag == Tags.Bay && allowcall)
        {
            GameObject.Destroy(obj);
            Flash();
            IKanimation.iklegth1 = 1f;
            IKanimation.iklegth = 1f;
            Soundmanager.soundmanager?.Getitemplay();
            rb.Velocity = Vector3.Zero;
            allowcall = false;
            StartSequence(delaydestroiitem());
            track?.StartSequence(track.creacoinforitemfly(obj.Transform.Position.Z + 40f));
            Manageritem.baycoin = true;
        }
        if (tag == Tags.HopQua)
        {
            Flash();
            Soundmanager.soundmanager?.Getitemplay();
            Manageritem.box = true;
            GameObject.Destroy(obj);
        }
        if (tag == Tags.Key)
        {
            Soundmanager.soundmanager?.Getitemplay();
            Flash();
            data.savekey(1);
            GameObject.Destroy(obj);
        }
        if (tag == Tags.BayCao)
        {
            animationPlayer.SetBool(AnimBools.Van, false);
            track?.StartSequence(track.createcoinforitemflylong(obj.Transform.Position.Z + 50f));
            if (Manageritem.baycoin)
            {
                // The headstart takes over from the jetpack at the height it has reached.
                Manageritem.baycoin = false;
                IKanimation.IKMAGNET?.Deleteikbay();
                animationPlayer.SetBool(AnimBools.Bay, false);
                rb.Mass = 1f;
                rb.UseGravity = false;
                baycao.SetActive(false);
            }
            Flash();
            Soundmanager.soundmanager?.Getitemplay();
            allowcall = false;
            GameObject.Destroy(obj);
            StartSequence(delaydestroiitemlong());
        }
        if (tag == Tags.Van)
        {
            Flash();
            Soundmanager.soundmanager?.Getitemplay();
            data.savevan(1);
            StartSequence(delayfordestroiitemmain());
            GameObject.Destroy(obj);
        }
        if (tag == Tags.DowLeft)
        {
            DipCamera("down");
            SetRigHeight(0f);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        string tag = other.GameObject.Tag;
        if (tag == Tags.BackMap) SetRigHeight(1f);
        // A coin counts only on entry.
        if (tag == Tags.Coin) GameObject.Destroy(other.GameObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var obj = other.GameObject;
        string tag = obj.Tag;
        if (tag == Tags.BackMap) SetRigHeight(3f);
        if (tag == Tags.DowLeft)
        {
            DipCamera("up");
            SetRigHeight(3f);
        }
        if (tag == Tags.Coin) GameObject.Destroy(obj);
    }

    void TakeCoin(GameObject coin)
    {
        Soundmanager.soundmanager?.PlayCoinSound();
        var sparkle = GameObject.Instantiate(destroicoin, coin.Transform.Position, Transform.Rotation);
        sparkle.Transform.SetParent(Transform, true);
        if (coin.Name == Names.CoinEnd) StartSequence(exitdelaydestroiitem());
        if (coin.Name == Names.CoinEndTem2) StartSequence(exitdelaydestroiitemlong());
        GameObject.Destroy(coin);
        UImanager.coin += Manageritem.x2coin ? 2 : 1;
    }

    static void DipCamera(string value)
    {
        var cam = Camerafolow.camfolowplayer;
        cam?.StartSequence(cam.dowcamera(value));
    }

    void Flash()
    {
        if (!Preferences.ReducedMotion) StartSequence(EffectWenHavaeItem());
    }

    /// <summary>The flash around the runner at every power-up pickup.</summary>
    public IEnumerator EffectWenHavaeItem()
    {
        itemeffct.SetActive(true);
        yield return FlashTime;
        itemeffct.SetActive(false);
    }

    /// <summary>Super sneakers on: crouched capsule, springy run, sneakers on the feet.</summary>
    public void GetGiay()
    {
        Flash();
        Soundmanager.soundmanager?.Getitemplay();
        SetCapsuleCrouched();
        animationPlayer.SetBool(AnimBools.RunGiay, true);
        SetSneakers(true);
    }

    /// <summary>Coin magnet on: the right hand holds it out.</summary>
    public void GetIkmagnet()
    {
        Flash();
        Soundmanager.soundmanager?.Getitemplay();
        IKanimation.iklegth = 1f;
        var ik = IKanimation.IKMAGNET;
        if (ik != null) ik.positionRighHand = ik.positionmangnetl;
        SetMagnet(true);
    }

    /// <summary>Deploys a hoverboard if the stock holds one.</summary>
    public IEnumerator delayfordestroiitemmain()
    {
        if (managerdata.manager!.getvan() <= 0) yield break;
        setalowvan();
        var flow = UImanager.uimanager;
        flow?.StartSequence(flow.delayslideritem(0, Tags.Van));
        yield return null;
    }

    /// <summary>Takes one board from the stock and puts the runner on it.</summary>
    public void setalowvan()
    {
        managerdata.manager!.savevan(-1);
        SetVan(true);
        animationPlayer.SetBool(AnimBools.Van, true);
        gocquay = Transform.EulerAngles;
        playermodol.Transform.Translate(0f, 0.3f, 0f);
    }

    /// <summary>A power-up's timer has run out: its pose and models go, its flag is cleared.</summary>
    public void stopanimationitem(string nameitemanimation, string nameitem)
    {
        animationPlayer.SetBool(nameitemanimation, false);
        switch (nameitem)
        {
            case Tags.Van:
                playermodol.Transform.EulerAngles = gocquay;
                playermodol.Transform.Translate(0f, -0.8f, 0f);
                Manageritem.van = false;
                animationPlayer.SetBool(AnimBools.Van, false);
                SetVan(false);
                break;
            case "giay":
                Manageritem.giay = false;
                animationPlayer.SetBool(AnimBools.RunGiay, false);
                giayleft.SetActive(false);
                downvan.SetActive(false);
                giayrigh.SetActive(false);
                break;
            case Tags.X2Coin:
                Manageritem.x2coin = false;
                break;
            case "hutcoin":
                SetMagnet(false);
                IKanimation.iklegth = 0f;
                Manageritem.hutcoin = false;
                break;
            case "jupm":
                Manageritem.baycoin = false;
                break;
        }
    }

    /// <summary>Shows or hides the board models of the three characters together.</summary>
    public void SetVan(bool value)
    {
        van.SetActive(value);
        vangirl.SetActive(value);
        vangau.SetActive(value);
    }

    /// <summary>Shows or hides the headstart models together.</summary>
    public void SetFLyLong(bool style)
    {
        baycaodai.SetActive(style);
        baycaodai1.SetActive(style);
        baycaodai2.SetActive(style);
    }

    void SetSneakers(bool value)
    {
        giayleft.SetActive(value);
        giayrigh.SetActive(value);
    }

    void SetMagnet(bool value)
    {
        magnet.SetActive(value);
        magnet1.SetActive(value);
        magnet2.SetActive(value);
    }

    /// <summary>Off the ground for a flight: the runner's own colliders, and its side objects.</summary>
    void SetFlightColliders(bool value)
    {
        capsule.Enabled = value;
        headCollider.Enabled = value;
    }

    void SetSideChecks(bool value)
    {
        Rightcheck.SetActive(value);
        LeftCheck.SetActive(value);
    }

    /// <summary>A flight starts: the board is discarded (its timer ends on its own).</summary>
    void DropBoard()
    {
        playermodol.Transform.EulerAngles = gocquay;
        Manageritem.van = false;
        animationPlayer.SetBool(AnimBools.Van, false);
        SetVan(false);
    }
}
