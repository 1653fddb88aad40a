using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>DejaVu Sans Bold (see LICENSE beside it), carried inside the game so no system's own fonts are needed.</summary>
public static class InterfaceFont
{
    public const string Name = "DejaVu Sans Bold";
    const string Resource = "fonts/DejaVuSans-Bold.ttf";

    public static void Register() =>
        Typeface.Register(Name, () => typeof(InterfaceFont).Assembly.GetManifestResourceStream(Resource)!);
}
