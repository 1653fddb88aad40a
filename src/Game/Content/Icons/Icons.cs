using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The game's 2D icons, each drawn from shapes in a square of <see cref="Size"/> canvas units (y down).</summary>
public static class Icons
{
    public const string Coin = "coin";
    public const string Key = "key";
    public const string Board = "board";
    public const string Magnet = "magnet";
    public const string Sneakers = "sneakers";
    public const string Jetpack = "jetpack";
    public const string Box = "box";
    public const string Hand = "hand";
    public const string Pause = "pause";
    public const string DoubleCoins = "x2";
    public const string Headstart = "headstart";
    public const string Sound = "sound";
    public const string Mute = "mute";

    public const float Size = 100f;

    static readonly (string name, SpriteShape[] shapes)[] Recipes =
    [
        (Coin, [
            Circle(50, 50, 48, 0xB8860B),
            Circle(50, 50, 40, 0xFFD23F),
            Ring(50, 50, 30, 34, 0, 360, 0xE0A800),
            Rect(45, 30, 10, 40, 0, 0xE0A800),
            new CircleShape(new(34, 32), 7, Color.Hex(0xFFFFFF, 0.7f)),
        ]),
        (Key, [
            Ring(28, 50, 11, 22, 0, 360, 0xFFC83D),
            Rect(48, 44, 48, 12, 0, 0xFFC83D),
            Rect(78, 56, 8, 14, 0, 0xFFC83D),
            Rect(64, 56, 7, 10, 0, 0xFFC83D),
        ]),
        (Board, [
            Rect(4, 36, 92, 24, 1, 0x2EC4B6),
            Rect(20, 36, 10, 24, 0, 0xFF9F1C),
            Rect(70, 36, 10, 24, 0, 0xFF9F1C),
            Circle(22, 67, 7, 0x333333),
            Circle(78, 67, 7, 0x333333),
        ]),
        (Magnet, [
            Ring(50, 48, 18, 40, 0, 180, 0xE63946),
            Rect(10, 14, 22, 34, 0, 0xE63946),
            Rect(68, 14, 22, 34, 0, 0xE63946),
            Rect(10, 4, 22, 12, 0, 0xDDDDDD),
            Rect(68, 4, 22, 12, 0, 0xDDDDDD),
        ]),
        (Sneakers, [
            Rect(6, 48, 88, 26, 0.6f, 0x3A86FF),
            Rect(6, 20, 42, 40, 0.5f, 0x3A86FF),
            Rect(4, 70, 92, 8, 0, 0xFFFFFF),
            new LineShape(new(20, 32), new(40, 44), 4, Color.Hex(0xFFFFFF)),
        ]),
        (Jetpack, [
            Rect(14, 10, 30, 62, 0.8f, 0xB0B7C3),
            Rect(56, 10, 30, 62, 0.8f, 0xB0B7C3),
            Rect(40, 26, 20, 30, 0, 0x6C757D),
            Flame(17, 74, 29, 96, 41, 74),
            Flame(59, 74, 71, 96, 83, 74),
        ]),
        (Box, [
            Rect(8, 20, 84, 72, 0.12f, 0x7B2CBF),
            Rect(4, 8, 92, 20, 0.2f, 0x9D4EDD),
            Rect(44, 8, 12, 84, 0, 0xFFD23F),
            Ring(50, 52, 10, 17, 180, 450, 0xFFFFFF),
            Circle(50, 78, 4, 0xFFFFFF),
        ]),
        (Hand, [
            Rect(42, 4, 16, 50, 1, 0xFFE0BD),
            Rect(24, 44, 52, 50, 0.5f, 0xFFE0BD),
            new BoxShape(new(24, 44), new(52, 50), 0.5f, Color.Hex(0xC68642), Outline: 2),
            new BoxShape(new(42, 4), new(16, 50), 1, Color.Hex(0xC68642), Outline: 2),
        ]),
        (Pause, [
            Rect(24, 16, 18, 68, 0.4f, 0xFFFFFF),
            Rect(58, 16, 18, 68, 0.4f, 0xFFFFFF),
        ]),
        // Two coins stacked, the front one marked with a bold 2.
        (DoubleCoins, [
            Circle(38, 42, 32, 0xB8860B),
            Circle(38, 42, 26, 0xFFD23F),
            Circle(62, 60, 34, 0xB8860B),
            Circle(62, 60, 28, 0xFFD23F),
            Rect(50, 40, 26, 8, 0.5f, 0x8A5A00),
            Rect(68, 40, 8, 20, 0, 0x8A5A00),
            Rect(50, 56, 26, 8, 0.5f, 0x8A5A00),
            Rect(50, 56, 8, 22, 0, 0x8A5A00),
            Rect(50, 72, 26, 8, 0.5f, 0x8A5A00),
        ]),
        // A rocket climbing to the right on its flame.
        (Headstart, [
            new TriangleShape(new(30, 92), new(8, 70), new(24, 64), Color.Hex(0xFF7B00)),
            new TriangleShape(new(36, 64), new(78, 6), new(94, 22), Color.Hex(0xE9ECEF)),
            new TriangleShape(new(36, 64), new(94, 22), new(52, 80), Color.Hex(0xCED4DA)),
            new TriangleShape(new(78, 6), new(96, 4), new(94, 22), Color.Hex(0xE63946)),
            new TriangleShape(new(34, 48), new(20, 56), new(40, 62), Color.Hex(0xE63946)),
            new TriangleShape(new(52, 82), new(44, 96), new(58, 78), Color.Hex(0xE63946)),
            Circle(66, 36, 8, 0x3A86FF),
        ]),
        // A speaker sending out two waves.
        (Sound, [
            Rect(10, 36, 20, 28, 0.2f, 0xFFFFFF),
            new TriangleShape(new(28, 36), new(54, 88), new(54, 12), Color.Hex(0xFFFFFF)),
            new TriangleShape(new(28, 36), new(28, 64), new(54, 88), Color.Hex(0xFFFFFF)),
            Ring(54, 50, 12, 19, -50, 50, 0xFFFFFF),
            Ring(54, 50, 26, 33, -50, 50, 0xFFFFFF),
        ]),
        // Laid over the speaker when the sound is off: a red ring struck through.
        (Mute, [
            Ring(50, 50, 38, 47, 0, 360, 0xE63946),
            new LineShape(new(20, 20), new(80, 80), 10, Color.Hex(0xE63946)),
        ]),
    ];

    public static IEnumerable<string> Names => Recipes.Select(r => r.name);

    public static void Register()
    {
        foreach (var (name, shapes) in Recipes) SpriteLibrary.Register(name, new SpriteRecipe(Size, shapes));
    }

    static CircleShape Circle(float x, float y, float radius, uint rgb) => new(new(x, y), radius, Color.Hex(rgb));

    static RingShape Ring(float x, float y, float inner, float outer, float from, float to, uint rgb) =>
        new(new(x, y), inner, outer, from, to, Color.Hex(rgb));

    static BoxShape Rect(float x, float y, float width, float height, float roundness, uint rgb) =>
        new(new(x, y), new(width, height), roundness, Color.Hex(rgb));

    static TriangleShape Flame(float ax, float ay, float bx, float by, float cx, float cy) =>
        new(new(ax, ay), new(bx, by), new(cx, cy), Color.Hex(0xFF7B00));
}
