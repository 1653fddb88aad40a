/*
 * Builds the tutorial sign alone in a window scene and measures its label with the host's
 * interface font, so the check rests on text metrics and not on captured pixels.
 */
using System.Numerics;
using YardRunner.Desktop.Rendering;
using YardRunner.Engine;
using YardRunner.Game.Content;

namespace YardRunner.Desktop.Tests;

[Collection("window")]
public sealed class SceneTextTests(WindowFixture window)
{
    [SkippableFact]
    public void The_lesson_sign_text_fits_on_its_board_with_a_margin()
    {
        TextMesh label = null!;
        var host = window.Show(() =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            var sign = new GameObject("sign");
            TutorialSign.Build(sign, new Vector3(0f, 0f, 5f));
            label = sign.GetComponentInChildren<TextMesh>()!;
        });
        var board = TutorialSign.BoardSize;
        float width = SceneText.Width(label, host.InterfaceFont);
        int lines = label.Text.Split('\n').Length;
        // The lower bound matters too: empty or badly shrunken text would otherwise pass as
        // fitting.
        Assert.InRange(width, 0.5f * board.X, 0.9f * board.X);
        Assert.InRange(lines * label.CharacterSize, 0f, 0.9f * board.Y);
    }
}
