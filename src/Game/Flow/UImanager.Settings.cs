using YardRunner.Engine;

namespace YardRunner.Game;

// The settings dialog: one sound switch, saved at once, reached from the home menu or the pause panel.
public partial class UImanager
{
    public const string SoundOnText = "Sound On";
    public const string SoundOffText = "Sound OFF";

    /// <summary>The muted image over the sound button.</summary>
    public GameObject notshowsound = null!;
    /// <summary>The sound button's caption.</summary>
    public Text showsown = null!;

    public void cliconthesetting()
    {
        ShowSoundSetting();
        showsetting?.SetActive(true);
    }

    public void closeonthesetting()
    {
        showsetting?.SetActive(false);
        if (inthepanelpause.ispause) inthepanelpause.pauses?.closemenuseting();
    }

    /// <summary>Flips the sound and saves it; a value that is neither on nor off counts as off, so one press always brings the sound back.</summary>
    public void changesound()
    {
        var data = managerdata.manager!;
        data.savesetting(data.getsetting() == 1 ? 0 : 1);
        ShowSoundSetting();
        Soundmanager.soundmanager?.PlayBackgroudSound();
    }

    public void LoadDataSound() => ShowSoundSetting();

    /// <summary>Off shows the muted image and "Sound OFF", on hides it and says "Sound On"; any other value leaves both as they are.</summary>
    void ShowSoundSetting()
    {
        int setting = managerdata.manager!.getsetting();
        if (setting != 0 && setting != 1) return;
        notshowsound.SetActive(setting == 0);
        showsown.Value = setting == 0 ? SoundOffText : SoundOnText;
    }
}
