using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's pickups: coins, keys, the mystery box, the power-ups and the models that show them, and the camera zones.</summary>
public partial class Playermuving
{
    static readonly WaitForSeconds FlashTime = new(0.6f);

    /// <summary>What a pickup shows and does besides its action.</summary>
    [Flags]
    enum Taken { None = 0, Flash = 1, Sound = 2, Destroy = 4, Item = Flash | Sound | Destroy }

    /// <summary>A power-up's bar, started with the saved level × <see cref="PerLevel"/> + 40.</summary>
    readonly record struct PowerUpTimer(Func<UImanager, int, IEnumerator> Start, Func<managerdata, int> Level, int PerLevel);

    /// <summary>What entering a trigger of one tag does, in this order: the power-up's event, flash, sound, action, destroy, timer.</summary>
    readonly record struct Pickup(string Tag, Taken Taken, Action<Playermuving, GameObject>? Act = null, PowerUpTimer? Timer = null, Func<Playermuving, bool>? When = null, PowerUpKind? PowerUp = null);

    // Every tag is tested in this order, the camera zones among them. GetGiay and GetIkmagnet flash and play
    // the sound themselves: a second pickup's timer calls them again.
    static readonly Pickup[] Pickups =
    {
        new(Tags.BackMap, Taken.None, (p, _) => p.EnterBackMap()),
        new(Tags.Down, Taken.None, (p, _) => p.animationPlayer.SetBool(AnimBools.Jump, true)),
        new(Tags.Coin, Taken.None, (p, coin) => p.TakeCoin(coin)),
        new(Tags.ItemGiay, Taken.Destroy, (p, _) => p.GetGiay(), new((u, v) => u.delayslideritemgiay(v), d => d.GetDataItemGiay(), 5), PowerUp: PowerUpKind.Sneakers),
        new(Tags.X2Coin, Taken.Item, Timer: new((u, v) => u.delayslideritemx2(v), d => d.GetDataItemX2(), 10), PowerUp: PowerUpKind.DoubleCoins),
        new(Tags.NamCham, Taken.Destroy, (p, _) => p.GetIkmagnet(), new((u, v) => u.delayslideritemhut(v), d => d.GetDataItemMagnet(), 10), PowerUp: PowerUpKind.Magnet),
        new(Tags.Bay, Taken.Item, (p, jetpack) => p.TakeJetpack(jetpack), When: p => p.allowcall, PowerUp: PowerUpKind.Jetpack),
        new(Tags.HopQua, Taken.Item, (_, _) => Manageritem.box = true),
        new(Tags.Key, Taken.Item, (_, _) => managerdata.manager!.savekey(1)),
        new(Tags.BayCao, Taken.Item, (p, headstart) => p.TakeHeadstart(headstart), PowerUp: PowerUpKind.Headstart),
        new(Tags.Van, Taken.Item, (p, _) => p.TakeBoard(), PowerUp: PowerUpKind.Hoverboard),
        new(Tags.DowLeft, Taken.None, (p, _) => p.EnterDip()),
    };

    protected override void OnTriggerEnter(Collider other)
    {
        // The head point lies inside the capsule, so both enter a trigger: what is taken leaves the physics at
        // once and counts only once, and what stays is the same either time.
        var obj = other.GameObject;
        string tag = obj.Tag;
        foreach (var pickup in Pickups)
        {
            if (pickup.Tag != tag || (pickup.When is { } when && !when(this))) continue;
            if (pickup.PowerUp is { } kind) GameEvents.PowerUp(kind);
            if (pickup.Taken.HasFlag(Taken.Flash)) Flash();
            if (pickup.Taken.HasFlag(Taken.Sound)) Soundmanager.soundmanager?.Getitemplay();
            pickup.Act?.Invoke(this, obj);
            if (pickup.Taken.HasFlag(Taken.Destroy)) GameObject.Destroy(obj);
            if (pickup.Timer is { } timer && UImanager.uimanager is { } flow)
                flow.StartSequence(timer.Start(flow, timer.Level(managerdata.manager!) * timer.PerLevel + 40));
        }
    }

    void EnterBackMap()
    {
        SetRigHeight(1f);
        var track = Makesupway.makemap;
        track?.StartSequence(track.CreaTeCoinInmap5());
    }

    void EnterDip()
    {
        DipCamera("down");
        SetRigHeight(0f);
    }

    void TakeJetpack(GameObject jetpack)
    {
        // Both hands on the jetpack.
        IKanimation.iklegth1 = 1f;
        IKanimation.iklegth = 1f;
        rb.Velocity = Vector3.Zero;
        allowcall = false;
        StartSequence(delaydestroiitem());
        var track = Makesupway.makemap;
        track?.StartSequence(track.creacoinforitemfly(jetpack.Transform.Position.Z + 40f));
        Manageritem.baycoin = true;
    }

    void TakeHeadstart(GameObject headstart)
    {
        animationPlayer.SetBool(AnimBools.Van, false);
        var track = Makesupway.makemap;
        track?.StartSequence(track.createcoinforitemflylong(headstart.Transform.Position.Z + 50f));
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
        allowcall = false;
        StartSequence(delaydestroiitemlong());
    }

    void TakeBoard()
    {
        managerdata.manager!.savevan(1);
        StartSequence(delayfordestroiitemmain());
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
        int worth = Manageritem.x2coin ? 2 : 1;
        UImanager.coin += worth;
        GameEvents.Coins(worth);
    }

    static void DipCamera(string value)
    {
        var cam = Camerafolow.camfolowplayer;
        cam?.StartSequence(cam.dowcamera(value));
    }

    /// <summary>The flash round the runner, unless the player asked for reduced motion.</summary>
    public void Flash()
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
        MountBoard();
    }

    /// <summary>Puts the runner on a board already paid for: a second board taking over from the first mounts again.</summary>
    public void MountBoard()
    {
        GameEvents.Raise(GameEvent.BoardRide);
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
