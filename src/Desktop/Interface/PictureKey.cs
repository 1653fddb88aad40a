using YardRunner.Engine;

namespace YardRunner.Desktop.Interface;

/// <summary>
/// A fingerprint of what a frame would show while the game stands still: the window's size, the camera's pose and
/// every user-interface element as drawn. Two frames with the same key show the same picture, so the second one
/// need not be drawn.
/// </summary>
public static class PictureKey
{
    public static int Now()
    {
        var key = new HashCode();
        key.Add(Screen.Width);
        key.Add(Screen.Height);
        if (Camera.Main is { } camera)
        {
            key.Add(camera.Transform.Position);
            key.Add(camera.Transform.Rotation);
        }
        foreach (var item in Ui.DrawOrder())
        {
            var obj = item.Element.GameObject;
            key.Add(item);
            key.Add(item.Element.Rotation);
            if (obj.GetComponent<Text>() is { Enabled: true } text) key.Add((text.Value, text.Color, text.FontSize));
            if (obj.GetComponent<Image>() is { Enabled: true } image) key.Add((image.Sprite, image.Color, image.FillAmount));
            if (obj.GetComponent<Panel>() is { Enabled: true } panel) key.Add(panel.Color);
            if (obj.GetComponent<Slider>() is { } slider) key.Add(slider.Value);
            if (obj.GetComponent<Button>() is { Enabled: true } button) key.Add((button.Hovered, button.Pressed, button.Focused, button.Interactable));
        }
        return key.ToHashCode();
    }
}
