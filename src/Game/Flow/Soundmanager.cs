using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The sound player: one source per event, found by name among its children; effects obey the sound setting.</summary>
public class Soundmanager : Behaviour
{
    public static Soundmanager? soundmanager;

    /// <summary>Pitch of the next coin sound; the coin's own pickup effect plays at it.</summary>
    public static float pitchsound = 0.75f;

    // Child names of the nine sources.
    public const string Background = "backgroud";
    public const string Police = "police";
    public const string Slide = "slide";
    public const string Coin = "coin";
    public const string Rung = "rung";
    public const string GetItem = "Getitem";
    public const string UiClick = "Uiclick";
    public const string PlayAgianName = "PlayAgian";
    public const string NewHighscore = "newhighscore";

    public AudioSource backgrod = null!;
    public AudioSource police = null!;
    public AudioSource slide = null!;
    public AudioSource coin = null!;
    public AudioSource rung = null!;
    public AudioSource Getitem = null!;
    public AudioSource UIclick = null!;
    public AudioSource PlayAgian = null!;
    public AudioSource newhighscore = null!;

    protected override void Start()
    {
        backgrod = Source(Background);
        police = Source(Police);
        slide = Source(Slide);
        coin = Source(Coin);
        rung = Source(Rung);
        Getitem = Source(GetItem);
        UIclick = Source(UiClick);
        PlayAgian = Source(PlayAgianName);
        newhighscore = Source(NewHighscore);
        soundmanager = this;
        backgrod.Pause();
        Button.AnyClick = ClickSound;
    }

    /// <summary>Every button in the scene clicks when pressed.</summary>
    static readonly Action ClickSound = () => soundmanager?.OpenSoundClic();

    AudioSource Source(string name) => Transform.Find(name)!.GameObject.GetComponent<AudioSource>()!;

    /// <summary>Only exactly 1 means sound on; any other value keeps effects silent.</summary>
    static bool SoundOn => managerdata.manager!.getsetting() == 1;

    /// <summary>Music follows the setting: 1 plays it, 0 pauses it, anything else leaves it as it is.</summary>
    public void PlayBackgroudSound()
    {
        int setting = managerdata.manager!.getsetting();
        if (setting == 1) PlayMusic();
        else if (setting == 0) backgrod.Pause();
    }

    public void PlayPoliceSound() => PlayIfOn(police);
    public void PlaySwipe() => PlayIfOn(slide);
    public void Playruang() => PlayIfOn(rung);
    public void Getitemplay() => PlayIfOn(Getitem);
    public void OpenSoundClic() => PlayIfOn(UIclick);
    public void PlayAgain() => PlayIfOn(PlayAgian);
    public void PlaynewHighscore() => PlayIfOn(newhighscore);

    /// <summary>Raises the pitch of the coin sound, which the coin's own effect plays; back to 0.75 once it reaches 1.3.</summary>
    public void PlayCoinSound()
    {
        if (!SoundOn) return;
        pitchsound += 0.01f;
        if (pitchsound >= 1.3f) pitchsound = 0.75f;
    }

    /// <summary>Plays the coin source whatever the setting; nothing calls it.</summary>
    public void PlayOnCoin() => coin.Play();

    /// <summary>Pausing the game pauses the music and the police sound whatever the setting.</summary>
    public void Pause()
    {
        backgrod.Pause();
        police.Pause();
    }

    /// <summary>Resuming plays the music again only with sound on.</summary>
    public void Continued()
    {
        if (SoundOn) PlayMusic();
    }

    /// <summary>Carries on from a pause and leaves music that is already playing alone, so a switch never restarts it.</summary>
    void PlayMusic()
    {
        if (backgrod.IsPaused) backgrod.UnPause();
        else if (!backgrod.IsPlaying) backgrod.Play();
    }

    /// <summary>An effect asked for, by its source's name, heard or not: what it tells is shown too.</summary>
    public static event Action<string>? Sounded;

    static void PlayIfOn(AudioSource source)
    {
        Sounded?.Invoke(source.GameObject.Name);
        if (SoundOn) source.Play();
    }
}
