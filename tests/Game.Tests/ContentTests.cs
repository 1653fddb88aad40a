using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

public sealed class ContentTests
{
    [Fact]
    public void A_headless_boot_knows_every_clip_and_its_length_without_rendering_it()
    {
        using var host = Runs.Boot();
        foreach (var name in SoundSynth.Clips)
        {
            var clip = Audio.Clips[name];
            Assert.Equal(clip.Length, Audio.ClipLengths[name]);
            // The length registered up front is the length the device will play.
            Assert.Equal(clip.Samples.Length / (float)clip.SampleRate, clip.Length, 4);
        }
    }

    [Fact]
    public void Every_icon_stays_inside_its_square()
    {
        using var host = Runs.Boot();
        Assert.NotEmpty(SpriteLibrary.All);
        foreach (var (name, recipe) in SpriteLibrary.All)
            foreach (var shape in recipe.Shapes)
            {
                var (min, max) = Bounds(shape);
                Assert.True(min.X >= 0 && min.Y >= 0 && max.X <= recipe.Size && max.Y <= recipe.Size, $"{name}: {shape} leaves its square");
            }
    }

    static (Vector2 min, Vector2 max) Bounds(SpriteShape shape) => shape switch
    {
        CircleShape c => (c.Centre - new Vector2(c.Radius), c.Centre + new Vector2(c.Radius)),
        RingShape r => (r.Centre - new Vector2(r.Outer), r.Centre + new Vector2(r.Outer)),
        BoxShape b => (b.Corner, b.Corner + b.Size),
        TriangleShape t => (Vector2.Min(t.A, Vector2.Min(t.B, t.C)), Vector2.Max(t.A, Vector2.Max(t.B, t.C))),
        LineShape l => (Vector2.Min(l.From, l.To), Vector2.Max(l.From, l.To)),
        _ => throw new ArgumentException("Unknown shape " + shape),
    };
}
