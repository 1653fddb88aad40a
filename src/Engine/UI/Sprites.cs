namespace YardRunner.Engine;

/// <summary>The sprite names an <see cref="Image"/> can show; the desktop host draws each of them.</summary>
public static class Sprites
{
    public const string Coin = "coin";
    public const string Key = "key";
    public const string Board = "board";
    public const string Magnet = "magnet";
    public const string Sneakers = "sneakers";
    public const string Jetpack = "jetpack";
    public const string Box = "box";
    public const string Hand = "hand";

    public static readonly IReadOnlyList<string> All = [Coin, Key, Board, Magnet, Sneakers, Jetpack, Box, Hand];
}
