/*
 * Describes small pictures as lists of circles, rings, boxes, lines and triangles, and hands them
 * to the sprite library under fixed names. Each name constant is the key of one entry in the
 * private table Recipes, and the small helper methods keep those entries short by building shapes
 * from plain numbers and a hex colour. Register walks the table once and passes on each name with
 * its shapes and the canvas size, so it has to run before a sprite is asked for by one of these
 * names. Nothing is drawn here, and the table is not changed after it is built.
 */
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The game's 2D icons, each drawn from shapes in a square of <see cref="Size"/> canvas units (y down).</summary>
public static class Icons
{
    /// <summary>
    /// The constants are the keys the sprites are registered under, so callers should use them
    /// rather than retype the text. A new icon needs both a constant and an entry in Recipes,
    /// because a constant alone registers nothing.
    /// </summary>
    public const string Coin = "coin";
    /// <summary>
    /// The ring spans x 6 to 50 and the shaft starts at 48, so the two overlap and show no gap.
    /// Both teeth hang from y 56, the shaft's lower edge (44 + 12).
    /// </summary>
    public const string Key = "key";
    public const string Board = "board";
    public const string Magnet = "magnet";
    public const string Sneakers = "sneakers";
    /// <summary>
    /// Each flame hangs centred under its tank: the left tank spans x 14 to 44, so the flame's tip
    /// sits at 29. The flames start at y 74, two units below the tanks.
    /// </summary>
    public const string Jetpack = "jetpack";
    public const string Box = "box";
    /// <summary>
    /// Finger and palm are both filled before either is outlined, so that neither fill covers an
    /// outline. The outlines repeat the boxes' numbers, so move a box and its outline together.
    /// </summary>
    public const string Hand = "hand";
    public const string Pause = "pause";
    public const string DoubleCoins = "x2";
    /// <summary>
    /// The body is two triangles sharing the edge from (36, 64) to (94, 22). Their two greys shade
    /// it, and moving an end of that edge in only one of them opens a gap.
    /// </summary>
    public const string Headstart = "headstart";
    public const string Swipe = "swipe";
    /// <summary>An arrow key pointing right; turned for the other arrows.</summary>
    public const string ArrowKey = "arrow key";
    /// <summary>
    /// The cone has four corners, so it takes two triangles that share the diagonal from (28, 36)
    /// to (54, 88).
    /// </summary>
    public const string Sound = "sound";
    /// <summary>
    /// It has no background shape, so what lies beneath shows through. The bar's ends are about 42
    /// units from the centre, between the ring's radii of 38 and 47, so they merge into the ring.
    /// </summary>
    public const string Mute = "mute";
    /// <summary>
    /// Both strokes use the point (44, 70), which joins them into one mark.
    /// </summary>
    public const string Tick = "tick";
    // Shop portraits of the characters and top views of the boards.
    public const string FaceChinh = "face nvchinh";
    public const string FaceGirl = "face nvgirl";
    /// <summary>
    /// The order matters here: the ears come before the head, which covers their inner edges, and
    /// the snout comes before the nose that sits on it.
    /// </summary>
    public const string FaceGau = "face nvgau";
    public const string BoardChinh = "board vanchinh";
    /// <summary>
    /// The four rim lights lie 39 units from the centre with radius 4. They cover 35 to 43, which
    /// fits between the white ring's outer edge at 34 and the disc's edge at 44.
    /// </summary>
    public const string BoardTron = "board vantron";
    public const string BoardCaMap = "board vancamap";
    public const string Video = "video";
    // The maker's other apps on the earn page.
    public const string AppRails = "app rails";
    /// <summary>
    /// Like the other app tiles and the game's own icon, it starts with the same rounded square,
    /// inset by 2 units, so that they match when shown together.
    /// </summary>
    public const string AppBlocks = "app blocks";
    public const string AppSky = "app sky";
    public const string AppDrift = "app drift";
    // The game's own: the window's icon, and the menus' beside a standalone copy.
    public const string Game = "yard runner";

    /// <summary>
    /// Side of the square that all recipe coordinates are written against, with (0, 0) at the top
    /// left. It is handed over with every recipe, so changing it alone would not rescale the
    /// pictures: their numbers assume 100, as with the swipe arrow, whose tip at x 100 touches the
    /// right edge.
    /// </summary>
    public const float Size = 100f;

    /// <summary>
    /// One entry for each icon: its registered name and its shapes from back to front. Later shapes
    /// cover earlier ones, so order is part of the picture. The coin, for example, lays a dark disc
    /// of radius 48, then a bright one of radius 40, which leaves a dark rim 8 units wide; swapped,
    /// the dark disc would hide the bright one. Shapes that need transparency, an outline or a
    /// slanted edge are mostly constructed directly, since the helpers for circles, rings and boxes
    /// take only an opaque fill colour.
    /// </summary>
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
        // A mission done.
        (Tick, [
            Circle(50, 50, 48, 0x2BB673),
            new LineShape(new(26, 52), new(44, 70), 12, Color.Hex(0xFFFFFF)),
            new LineShape(new(44, 70), new(76, 32), 12, Color.Hex(0xFFFFFF)),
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
        // The tutorial's hand, finger and arrow pointing right, with streaks behind it.
        (Swipe, [
            new LineShape(new(0, 46), new(12, 46), 4, Color.Hex(0xFFFFFF, 0.8f)),
            new LineShape(new(2, 58), new(12, 58), 4, Color.Hex(0xFFFFFF, 0.8f)),
            new LineShape(new(0, 70), new(12, 70), 4, Color.Hex(0xFFFFFF, 0.8f)),
            Rect(16, 38, 32, 42, 0.45f, 0xFFE0BD),
            Rect(40, 40, 36, 14, 1, 0xFFE0BD),
            Rect(26, 28, 20, 13, 1, 0xFFE0BD),
            new BoxShape(new(16, 38), new(32, 42), 0.45f, Color.Hex(0xC68642), Outline: 2.5f),
            new BoxShape(new(40, 40), new(36, 14), 1, Color.Hex(0xC68642), Outline: 2.5f),
            new BoxShape(new(26, 28), new(20, 13), 1, Color.Hex(0xC68642), Outline: 2.5f),
            new TriangleShape(new(80, 30), new(100, 47), new(80, 64), Color.Hex(0xFFC53D)),
        ]),
        (ArrowKey, [
            Rect(6, 6, 88, 88, 0.3f, 0xDDE1E6),
            Rect(6, 6, 88, 80, 0.3f, 0xF7F7F2),
            new BoxShape(new(6, 6), new(88, 88), 0.3f, Color.Hex(0x3A506B), Outline: 4),
            new TriangleShape(new(34, 24), new(72, 46), new(34, 68), Color.Hex(0x14213D)),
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
        // Red hoodie and a yellow cap with its peak to the right.
        (FaceChinh, [
            Rect(14, 72, 72, 28, 0.6f, 0xD0312D),
            Circle(50, 50, 28, 0xE0AC80),
            Rect(20, 16, 60, 20, 0.8f, 0xF5C518),
            Rect(60, 28, 36, 9, 0.8f, 0xF5C518),
            Circle(40, 52, 4, 0x1A1A22),
            Circle(60, 52, 4, 0x1A1A22),
            Rect(42, 63, 16, 4, 1, 0x8C4A3A),
        ]),
        // Orange hair with a ponytail and a pink band, violet top.
        (FaceGirl, [
            Rect(14, 72, 72, 28, 0.6f, 0x8E44D0),
            Circle(76, 62, 14, 0xF08A24),
            Circle(50, 44, 32, 0xF08A24),
            Circle(50, 54, 25, 0xF1C7A5),
            Rect(28, 22, 44, 10, 1, 0xFF5FA2),
            Circle(41, 55, 4, 0x1A1A22),
            Circle(59, 55, 4, 0x1A1A22),
            Rect(44, 66, 12, 4, 1, 0xD0507A),
        ]),
        // Round ears, a pale snout and the green pack's straps.
        (FaceGau, [
            Rect(14, 72, 72, 28, 0.6f, 0x8B5A2B),
            Rect(26, 74, 8, 26, 0, 0x3FA34D),
            Rect(66, 74, 8, 26, 0, 0x3FA34D),
            Circle(26, 22, 13, 0x8B5A2B),
            Circle(74, 22, 13, 0x8B5A2B),
            Circle(26, 22, 6, 0xD9B48F),
            Circle(74, 22, 6, 0xD9B48F),
            Circle(50, 48, 30, 0x8B5A2B),
            Circle(50, 60, 14, 0xD9B48F),
            Circle(50, 55, 5, 0x2A1A0E),
            Circle(38, 42, 4, 0x1A1A22),
            Circle(62, 42, 4, 0x1A1A22),
        ]),
        // Long blue deck, yellow stripe, fins at the tail.
        (BoardChinh, [
            new TriangleShape(new(8, 38), new(22, 40), new(8, 28), Color.Hex(0xF5C518)),
            new TriangleShape(new(8, 62), new(22, 60), new(8, 72), Color.Hex(0xF5C518)),
            Rect(6, 36, 88, 28, 1, 0x1E90FF),
            Rect(12, 47, 76, 6, 1, 0xF5C518),
            Circle(28, 50, 6, 0x7FE9FF),
            Circle(72, 50, 6, 0x7FE9FF),
        ]),
        // A round pink disc with its white ring and rim lights.
        (BoardTron, [
            Circle(50, 50, 44, 0xFF4FA3),
            Ring(50, 50, 28, 34, 0, 360, 0xFFFFFF),
            Circle(50, 50, 14, 0xFFB3E0),
            Circle(50, 11, 4, 0xFFFFFF),
            Circle(50, 89, 4, 0xFFFFFF),
            Circle(11, 50, 4, 0xFFFFFF),
            Circle(89, 50, 4, 0xFFFFFF),
        ]),
        // A grey shark seen from the side: fin up, tail back, teeth at the nose.
        (BoardCaMap, [
            new TriangleShape(new(40, 42), new(58, 42), new(44, 14), Color.Hex(0x5C6F7E)),
            new TriangleShape(new(14, 52), new(2, 30), new(4, 74), Color.Hex(0x5C6F7E)),
            Rect(10, 40, 84, 24, 1, 0x5C6F7E),
            Rect(22, 54, 62, 8, 1, 0xE8EEF2),
            Circle(80, 47, 3, 0x111111),
            new TriangleShape(new(88, 56), new(92, 56), new(90, 60), Color.Hex(0xFFFFFF)),
            new TriangleShape(new(82, 57), new(86, 57), new(84, 61), Color.Hex(0xFFFFFF)),
            new LineShape(new(68, 46), new(66, 54), 2, Color.Hex(0x2E3A44)),
            new LineShape(new(63, 46), new(61, 54), 2, Color.Hex(0x2E3A44)),
        ]),
        // A screen with a play mark.
        (Video, [
            Rect(4, 16, 92, 64, 0.2f, 0x1D3557),
            Rect(10, 22, 80, 52, 0.15f, 0xE63946),
            new TriangleShape(new(40, 32), new(40, 64), new(66, 48), Color.Hex(0xFFFFFF)),
            Rect(30, 84, 40, 8, 1, 0x1D3557),
        ]),
        // A little locomotive front on a green tile.
        (AppRails, [
            Rect(2, 2, 96, 96, 0.3f, 0x2A9D8F),
            Rect(24, 18, 52, 58, 0.25f, 0xE9C46A),
            Rect(32, 26, 36, 20, 0.2f, 0x264653),
            Circle(36, 62, 6, 0xFFFFFF),
            Circle(64, 62, 6, 0xFFFFFF),
            Rect(16, 80, 68, 6, 0, 0x264653),
        ]),
        // Three stacked blocks on a purple tile.
        (AppBlocks, [
            Rect(2, 2, 96, 96, 0.3f, 0x6A4C93),
            Rect(20, 60, 28, 24, 0.15f, 0xFF595E),
            Rect(52, 60, 28, 24, 0.15f, 0xFFCA3A),
            Rect(36, 32, 28, 24, 0.15f, 0x8AC926),
            Rect(42, 12, 16, 16, 0.15f, 0x1982C4),
        ]),
        // A round bird in a blue sky.
        (AppSky, [
            Rect(2, 2, 96, 96, 0.3f, 0x4CC9F0),
            Circle(28, 78, 16, 0xFFFFFF),
            Circle(46, 82, 12, 0xFFFFFF),
            Circle(52, 44, 24, 0xFFB703),
            Circle(60, 38, 6, 0xFFFFFF),
            Circle(62, 38, 3, 0x000000),
            new TriangleShape(new(74, 42), new(90, 48), new(74, 54), Color.Hex(0xFB8500)),
        ]),
        // A red car sliding sideways on a dark road.
        (AppDrift, [
            Rect(2, 2, 96, 96, 0.3f, 0x2B2D42),
            Rect(12, 46, 76, 22, 0.4f, 0xEF233C),
            Rect(28, 32, 40, 18, 0.4f, 0xD90429),
            Rect(34, 36, 28, 10, 0.3f, 0xEDF2F4),
            Circle(30, 70, 9, 0x111111),
            Circle(70, 70, 9, 0x111111),
            new LineShape(new(4, 84), new(30, 84), 3, Color.Hex(0xEDF2F4)),
        ]),
        // Rails running off into the night under a coin.
        (Game, [
            Rect(2, 2, 96, 96, 0.3f, 0x14213D),
            new TriangleShape(new(14, 98), new(86, 98), new(50, 44), Color.Hex(0x3A506B)),
            Rect(26, 86, 48, 5, 0, 0x8D6E63),
            Rect(32, 74, 36, 4, 0, 0x8D6E63),
            Rect(37, 64, 26, 3, 0, 0x8D6E63),
            new LineShape(new(30, 98), new(47, 46), 3, Color.Hex(0xE8EEF2)),
            new LineShape(new(70, 98), new(53, 46), 3, Color.Hex(0xE8EEF2)),
            Circle(50, 27, 17, 0xB8860B),
            Circle(50, 27, 14, 0xFFD23F),
            Rect(47, 18, 6, 18, 0, 0xE0A800),
        ]),
    ];

    /// <summary>
    /// Call this during start-up, before anything looks an icon up by name. It takes no arguments
    /// and keeps no record of having run, so a second call registers every name again.
    /// </summary>
    public static void Register()
    {
        // Each name gets its own SpriteRecipe, but the shape array inside it is the one from the
        // table, not a copy made here.
        foreach (var (name, shapes) in Recipes) SpriteLibrary.Register(name, new SpriteRecipe(Size, shapes));
    }

    /// <summary>
    /// A filled disc placed by its centre, unlike Rect, which is placed by a corner. The colour is
    /// written as 0xRRGGBB with no alpha; the coin's translucent glint therefore builds its
    /// CircleShape itself.
    /// </summary>
    static CircleShape Circle(float x, float y, float radius, uint rgb) => new(new(x, y), radius, Color.Hex(rgb));

    /// <summary>
    /// A band between two radii, swept from one angle to another in degrees. Zero points right and,
    /// because y runs down, angles grow clockwise on screen: 0 to 180 is the lower half, which
    /// gives the magnet its bend below the two arms. The sweep may pass 360, as in the mystery
    /// box's question mark, where 180 to 450 starts at the left, goes over the top and down the
    /// right side, and ends at the bottom, just above the dot.
    /// </summary>
    static RingShape Ring(float x, float y, float inner, float outer, float from, float to, uint rgb) =>
        new(new(x, y), inner, outer, from, to, Color.Hex(rgb));

    /// <summary>
    /// A filled box placed by its top left corner, so its right and lower edges are x + width and y
    /// + height. Roundness is not in canvas units: the recipes pass 0 for square corners up to 1
    /// for fully rounded ends, whatever the size of the box.
    /// </summary>
    static BoxShape Rect(float x, float y, float width, float height, float roundness, uint rgb) =>
        new(new(x, y), new(width, height), roundness, Color.Hex(rgb));

    /// <summary>
    /// A triangle in a fixed orange, given by its three corners. The jetpack uses it with two
    /// corners level at the top and the third below, so it points down. The headstart rocket writes
    /// the same orange out itself, so a change of colour here does not reach it.
    /// </summary>
    static TriangleShape Flame(float ax, float ay, float bx, float by, float cx, float cy) =>
        new(new(ax, ay), new(bx, by), new(cx, cy), Color.Hex(0xFF7B00));
}
