using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The intro set of the home menu: its figure leaves and its train pulls out when a run starts.</summary>
public class mapitro : Behaviour
{
    public static mapitro? instance;

    // Scene references, set by the intro set's builder.
    public GameObject muvingship = null!;
    public GameObject CSSidie = null!;
    public GameObject mapitroativer = null!;

    protected override void Start() => instance = this;

    /// <summary>First step of a run from the menu.</summary>
    public void Muvingship()
    {
        CSSidie.SetActive(false);
        muvingship.GetComponent<ShipMuvinginItro>()!.Enabled = true;
    }

    /// <summary>Once the camera has left the menu view.</summary>
    public void HidemapItro() => mapitroativer.SetActive(false);
}
