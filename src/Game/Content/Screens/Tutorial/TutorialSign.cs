using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The board beside the first stretch of a new player's run that says what strokes do.</summary>
public static class TutorialSign
{
    public static readonly Vector2 BoardSize = new(4.4f, 1.9f);

    /// <summary>The board with its face towards −z of <paramref name="parent"/>, centred at <paramref name="centre"/>.</summary>
    /// <summary>How much the board and its words grow with large text; it still stands clear of its posts and the lanes.</summary>
    public const float Grown = 1.15f;

    public static void Build(GameObject parent, Vector3 centre)
    {
        var face = Parts.Node("face", parent, centre);
        Parts.Shape("board", face, PrimitiveMesh.Box, Vector3.Zero, new Vector3(BoardSize.X, BoardSize.Y, 0.2f), Color.Hex(0x1D6B3A));
        Parts.Shape("rim", face, PrimitiveMesh.Box, new Vector3(0f, 0f, 0.02f), new Vector3(BoardSize.X + 0.2f, BoardSize.Y + 0.2f, 0.2f), TrackModels.White);
        var text = Parts.Node("text", face, new Vector3(0f, 0f, -0.12f));
        var label = text.AddComponent<TextMesh>();
        label.Text = "SWIPE TO\nDODGE, JUMP\nAND ROLL";
        label.CharacterSize = 0.5f;
        label.Color = TrackModels.White;
        LargeText.On(face, Grown);
    }
}
