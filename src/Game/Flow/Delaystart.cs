using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The resume countdown: its animation calls <see cref="showdelaytext"/> once a number, and the third call gives game time back.</summary>
public class Delaystart : Behaviour
{
    /// <summary>The number to show next; pausing is allowed only while it is 3.</summary>
    public static int delaysecons = 3;

    public Text delaysecon = null!;

    protected override void Start()
    {
        delaysecon.Value = delaysecons.ToString();
        delaysecons = 3;
    }

    public void showdelaytext()
    {
        delaysecon.Value = delaysecons.ToString();
        delaysecons--;
        if (delaysecons != 0) return;
        delaysecons = 3;
        GetComponent<Animator>()!.Enabled = false;
        Time.TimeScale = inthepanelpause.datatime;
        GameObject.SetActive(false);
    }

    public void Getvalue() => delaysecon.Value = delaysecons.ToString();
}
