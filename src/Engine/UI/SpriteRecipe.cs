using System.Numerics;

namespace YardRunner.Engine;

/// <summary>
/// One shape of a sprite, in the units of its recipe's square: x to the right, y downwards, angles in
/// degrees clockwise from the right.
/// </summary>
public abstract record SpriteShape(Color Color);

public sealed record CircleShape(Vector2 Centre, float Radius, Color Color) : SpriteShape(Color);

/// <summary>A band between two radii over an arc.</summary>
public sealed record RingShape(Vector2 Centre, float Inner, float Outer, float FromDegrees, float ToDegrees, Color Color) : SpriteShape(Color);

/// <summary>A rectangle from its top-left corner; <paramref name="Roundness"/> 0 is square corners, 1 fully round ends.</summary>
/// <param name="Outline">When above 0, only a border of that width is drawn.</param>
public sealed record BoxShape(Vector2 Corner, Vector2 Size, float Roundness, Color Color, float Outline = 0f) : SpriteShape(Color);

public sealed record TriangleShape(Vector2 A, Vector2 B, Vector2 C, Color Color) : SpriteShape(Color);

public sealed record LineShape(Vector2 From, Vector2 To, float Width, Color Color) : SpriteShape(Color);

/// <summary>A sprite as shapes drawn in order inside a square of <see cref="Size"/> units, fitted to its image and tinted by it.</summary>
public sealed record SpriteRecipe(float Size, IReadOnlyList<SpriteShape> Shapes);

/// <summary>The sprites the game registered at boot, by the names its images use.</summary>
public static class SpriteLibrary
{
    static Dictionary<string, SpriteRecipe> recipes = new();

    public static IReadOnlyDictionary<string, SpriteRecipe> All => recipes;

    public static void Register(string name, SpriteRecipe recipe) => recipes[name] = recipe;

    public static SpriteRecipe? Find(string name) => recipes.GetValueOrDefault(name);
}
