using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The board over the first stretch of a new player's run that says what strokes do.</summary>
public static class TutorialSign
{
    public static void Build(GameObject parent, Vector3 centre)
    {
        Parts.Shape("board", parent, PrimitiveMesh.Box, centre, new Vector3(9.6f, 1.6f, 0.2f), Color.Hex(0x1D6B3A));
        var text = Parts.Node("text", parent, centre + new Vector3(0f, 0f, -0.12f));
        var label = text.AddComponent<TextMesh>();
        label.Text = "SWIPE TO DODGE, JUMP AND ROLL";
        label.CharacterSize = 0.45f;
        label.Color = TrackModels.White;
    }
}
